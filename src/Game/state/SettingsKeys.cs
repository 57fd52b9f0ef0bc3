namespace Longshot.Game.State;

/// <summary>
/// The stored settings' keys used by <see cref="GlobalValue"/>, <see cref="mu_GlobalValue"/> and the numbered levels'
/// screens, each spelled once. The texts are the stored format and never change; a key both facades read (gold,
/// music, the level) is one key.
/// </summary>
public static class SettingsKeys
{
    public const string TotalCash = "TotalCash";
    public const string TotalGold = "TotalGold";
    public const string TotalCoins = "TotalCoins";
    public const string MusicHandler = "MusicHandler";
    public const string SoundHandler = "SoundHandler";
    public const string GameMusic = "GameMusic";
    public const string GameSound = "GameSound";
    public const string GameRated = "GameRated";
    public const string FirstRun = "FirstRun";
    public const string FirstOpen = "FirstOpen";
    public const string AutoFire = "AutoFire";
    public const string SaveMapData = "SaveMapData";
    public const string SaveWeaponsData = "SaveWeaponsData";
    public const string SaveCharactersData = "SaveCharactersData";
    public const string CurrentWeaponCat = "CurrentWeaponCat";
    public const string CurrentWeaponList = "CurrentWeaponList";
    public const string CurrentModeIndexString = "CurrentModeIndexString";
    public const string CurrentLevel = "CurrentLevel";
    public const string PlayerIndex = "PlayerIndex";
    public const string LoadoutID = "LoadoutID";
    public const string LoadoutsUnlock = "LoadoutsUnlock";
    public const string SceneToLoad = "SceneToLoad";

    // The player's settings of the desktop game (SettingsTable holds their defaults and bounds)
    public const string Difficulty = "Difficulty";
    public const string FieldOfView = "FieldOfView";
    public const string Fullscreen = "Fullscreen";
    public const string RenderScale = "RenderScale";
    public const string Msaa = "Msaa";
    public const string ShowFrameTimes = "ShowFrameTimes";

    // The numbered levels' own cash, chosen mode and bought guns ("gun" and the gun's index), apart from the campaign's
    public const string LevelCash = "Total_Cash";
    public const string ChNo = "ChNo";
    public const string GunUnlockPrefix = "gun";

    // The numbered levels' record (Preferences): each value under its field's own name
    public const string PreferencesSound = "_sound";
    public const string PreferencesLevel = "_Level";
    public const string PreferencesLevelUnlock = "_LevelUnlock";
    public const string PreferencesScore = "_score";
}
