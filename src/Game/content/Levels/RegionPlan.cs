namespace Longshot.Game.Content.Levels;

/// <summary>One authored region: its name, its look and its mission groups in order.</summary>
public sealed record RegionPlan(string Name, RegionStyle Style, params GroupPlan[] Groups);
