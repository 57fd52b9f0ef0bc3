namespace Longshot.Game.Arsenal;

/// <summary>
/// What a weapon part costs the player: its cash price while the cash covers it, else its own price in gold (the
/// cash price at the catalogue's rate of exchange, rounded up). A price is always in one currency, never a mix.
/// </summary>
public readonly record struct PartPrice(bool InGold, int Amount)
{
    /// <summary>Cash that one gold stands for, as the weapons are priced (the best rifle is $12000 or 180 gold).</summary>
    public const int CashPerGold = 60;

    /// <summary>The part's own price in gold: free stays free, anything else costs at least one.</summary>
    public static int GoldFor(int cashPrice) => cashPrice <= 0 ? 0 : Math.Max(1, (int)Math.Ceiling(cashPrice / (double)CashPerGold));

    /// <summary>The price a player with <paramref name="cash"/> pays for a part of <paramref name="cashPrice"/>.</summary>
    public static PartPrice Quote(int cashPrice, int cash) =>
        cash >= cashPrice ? new PartPrice(false, cashPrice) : new PartPrice(true, GoldFor(cashPrice));
}
