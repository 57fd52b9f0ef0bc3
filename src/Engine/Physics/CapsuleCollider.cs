using System.Numerics;
using Longshot.Engine.Rendering;

namespace Longshot.Engine.Physics;

/// <summary>
/// A capsule standing along the object's local Y axis: <see cref="Height"/> from end to end (caps included) and
/// <see cref="Radius"/>. The world height follows the Y scale and the world radius the larger of the X and Z scales.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;
    private float height = 2f;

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

    public float Height
    {
        get => height;
        set { height = value; ShapeChanged(); }
    }

    /// <summary>Ends of the inner segment in world space.</summary>
    internal Vector3 WorldA, WorldB;
    internal float WorldRadius;

    internal override void RefreshShape()
    {
        var scale = Vector3.Abs(Transform.LossyScale);
        WorldRadius = MathF.Abs(Radius) * MathF.Max(scale.X, scale.Z);
        float halfSegment = MathF.Max(0f, MathF.Abs(Height) * 0.5f * scale.Y - WorldRadius);
        var center = Transform.TransformPoint(Center);
        var axis = Transform.Up * halfSegment;
        WorldA = center - axis;
        WorldB = center + axis;
        var extent = new Vector3(WorldRadius);
        CachedBounds = new Bounds(Vector3.Min(WorldA, WorldB) - extent, Vector3.Max(WorldA, WorldB) + extent);
    }

    internal override bool RaycastShape(Ray unitRay, float maxDistance, out float distance, out Vector3 normal)
    {
        normal = default;
        distance = 0f;
        var origin = unitRay.Origin;
        if (Vector3.DistanceSquared(origin, ShapeMath.ClosestOnSegment(WorldA, WorldB, origin)) <= WorldRadius * WorldRadius) return false;

        float best = float.PositiveInfinity;
        if (ShapeMath.RaySphere(unitRay, WorldA, WorldRadius, out float ta)) best = ta;
        if (ShapeMath.RaySphere(unitRay, WorldB, WorldRadius, out float tb)) best = MathF.Min(best, tb);
        if (RayCylinder(unitRay, out float tc)) best = MathF.Min(best, tc);
        if (best > maxDistance) return false;

        distance = best;
        var point = unitRay.GetPoint(best);
        normal = Vector3.Normalize(point - ShapeMath.ClosestOnSegment(WorldA, WorldB, point));
        return true;
    }

    /// <summary>Entry into the open cylinder between the two cap centres.</summary>
    private bool RayCylinder(Ray ray, out float distance)
    {
        distance = 0f;
        var axis = WorldB - WorldA;
        float axisLength2 = axis.LengthSquared();
        if (axisLength2 < 1e-12f) return false;
        var unitAxis = axis / MathF.Sqrt(axisLength2);
        // Work in the plane perpendicular to the axis.
        var m = ray.Origin - WorldA;
        var dPerp = ray.Direction - Vector3.Dot(ray.Direction, unitAxis) * unitAxis;
        var mPerp = m - Vector3.Dot(m, unitAxis) * unitAxis;
        float a = dPerp.LengthSquared();
        if (a < 1e-12f) return false; // parallel to the axis: only the caps can be hit
        float b = Vector3.Dot(mPerp, dPerp);
        float c = mPerp.LengthSquared() - WorldRadius * WorldRadius;
        float disc = b * b - a * c;
        if (disc < 0f) return false;
        float t = (-b - MathF.Sqrt(disc)) / a;
        if (t < 0f) return false;
        float along = Vector3.Dot(m + ray.Direction * t, unitAxis);
        if (along < 0f || along * along > axisLength2) return false;
        distance = t;
        return true;
    }

    internal override Vector3 ClosestPointOnShape(Vector3 point)
    {
        var axisPoint = ShapeMath.ClosestOnSegment(WorldA, WorldB, point);
        var offset = point - axisPoint;
        float length = offset.Length();
        return length <= WorldRadius ? point : axisPoint + offset * (WorldRadius / length);
    }
}
