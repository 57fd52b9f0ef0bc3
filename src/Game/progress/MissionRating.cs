namespace Longshot.Game.Progress;

/// <summary>A mission's star rules: its par time in seconds and what counts as a clean win.</summary>
public readonly record struct MissionRating(float ParSeconds, CleanRule Clean)
{
    /// <summary>The stars a won attempt earns: the win, par when the target fell at or inside the par time, clean by the rule.</summary>
    public Star StarsFor(AttemptTally attempt, int target)
    {
        var stars = Star.Win;
        if (attempt.WinSeconds is { } seconds && seconds <= ParSeconds) stars |= Star.Par;
        bool clean = Clean switch
        {
            CleanRule.HeadShotsOnly when target > 1 => attempt.Kills > 0 && attempt.HeadShotKills == attempt.Kills,
            CleanRule.NoMiss => attempt.Shots > 0 && attempt.Hits >= attempt.Shots,
            CleanRule.OneRound => attempt.Shots == 1,
            CleanRule.FriendlyUnhurt => !attempt.FriendlyHurt,
            _ => !attempt.AlertRaised,
        };
        if (clean) stars |= Star.Clean;
        return stars;
    }

    /// <summary>What the briefing says the clean star asks for.</summary>
    public string CleanText(int target) => Clean switch
    {
        CleanRule.HeadShotsOnly when target > 1 => "head shots only",
        CleanRule.NoMiss => "no round missed",
        CleanRule.OneRound => "one round only",
        CleanRule.FriendlyUnhurt => "friendly unhurt",
        _ => "no alarm raised",
    };
}
