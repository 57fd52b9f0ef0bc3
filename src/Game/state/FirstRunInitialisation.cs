using Longshot.Engine.Services;
using Longshot.Engine.Settings;
using Longshot.Game.Arsenal;
using Longshot.Game.Campaign;

namespace Longshot.Game.State;

/// <summary>
/// The first-run initialisation. Two initialisers test and set the one <see cref="GlobalValue.FirstRun"/> flag,
/// each when its object is created; whichever runs first on the first launch does its reset and the other skips.
/// Any stored value other than 1, an absent key included, counts as a first run. Each initialiser stores its
/// values in one transaction, so a crash leaves the first-run state whole or absent, never half written.
/// </summary>
public static class FirstRunInitialisation
{
    public static bool IsFirstRun => GlobalValue.FirstRun != 1;

    /// <summary>
    /// The progression controller's step: set the flag, reset and save the campaign, reset and save the weapons,
    /// reset the character list (which writes its document), switch music and sounds on. True when it ran.
    /// When the flag is set but the step was cut short before (by an older version of the game), the missing
    /// values are written with their first-run values and what is stored is kept.
    /// </summary>
    public static bool RunForCampaign(MapsData mapsData, WeaponsAsset? weaponsAsset, CharactersData? charactersData)
    {
        if (!IsFirstRun)
        {
            RepairIfCutShort(mapsData, weaponsAsset, charactersData);
            return false;
        }
        StoredSettings.RunInTransaction(() =>
        {
            GlobalValue.FirstRun = 1;
            mapsData.ResetData();
            mapsData.SaveGame();
            if (weaponsAsset is not null)
            {
                weaponsAsset.ResetData();
                weaponsAsset.SaveGame();
            }
            charactersData?.ResetData();
            GlobalValue.MusicHandler = 1;
            GlobalValue.SoundHandler = 1;
        });
        return true;
    }

    /// <summary>The character selection's step: reset the character list (which writes its document), then set the flag. True when it ran.</summary>
    public static bool RunForCharacters(CharactersData charactersData)
    {
        if (!IsFirstRun) return false;
        StoredSettings.RunInTransaction(() =>
        {
            charactersData.ResetData();
            GlobalValue.FirstRun = 1;
        });
        return true;
    }

    // The controller's step has started when its campaign document is there, or when the flag stands alone: the
    // character selection's own step writes the characters document before the flag and nothing else, and then
    // leaves the campaign, the weapons and the audio switches to their defaults on purpose.
    private static void RepairIfCutShort(MapsData mapsData, WeaponsAsset? weaponsAsset, CharactersData? charactersData)
    {
        bool campaignStarted = StoredSettings.HasKey(MapsData.DocumentKey) || !StoredSettings.HasKey(CharactersData.DocumentKey);
        if (!campaignStarted) return;
        var missing = new List<string>();
        StoredSettings.RunInTransaction(() =>
        {
            if (!StoredSettings.HasKey(MapsData.DocumentKey))
            {
                mapsData.ResetData();
                mapsData.SaveGame();
                missing.Add(MapsData.DocumentKey);
            }
            if (weaponsAsset is not null && !StoredSettings.HasKey(WeaponsAsset.DocumentKey))
            {
                weaponsAsset.ResetData();
                weaponsAsset.SaveGame();
                missing.Add(WeaponsAsset.DocumentKey);
            }
            if (charactersData is not null && !StoredSettings.HasKey(CharactersData.DocumentKey))
            {
                charactersData.ResetData();
                missing.Add(CharactersData.DocumentKey);
            }
            if (!StoredSettings.HasKey(SettingsKeys.MusicHandler)) { GlobalValue.MusicHandler = 1; missing.Add(SettingsKeys.MusicHandler); }
            if (!StoredSettings.HasKey(SettingsKeys.SoundHandler)) { GlobalValue.SoundHandler = 1; missing.Add(SettingsKeys.SoundHandler); }
        });
        if (missing.Count > 0)
            Log.Warning($"The first run was cut short before; restored its missing values: {string.Join(", ", missing)}");
    }
}
