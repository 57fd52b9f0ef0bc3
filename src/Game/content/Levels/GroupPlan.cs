namespace Longshot.Game.Content.Levels;

/// <summary>One authored mission group: its name, its light and its missions in order.</summary>
public sealed record GroupPlan(string Name, DayTime Time, params MissionPlan[] Missions);
