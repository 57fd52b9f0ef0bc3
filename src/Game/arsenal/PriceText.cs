using System.Globalization;

namespace Longshot.Game.Arsenal;

/// <summary>How a price reads on a buy button: the price, or after a press the balance could not pay, the price and the amount short.</summary>
public static class PriceText
{
    public static string Format(int price, int missing) =>
        missing > 0
            ? $"{price.ToString(CultureInfo.InvariantCulture)} (short {missing.ToString(CultureInfo.InvariantCulture)})"
            : price.ToString(CultureInfo.InvariantCulture);
}
