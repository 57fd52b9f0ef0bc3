namespace Longshot.Kit.Minimap;

/// <summary>How a marker shows on the minimap.</summary>
public enum MarkerKind
{
    Enemy,
    Civilian,
    Objective,
}
