using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Engine.Physics;

/// <summary>
/// Base of the collision shapes. A trigger collider reports overlaps instead of blocking. A collider registers with
/// its world's <see cref="PhysicsSystem"/> when attached and leaves it when destroyed; it takes part in ray casts,
/// overlap queries and trigger pairs while it is enabled and its object is active in the hierarchy.
/// Shapes are placed in world space from the transform when it has changed since they were last placed, so moving
/// objects need no sync. Subclasses report changes to their shape's own settings through <see cref="ShapeChanged"/>.
/// </summary>
public abstract class Collider : Component
{
    private PhysicsSystem? system;
    private long placedAt = -1, shapeStamp;

    public bool IsTrigger { get; set; }
    public bool Enabled { get; set; } = true;

    /// <summary>World-space box around the shape, used for overlap tests.</summary>
    public Bounds WorldBounds
    {
        get
        {
            PlaceShape();
            return CachedBounds;
        }
    }

    /// <summary>The body this collider belongs to: one on its object or on the nearest ancestor.</summary>
    public Body? AttachedBody => GetComponentInParent<Body>();

    /// <summary>Takes part in queries and trigger pairs now.</summary>
    public bool IsLive => Enabled && !IsDestroyed && system != null && GameObject.ActiveInHierarchy;

    /// <summary>
    /// The point of the shape nearest to <paramref name="point"/>; the point itself when it lies inside.
    /// A height field answers with the surface point straight below or above.
    /// </summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        PlaceShape();
        return ClosestPointOnShape(point);
    }

    /// <summary>Casts a ray against this collider alone (trigger or not, layer ignored).</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (!Ray.TryNormalize(ray, out var unit)) return false;
        PlaceShape();
        if (!RaycastShape(unit, maxDistance, out float distance, out var normal)) return false;
        hit = new RaycastHit(this, unit.GetPoint(distance), normal, distance);
        return true;
    }

    /// <summary>World bounds as of the last <see cref="RefreshShape"/>.</summary>
    internal Bounds CachedBounds;

    /// <summary>Order of registration with the world's physics; ties and result lists follow it.</summary>
    internal int Sequence;

    /// <summary>This collider's leaf in the static tree, or -1 when the tree does not hold it.</summary>
    internal int TreeLeaf = -1;

    /// <summary>The bounds the static tree holds for it.</summary>
    internal Bounds IndexedBounds;

    /// <summary>Places the world-space shape, unless neither the transforms above it nor its settings changed since.</summary>
    internal void PlaceShape()
    {
        long latest = Math.Max(Transform.PlacementStamp, shapeStamp);
        if (latest == placedAt) return;
        RefreshShape();
        placedAt = latest;
    }

    /// <summary>Call when a setting of the shape (size, radius, heights) changes.</summary>
    protected void ShapeChanged()
    {
        shapeStamp = Core.Transform.NextStamp();
        system?.Index.ShapeChanged(this);
    }

    internal PhysicsSystem? System => system;

    /// <summary>Recomputes the world-space shape and <see cref="CachedBounds"/> from the transform.</summary>
    internal abstract void RefreshShape();

    /// <summary>Nearest hit of a ray with a unit direction, as of the last refresh. A ray that starts inside the shape does not hit it.</summary>
    internal abstract bool RaycastShape(Ray unitRay, float maxDistance, out float distance, out Vector3 normal);

    internal abstract Vector3 ClosestPointOnShape(Vector3 point);

    protected internal override void OnAttached()
    {
        system = PhysicsSystem.Of(World.Current);
        system.Register(this);
    }

    protected internal override void OnDetached()
    {
        system?.Unregister(this);
        system = null;
    }
}
