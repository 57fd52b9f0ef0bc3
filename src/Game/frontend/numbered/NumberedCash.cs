using Longshot.Engine.Settings;

namespace Longshot.Game.Frontend;

/// <summary>
/// The numbered levels' own cash and gun unlock marks, kept apart from the campaign's "TotalCash" and weapons
/// document: "Total_Cash", and "gun" followed by the gun's index holding 1 once bought (gun 0 is always open).
/// </summary>
public static class NumberedCash
{
    public const string CashKey = "Total_Cash";
    public const string GunKeyPrefix = "gun";

    public static int Total
    {
        get => StoredSettings.GetInt(CashKey);
        set => StoredSettings.SetInt(CashKey, value);
    }

    public static string GunKey(int index) => GunKeyPrefix + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static bool IsGunUnlocked(int index) => index == 0 || StoredSettings.GetInt(GunKey(index)) == 1;

    public static void UnlockGun(int index) => StoredSettings.SetInt(GunKey(index), 1);

    /// <summary>Adds a level's reward, holding the total at the largest stored integer instead of wrapping past it.</summary>
    public static void Pay(int amount)
    {
        if (amount <= 0) return;
        Total = (int)Math.Min(int.MaxValue, (long)Total + amount);
    }
}
