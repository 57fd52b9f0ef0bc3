using Longshot.Game.Campaign;
using Longshot.Game.Progress;

namespace Longshot.Game.Mission.Objectives;

/// <summary>
/// What each kind of objective tells the player in the briefing, what its clean star asks, and so the star rules of
/// any mission: the campaign's own par and clean rule, with the objective's clean rule in place of the usual one.
/// </summary>
public static class ObjectiveRules
{
    /// <summary>The rule the briefing states for a kind; empty for a plain kill mission.</summary>
    public static string Rule(MissionKind kind) => kind switch
    {
        MissionKind.MovingTarget => "RULE: the target escapes at the end of his route.",
        MissionKind.Protect => "RULE: a red line shows who aims at your friendly; it must not fall.",
        MissionKind.Silent => "RULE: any alarm fails the mission.",
        MissionKind.LongShot => "RULE: one target past 300 m; hold off into the wind.",
        MissionKind.TimedWindow => "RULE: he shows himself five times, then he is gone.",
        MissionKind.Sabotage => "RULE: it takes several hits; fail if time runs out.",
        _ => "",
    };

    /// <summary>What the clean star asks on a kind, or none where the campaign's own rule holds.</summary>
    public static CleanRule? Clean(MissionKind kind) => kind switch
    {
        MissionKind.MovingTarget or MissionKind.TimedWindow => CleanRule.NoMiss,
        MissionKind.Protect => CleanRule.FriendlyUnhurt,
        MissionKind.Silent => CleanRule.HeadShotsOnly,
        MissionKind.LongShot => CleanRule.OneRound,
        MissionKind.Sabotage => CleanRule.NoAlert,
        _ => null,
    };

    /// <summary>The star rules of a campaign mission (found by its header, not by its place in the campaign).</summary>
    public static MissionRating Rating(Missions mission)
    {
        var rating = Content.ShippedRatings.For(mission);
        var clean = Clean(mission.kind);
        // A silent mission of one target has no head-shot rule to keep: its clean star asks for no round missed.
        if (clean == CleanRule.HeadShotsOnly && mission.target <= 1) clean = CleanRule.NoMiss;
        return clean is { } rule ? rating with { Clean = rule } : rating;
    }

    /// <summary>The briefing text: the authored objective, then the kind's rule.</summary>
    public static string Briefing(string objective, MissionKind kind) =>
        Rule(kind) is { Length: > 0 } rule ? objective + "  " + rule : objective;
}
