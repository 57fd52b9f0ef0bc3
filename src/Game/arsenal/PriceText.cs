using System.Globalization;
using Longshot.Game.State;

namespace Longshot.Game.Arsenal;

/// <summary>
/// How a price reads on a buy button: the price, or after a press the balance could not pay, the price and the
/// amount short, or after a purchase the store could not keep, the price and that it was not saved.
/// </summary>
public static class PriceText
{
    public const string NotSaved = "not saved, try again";

    public static string Format(int price, int missing) =>
        missing > 0
            ? $"{price.ToString(CultureInfo.InvariantCulture)} (short {missing.ToString(CultureInfo.InvariantCulture)})"
            : price.ToString(CultureInfo.InvariantCulture);

    public static string Format(int price, PurchaseOutcome outcome) => outcome.Status switch
    {
        PurchaseStatus.Short => Format(price, outcome.Missing),
        PurchaseStatus.NotSaved => $"{price.ToString(CultureInfo.InvariantCulture)} ({NotSaved})",
        _ => Format(price, 0),
    };
}
