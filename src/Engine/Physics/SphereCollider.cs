/*
 * Turns a local centre and radius into the world sphere that ray and overlap queries read;
 * RefreshShape has to run after a change of shape or transform, because RaycastShape and
 * ClosestPointOnShape use only its stored results.
 */
using System.Numerics;
using Longshot.Engine.Rendering;

namespace Longshot.Engine.Physics;

/// <summary>A sphere around <see cref="Center"/> (local); its world radius is <see cref="Radius"/> times the largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;

    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeChanged(); }
    }

    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    internal Vector3 WorldCenter;
    internal float WorldRadius;

    internal override void RefreshShape()
    {
        WorldCenter = Transform.TransformPoint(Center);
        // Absolute values keep the radius from going negative: 0.5 under scale (1, -3, 2) gives
        // 1.5.
        WorldRadius = MathF.Abs(Radius) * ShapeMath.MaxAbs(Transform.LossyScale);
        var extent = new Vector3(WorldRadius);
        CachedBounds = new Bounds(WorldCenter - extent, WorldCenter + extent);
    }

    internal override bool RaycastShape(Ray unitRay, float maxDistance, out float distance, out Vector3 normal)
    {
        normal = default;
        if (!ShapeMath.RaySphere(unitRay, WorldCenter, WorldRadius, out distance) || distance > maxDistance) return false;
        normal = Vector3.Normalize(unitRay.GetPoint(distance) - WorldCenter);
        return true;
    }

    internal override Vector3 ClosestPointOnShape(Vector3 point)
    {
        var offset = point - WorldCenter;
        float length = offset.Length();
        // A point inside is its own nearest point, so overlap tests see distance 0; this branch
        // also keeps a zero length out of the division.
        return length <= WorldRadius ? point : WorldCenter + offset * (WorldRadius / length);
    }
}
