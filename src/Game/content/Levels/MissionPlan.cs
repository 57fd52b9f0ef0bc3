using Longshot.Game.Content.Levels.Landmarks;

namespace Longshot.Game.Content.Levels;

/// <summary>
/// One authored mission: briefing, kill target, reward, optional countdown (seconds), what its level holds, and the
/// landmarks its briefing names, the place where the targets stand first.
/// </summary>
public sealed record MissionPlan(string Header, string Objective, int Kills, int Cash, float Countdown = 0f, LevelFeature Features = LevelFeature.None,
                                 Landmark[]? Places = null)
{
    public IReadOnlyList<Landmark> Landmarks => Places ?? [];
}
