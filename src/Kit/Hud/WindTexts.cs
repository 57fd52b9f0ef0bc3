using System.Globalization;

namespace Longshot.Kit.Hud;

/// <summary>The crosswind readout in tenths of a metre per second, with an arrow for where it blows ("3.0 m/s →" to the right); cached per value.</summary>
internal static class WindTexts
{
    private static readonly Dictionary<int, string> cache = new();

    public static string Of(int tenths)
    {
        if (cache.TryGetValue(tenths, out string? text)) return text;
        string speed = (Math.Abs(tenths) / 10f).ToString("0.0", CultureInfo.InvariantCulture);
        text = tenths > 0 ? $"{speed} m/s →" : tenths < 0 ? $"← {speed} m/s" : "calm";
        cache[tenths] = text;
        return text;
    }
}
