namespace Longshot.Game.Progress;

/// <summary>A mission's star rules: its par time in seconds and what counts as a clean win.</summary>
public readonly record struct MissionRating(float ParSeconds, CleanRule Clean)
{
    /// <summary>The stars a won attempt earns: the win, par when the target fell at or inside the par time, clean by the rule.</summary>
    public Star StarsFor(AttemptTally attempt, int target)
    {
        var stars = Star.Win;
        if (attempt.WinSeconds is { } seconds && seconds <= ParSeconds) stars |= Star.Par;
        bool clean = Clean == CleanRule.HeadShotsOnly && target > 1
            ? attempt.Kills > 0 && attempt.HeadShotKills == attempt.Kills
            : !attempt.AlertRaised;
        if (clean) stars |= Star.Clean;
        return stars;
    }

    /// <summary>What the briefing says the clean star asks for.</summary>
    public string CleanText(int target) => Clean == CleanRule.HeadShotsOnly && target > 1 ? "head shots only" : "no alarm raised";
}
