namespace Longshot.Game.Content.Levels;

/// <summary>One authored mission: briefing, kill target, reward, optional countdown (seconds) and what its level holds.</summary>
public sealed record MissionPlan(string Header, string Objective, int Kills, int Cash, float Countdown = 0f, LevelFeature Features = LevelFeature.None);
