namespace Longshot.Game.Progress;

/// <summary>A mission's personal bests: the fastest win (seconds), the fewest shots in a win, the longest kill (metres).</summary>
public sealed class MissionBest
{
    public float Seconds;
    public int Shots;
    public float LongestKill;

    internal bool IsSound => StoredRecord.Finite(Seconds) && Shots >= 0 && StoredRecord.Finite(LongestKill);
}
