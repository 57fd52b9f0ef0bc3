/*
 * Passes player progress, currency, sound and loadout values straight through to StoredSettings,
 * keeping no copy in memory. Each property reads and writes a single key, and no value is checked
 * or clamped on the way, so ranges are the caller's concern.
 */
using Longshot.Engine.Settings;

namespace Longshot.Game.State;

/// <summary>
/// The loadout facade over stored settings. It shares "TotalGold", "CurrentLevel", "PlayerIndex", "MusicHandler"
/// and "SoundHandler" with <see cref="GlobalValue"/>; "TotalCoins" is its own key, apart from "TotalCash".
/// </summary>
public static class mu_GlobalValue
{
    /// <summary>
    /// An update such as TotalCoin += 5 is a read followed by a separate write: 20 is fetched, then
    /// 25 stored.
    /// </summary>
    public static int TotalCoin
    {
        get => StoredSettings.GetInt(SettingsKeys.TotalCoins);
        set => StoredSettings.SetInt(SettingsKeys.TotalCoins, value);
    }

    /// <summary>
    /// Kept under the TotalGold key, so renaming either side alone would cut the balance off from
    /// GlobalValue.
    /// </summary>
    public static int TotalDiamond
    {
        get => StoredSettings.GetInt(SettingsKeys.TotalGold);
        set => StoredSettings.SetInt(SettingsKeys.TotalGold, value);
    }

    public static int CurrentLevelIndex
    {
        get => StoredSettings.GetInt(SettingsKeys.CurrentLevel);
        set => StoredSettings.SetInt(SettingsKeys.CurrentLevel, value);
    }

    public static int PlayerIndex
    {
        get => StoredSettings.GetInt(SettingsKeys.PlayerIndex);
        set => StoredSettings.SetInt(SettingsKeys.PlayerIndex, value);
    }

    public static int MusicHandler
    {
        get => StoredSettings.GetInt(SettingsKeys.MusicHandler);
        set => StoredSettings.SetInt(SettingsKeys.MusicHandler, value);
    }

    public static int SoundHandler
    {
        get => StoredSettings.GetInt(SettingsKeys.SoundHandler);
        set => StoredSettings.SetInt(SettingsKeys.SoundHandler, value);
    }

    /// <summary>
    /// Stored without consulting Loadouts, so callers decide whether the choice is unlocked.
    /// </summary>
    public static int SelectedLoadout
    {
        get => StoredSettings.GetInt(SettingsKeys.LoadoutID);
        set => StoredSettings.SetInt(SettingsKeys.LoadoutID, value);
    }

    /// <summary>Text describing which loadouts are unlocked.</summary>
    public static string Loadouts
    {
        get => StoredSettings.GetString(SettingsKeys.LoadoutsUnlock);
        // Replaces the whole text; adding an unlock means reading, extending and writing it back.
        set => StoredSettings.SetString(SettingsKeys.LoadoutsUnlock, value);
    }

    /// <summary>First-open flag, separate from "FirstRun".</summary>
    public static int FirstOpen
    {
        get => StoredSettings.GetInt(SettingsKeys.FirstOpen);
        set => StoredSettings.SetInt(SettingsKeys.FirstOpen, value);
    }
}
