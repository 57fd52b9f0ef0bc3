using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Engine.Physics;

/// <summary>Base of the collision shapes. A trigger collider reports overlaps instead of blocking.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
    public bool Enabled { get; set; } = true;

    /// <summary>World-space box around the shape, used for overlap tests.</summary>
    public abstract Bounds WorldBounds { get; }
}
