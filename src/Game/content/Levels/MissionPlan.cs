using Longshot.Game.Content.Levels.Landmarks;

namespace Longshot.Game.Content.Levels;

/// <summary>
/// One authored mission: briefing, kill target, reward, optional countdown (seconds), what its level holds, and the
/// landmarks its briefing names, the place where the targets stand first, and the kind of objective it sets. A sabotage
/// mission's kills count its target object as one.
/// </summary>
public sealed record MissionPlan(string Header, string Objective, int Kills, int Cash, float Countdown = 0f, LevelFeature Features = LevelFeature.None,
                                 Landmark[]? Places = null, Campaign.MissionKind Kind = Campaign.MissionKind.Eliminate)
{
    public IReadOnlyList<Landmark> Landmarks => Places ?? [];
}
