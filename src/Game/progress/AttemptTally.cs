namespace Longshot.Game.Progress;

/// <summary>What one attempt at a mission counted from the kit's events.</summary>
public sealed class AttemptTally
{
    public int Shots;
    public int Hits;
    public int HeadShots;
    public int Kills;
    public int HeadShotKills;
    public float LongestKill;
    public bool AlertRaised;

    /// <summary>A protected friendly was hit during the attempt.</summary>
    public bool FriendlyHurt;

    /// <summary>Game seconds from the start of play to the kill that reached the target; null before that.</summary>
    public float? WinSeconds;

    /// <summary>Real seconds spent playing (from the start press to the end of the attempt).</summary>
    public double SecondsPlayed;
}
