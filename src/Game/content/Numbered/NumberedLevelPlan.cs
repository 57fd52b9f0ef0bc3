using Longshot.Game.Content.Levels;

namespace Longshot.Game.Content.Numbered;

/// <summary>
/// One numbered level: its place and light, the objective the briefing shows, the kill target (0 for a level won
/// by a place), the cash it pays into the numbered levels' own cash, how it is won, what its layout holds and an
/// optional countdown (seconds).
/// </summary>
public sealed record NumberedLevelPlan(
    int Number, string Name, NumberedEnvironment Environment, DayTime Time, string Objective,
    int Kills, int Reward, NumberedGoal Goal = NumberedGoal.Kills, LevelFeature Features = LevelFeature.None,
    float Countdown = 0f, int Guards = 0)
{
    /// <summary>Enemies the layout is generated for: the kill target, or the guards of a level won another way.</summary>
    public int Enemies => Kills > 0 ? Kills : Math.Max(1, Guards);
}
