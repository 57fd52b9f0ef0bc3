namespace Longshot.Bench.RenderBench;

/// <summary>What the player does while the busiest mission is timed.</summary>
public enum MissionView
{
    ScopeUpAndDown,
    Unscoped,
    Scoped,
    BulletCamera,
}
