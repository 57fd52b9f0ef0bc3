using Longshot.Game.Arsenal;
using Longshot.Game.Campaign;

namespace Longshot.Game.State;

/// <summary>
/// The first-run initialisation. Two initialisers test and set the one <see cref="GlobalValue.FirstRun"/> flag,
/// each when its object is created; whichever runs first on the first launch does its reset and the other skips.
/// Any stored value other than 1, an absent key included, counts as a first run.
/// </summary>
public static class FirstRunInitialisation
{
    public static bool IsFirstRun => GlobalValue.FirstRun != 1;

    /// <summary>
    /// The progression controller's step: set the flag, reset and save the campaign, reset and save the weapons,
    /// reset the character list (which writes its document), switch music and sounds on. True when it ran.
    /// </summary>
    public static bool RunForCampaign(MapsData mapsData, WeaponsAsset? weaponsAsset, CharactersData? charactersData)
    {
        if (!IsFirstRun) return false;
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
        return true;
    }

    /// <summary>The character selection's step: reset the character list (which writes its document), then set the flag. True when it ran.</summary>
    public static bool RunForCharacters(CharactersData charactersData)
    {
        if (!IsFirstRun) return false;
        charactersData.ResetData();
        GlobalValue.FirstRun = 1;
        return true;
    }
}
