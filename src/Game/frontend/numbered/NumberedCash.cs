using Longshot.Engine.Settings;
using Longshot.Game.State;

namespace Longshot.Game.Frontend;

/// <summary>
/// The numbered levels' own cash and gun unlock marks, kept apart from the campaign's "TotalCash" and weapons
/// document: "Total_Cash", and "gun" followed by the gun's index holding 1 once bought (gun 0 is always open).
/// </summary>
public static class NumberedCash
{
    public static int Total
    {
        get => StoredSettings.GetInt(SettingsKeys.LevelCash);
        set => StoredSettings.SetInt(SettingsKeys.LevelCash, value);
    }

    public static string GunKey(int index) => SettingsKeys.GunUnlockPrefix + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static bool IsGunUnlocked(int index) => index == 0 || StoredSettings.GetInt(GunKey(index)) == 1;

    public static void UnlockGun(int index) => StoredSettings.SetInt(GunKey(index), 1);

    /// <summary>Adds a level's reward, holding the total at the largest stored integer instead of wrapping past it.</summary>
    public static void Pay(int amount)
    {
        if (amount <= 0) return;
        Total = (int)Math.Min(int.MaxValue, (long)Total + amount);
    }
}
