using Longshot.Engine.Settings;

namespace Longshot.Game.State;

/// <summary>
/// The loadout facade over stored settings. It shares "TotalGold", "CurrentLevel", "PlayerIndex", "MusicHandler"
/// and "SoundHandler" with <see cref="GlobalValue"/>; "TotalCoins" is its own key, apart from "TotalCash".
/// </summary>
public static class mu_GlobalValue
{
    public static int TotalCoin
    {
        get => StoredSettings.GetInt("TotalCoins");
        set => StoredSettings.SetInt("TotalCoins", value);
    }

    public static int TotalDiamond
    {
        get => StoredSettings.GetInt("TotalGold");
        set => StoredSettings.SetInt("TotalGold", value);
    }

    public static int CurrentLevelIndex
    {
        get => StoredSettings.GetInt("CurrentLevel");
        set => StoredSettings.SetInt("CurrentLevel", value);
    }

    public static int PlayerIndex
    {
        get => StoredSettings.GetInt("PlayerIndex");
        set => StoredSettings.SetInt("PlayerIndex", value);
    }

    public static int MusicHandler
    {
        get => StoredSettings.GetInt("MusicHandler");
        set => StoredSettings.SetInt("MusicHandler", value);
    }

    public static int SoundHandler
    {
        get => StoredSettings.GetInt("SoundHandler");
        set => StoredSettings.SetInt("SoundHandler", value);
    }

    public static int SelectedLoadout
    {
        get => StoredSettings.GetInt("LoadoutID");
        set => StoredSettings.SetInt("LoadoutID", value);
    }

    /// <summary>Text describing which loadouts are unlocked.</summary>
    public static string Loadouts
    {
        get => StoredSettings.GetString("LoadoutsUnlock");
        set => StoredSettings.SetString("LoadoutsUnlock", value);
    }

    /// <summary>First-open flag, separate from "FirstRun".</summary>
    public static int FirstOpen
    {
        get => StoredSettings.GetInt("FirstOpen");
        set => StoredSettings.SetInt("FirstOpen", value);
    }
}
