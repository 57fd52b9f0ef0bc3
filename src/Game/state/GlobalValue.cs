using Longshot.Engine.Settings;

namespace Longshot.Game.State;

/// <summary>
/// The main facade over stored settings. Every property reads and writes its key at once; nothing is cached.
/// The key texts are the stored format: <see cref="CurrentModeIndex"/> lives under "CurrentModeIndexString", and
/// <see cref="CurrentLevelIndex"/> and <see cref="CurrentLevel"/> share the key "CurrentLevel".
/// </summary>
public static class GlobalValue
{
    public static int TotalCash
    {
        get => StoredSettings.GetInt(SettingsKeys.TotalCash);
        set => StoredSettings.SetInt(SettingsKeys.TotalCash, value);
    }

    public static int TotalGold
    {
        get => StoredSettings.GetInt(SettingsKeys.TotalGold);
        set => StoredSettings.SetInt(SettingsKeys.TotalGold, value);
    }

    /// <summary>Music switch: non-zero is on; the music volume is set to this number.</summary>
    public static int MusicHandler
    {
        get => StoredSettings.GetInt(SettingsKeys.MusicHandler);
        set => StoredSettings.SetInt(SettingsKeys.MusicHandler, value);
    }

    /// <summary>Interface-sound switch, same convention as <see cref="MusicHandler"/>.</summary>
    public static int SoundHandler
    {
        get => StoredSettings.GetInt(SettingsKeys.SoundHandler);
        set => StoredSettings.SetInt(SettingsKeys.SoundHandler, value);
    }

    public static int GameRated
    {
        get => StoredSettings.GetInt(SettingsKeys.GameRated);
        set => StoredSettings.SetInt(SettingsKeys.GameRated, value);
    }

    /// <summary>1 once the first-run initialisation has run; any other value counts as a first run.</summary>
    public static int FirstRun
    {
        get => StoredSettings.GetInt(SettingsKeys.FirstRun);
        set => StoredSettings.SetInt(SettingsKeys.FirstRun, value);
    }

    /// <summary>Stored as an integer; only 1 reads true.</summary>
    public static bool AutoFire
    {
        get => SettingsTable.AutoFire.Current;
        set => SettingsTable.AutoFire.Current = value;
    }

    /// <summary>The campaign document.</summary>
    public static string SaveMapData
    {
        get => StoredSettings.GetString(SettingsKeys.SaveMapData);
        set => StoredSettings.SetString(SettingsKeys.SaveMapData, value);
    }

    /// <summary>The weapons document.</summary>
    public static string SaveWeaponsData
    {
        get => StoredSettings.GetString(SettingsKeys.SaveWeaponsData);
        set => StoredSettings.SetString(SettingsKeys.SaveWeaponsData, value);
    }

    /// <summary>The characters document: which characters are owned and which one is chosen.</summary>
    public static string SaveCharactersData
    {
        get => StoredSettings.GetString(SettingsKeys.SaveCharactersData);
        set => StoredSettings.SetString(SettingsKeys.SaveCharactersData, value);
    }

    public static int CurrentWeaponCat
    {
        get => StoredSettings.GetInt(SettingsKeys.CurrentWeaponCat);
        set => StoredSettings.SetInt(SettingsKeys.CurrentWeaponCat, value);
    }

    /// <summary>Weapon index within its category; the character selection writes its own index here too.</summary>
    public static int CurrentWeaponList
    {
        get => StoredSettings.GetInt(SettingsKeys.CurrentWeaponList);
        set => StoredSettings.SetInt(SettingsKeys.CurrentWeaponList, value);
    }

    public static int CurrentModeIndex
    {
        get => StoredSettings.GetInt(SettingsKeys.CurrentModeIndexString);
        set => StoredSettings.SetInt(SettingsKeys.CurrentModeIndexString, value);
    }

    public static int CurrentLevelIndex
    {
        get => StoredSettings.GetInt(SettingsKeys.CurrentLevel);
        set => StoredSettings.SetInt(SettingsKeys.CurrentLevel, value);
    }

    public static int CurrentLevel
    {
        get => StoredSettings.GetInt(SettingsKeys.CurrentLevel);
        set => StoredSettings.SetInt(SettingsKeys.CurrentLevel, value);
    }

    public static int PlayerIndex
    {
        get => StoredSettings.GetInt(SettingsKeys.PlayerIndex);
        set => StoredSettings.SetInt(SettingsKeys.PlayerIndex, value);
    }

    public static float GameMusic
    {
        get => StoredSettings.GetFloat(SettingsKeys.GameMusic);
        set => StoredSettings.SetFloat(SettingsKeys.GameMusic, value);
    }

    public static int GameSound
    {
        get => StoredSettings.GetInt(SettingsKeys.GameSound);
        set => StoredSettings.SetInt(SettingsKeys.GameSound, value);
    }

    public static string SceneToLoad
    {
        get => StoredSettings.GetString(SettingsKeys.SceneToLoad);
        set => StoredSettings.SetString(SettingsKeys.SceneToLoad, value);
    }
}
