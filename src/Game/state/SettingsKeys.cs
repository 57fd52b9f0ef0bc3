namespace Longshot.Game.State;

/// <summary>
/// The stored settings' keys used by <see cref="GlobalValue"/> and <see cref="mu_GlobalValue"/>, each spelled once.
/// The texts are the stored format and never change; a key both facades read (gold, music, the level) is one key.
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
}
