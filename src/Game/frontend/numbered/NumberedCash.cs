using Longshot.Engine.Services;
using Longshot.Engine.Settings;
using Longshot.Game.State;

namespace Longshot.Game.Frontend;

/// <summary>
/// The numbered levels' own cash and gun unlock marks, kept apart from the campaign's "TotalCash" and weapons
/// document: "Total_Cash", and "gun" followed by the gun's index holding 1 once bought (gun 0 is always open).
/// </summary>
public static class NumberedCash
{
    /// <summary>The numbered levels' cash as a wallet that purchases pay from.</summary>
    public static readonly IWallet Wallet = new LevelCashWallet();

    /// <summary>The stored total; one stored below zero (which no purchase leaves) is named once and read as 0.</summary>
    public static int Total
    {
        get
        {
            int stored = StoredSettings.GetInt(SettingsKeys.LevelCash);
            if (stored >= 0) return stored;
            Log.WarningOnce("negative level cash", $"The stored numbered levels' cash (\"{SettingsKeys.LevelCash}\") was {stored}, below zero; it is read as 0.");
            return 0;
        }
        set => StoredSettings.SetInt(SettingsKeys.LevelCash, value);
    }

    public static string GunKey(int index) => SettingsKeys.GunUnlockPrefix + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static bool IsGunUnlocked(int index) => index == 0 || StoredSettings.GetInt(GunKey(index)) == 1;

    public static void UnlockGun(int index) => StoredSettings.SetInt(GunKey(index), 1);

    /// <summary>Adds a level's reward, holding the total at the largest stored integer instead of wrapping past it.</summary>
    public static void Pay(int amount)
    {
        if (amount <= 0) return;
        Total = Saturating.Add(Total, amount);
    }

    private sealed class LevelCashWallet : IWallet
    {
        public int Held => Total;

        public void Spend(int price) => Total = Held - Math.Clamp(price, 0, Held);

        // Nothing is kept in memory: the total is read from the store each time.
        public void Reload() { }
    }
}
