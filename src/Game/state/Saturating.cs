namespace Longshot.Game.State;

/// <summary>Sums of balances and counters that hold at the largest stored integer instead of wrapping to negative.</summary>
public static class Saturating
{
    public static int Add(int value, int more) => (int)Math.Clamp((long)value + more, int.MinValue, int.MaxValue);

    public static long Add(long value, long more) => more > 0 && value > long.MaxValue - more ? long.MaxValue : value + more;
}
