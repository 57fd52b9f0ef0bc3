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
        get => StoredSettings.GetInt("TotalCash");
        set => StoredSettings.SetInt("TotalCash", value);
    }

    public static int TotalGold
    {
        get => StoredSettings.GetInt("TotalGold");
        set => StoredSettings.SetInt("TotalGold", value);
    }

    /// <summary>Music switch: non-zero is on; the music volume is set to this number.</summary>
    public static int MusicHandler
    {
        get => StoredSettings.GetInt("MusicHandler");
        set => StoredSettings.SetInt("MusicHandler", value);
    }

    /// <summary>Interface-sound switch, same convention as <see cref="MusicHandler"/>.</summary>
    public static int SoundHandler
    {
        get => StoredSettings.GetInt("SoundHandler");
        set => StoredSettings.SetInt("SoundHandler", value);
    }

    public static int GameRated
    {
        get => StoredSettings.GetInt("GameRated");
        set => StoredSettings.SetInt("GameRated", value);
    }

    /// <summary>1 once the first-run initialisation has run; any other value counts as a first run.</summary>
    public static int FirstRun
    {
        get => StoredSettings.GetInt("FirstRun");
        set => StoredSettings.SetInt("FirstRun", value);
    }

    /// <summary>Stored as an integer; only 1 reads true.</summary>
    public static bool AutoFire
    {
        get => StoredSettings.GetInt("AutoFire") == 1;
        set => StoredSettings.SetInt("AutoFire", value ? 1 : 0);
    }

    /// <summary>The campaign document.</summary>
    public static string SaveMapData
    {
        get => StoredSettings.GetString("SaveMapData");
        set => StoredSettings.SetString("SaveMapData", value);
    }

    /// <summary>The weapons document.</summary>
    public static string SaveWeaponsData
    {
        get => StoredSettings.GetString("SaveWeaponsData");
        set => StoredSettings.SetString("SaveWeaponsData", value);
    }

    /// <summary>The characters document: which characters are owned and which one is chosen.</summary>
    public static string SaveCharactersData
    {
        get => StoredSettings.GetString("SaveCharactersData");
        set => StoredSettings.SetString("SaveCharactersData", value);
    }

    public static int CurrentWeaponCat
    {
        get => StoredSettings.GetInt("CurrentWeaponCat");
        set => StoredSettings.SetInt("CurrentWeaponCat", value);
    }

    /// <summary>Weapon index within its category; the character selection writes its own index here too.</summary>
    public static int CurrentWeaponList
    {
        get => StoredSettings.GetInt("CurrentWeaponList");
        set => StoredSettings.SetInt("CurrentWeaponList", value);
    }

    public static int CurrentModeIndex
    {
        get => StoredSettings.GetInt("CurrentModeIndexString");
        set => StoredSettings.SetInt("CurrentModeIndexString", value);
    }

    public static int CurrentLevelIndex
    {
        get => StoredSettings.GetInt("CurrentLevel");
        set => StoredSettings.SetInt("CurrentLevel", value);
    }

    public static int CurrentLevel
    {
        get => StoredSettings.GetInt("CurrentLevel");
        set => StoredSettings.SetInt("CurrentLevel", value);
    }

    public static int PlayerIndex
    {
        get => StoredSettings.GetInt("PlayerIndex");
        set => StoredSettings.SetInt("PlayerIndex", value);
    }

    public static float GameMusic
    {
        get => StoredSettings.GetFloat("GameMusic");
        set => StoredSettings.SetFloat("GameMusic", value);
    }

    public static int GameSound
    {
        get => StoredSettings.GetInt("GameSound");
        set => StoredSettings.SetInt("GameSound", value);
    }

    public static string SceneToLoad
    {
        get => StoredSettings.GetString("SceneToLoad");
        set => StoredSettings.SetString("SceneToLoad", value);
    }
}
