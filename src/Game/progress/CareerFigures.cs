namespace Longshot.Game.Progress;

/// <summary>The player's career as counted from play: shots, hits, head shots, kills, the longest kill, wins and time in missions.</summary>
public sealed class CareerFigures
{
    public int Shots;
    public int Hits;
    public int HeadShots;
    public int Kills;
    public float LongestKill;
    public int MissionsWon;
    public double SecondsPlayed;

    /// <summary>Hits per shot, 0 before the first shot.</summary>
    public float Accuracy => Shots == 0 ? 0f : Hits / (float)Shots;

    internal bool IsSound =>
        Shots >= 0 && Hits >= 0 && Hits <= Shots && HeadShots >= 0 && Kills >= 0 && MissionsWon >= 0 &&
        StoredRecord.Finite(LongestKill) && double.IsFinite(SecondsPlayed) && SecondsPlayed >= 0;
}
