using Longshot.Game.Content.Levels;

namespace Longshot.Game.Progress;

/// <summary>A day's challenge: the region and light, the number of targets, the twist, and the level's seed.</summary>
public sealed record DailyPlan(DateOnly Day, RegionStyle Region, DayTime Light, int Targets, DailyModifier Modifier, ulong Seed);
