using System.Numerics;

namespace Longshot.Engine.Physics;

/// <summary>
/// Whether two refreshed shapes touch. Exact for sphere against anything convex, capsule against capsule and
/// box against box (separating-axis test). Capsule against box uses alternating nearest-point steps between the
/// segment and the box, which approach the true distance from above, so a barely grazing contact may be missed.
/// A height field is tested against the other shape's world box (see <see cref="HeightFieldCollider"/>).
/// </summary>
internal static class ShapeOverlap
{
    private const int ProjectionSteps = 12;

    public static bool Test(Collider a, Collider b)
    {
        if (a is HeightFieldCollider fieldA) return b is not HeightFieldCollider && fieldA.TouchesBounds(b.CachedBounds);
        if (b is HeightFieldCollider fieldB) return fieldB.TouchesBounds(a.CachedBounds);
        if (a is SphereCollider sa) return SphereTouches(sa.WorldCenter, sa.WorldRadius, b);
        if (b is SphereCollider sb) return SphereTouches(sb.WorldCenter, sb.WorldRadius, a);
        if (a is CapsuleCollider ca && b is CapsuleCollider cb)
        {
            float reach = ca.WorldRadius + cb.WorldRadius;
            return ShapeMath.SegmentSegmentDistanceSquared(ca.WorldA, ca.WorldB, cb.WorldA, cb.WorldB) <= reach * reach;
        }
        if (a is CapsuleCollider capA && b is BoxCollider boxB) return CapsuleTouchesBox(capA, boxB);
        if (a is BoxCollider boxA && b is CapsuleCollider capB) return CapsuleTouchesBox(capB, boxA);
        if (a is BoxCollider ba && b is BoxCollider bb) return BoxesTouch(ba, bb);
        return a.CachedBounds.Intersects(b.CachedBounds);
    }

    /// <summary>Exact for the convex shapes; a height field uses the sphere's box.</summary>
    public static bool SphereTouches(Vector3 center, float radius, Collider shape)
    {
        if (shape is HeightFieldCollider field)
        {
            var extent = new Vector3(radius);
            return field.TouchesBounds(new Rendering.Bounds(center - extent, center + extent));
        }
        return Vector3.DistanceSquared(shape.ClosestPointOnShape(center), center) <= radius * radius;
    }

    private static bool CapsuleTouchesBox(CapsuleCollider capsule, BoxCollider box)
    {
        float r2 = capsule.WorldRadius * capsule.WorldRadius;
        var onSegment = ShapeMath.ClosestOnSegment(capsule.WorldA, capsule.WorldB, box.WorldCenter);
        for (int i = 0; i < ProjectionSteps; i++)
        {
            var onBox = box.ClosestPointOnShape(onSegment);
            if (Vector3.DistanceSquared(onBox, onSegment) <= r2) return true;
            var next = ShapeMath.ClosestOnSegment(capsule.WorldA, capsule.WorldB, onBox);
            if (Vector3.DistanceSquared(next, onSegment) < 1e-10f) return false;
            onSegment = next;
        }
        return false;
    }

    /// <summary>Separating-axis test over the 15 candidate axes of two oriented boxes.</summary>
    private static bool BoxesTouch(BoxCollider a, BoxCollider b)
    {
        var t = b.WorldCenter - a.WorldCenter;
        for (int i = 0; i < 3; i++)
        {
            if (Separates(a.Axis(i), t, a, b)) return false;
            if (Separates(b.Axis(i), t, a, b)) return false;
        }
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(a.Axis(i), b.Axis(j));
                if (axis.LengthSquared() < 1e-10f) continue; // parallel edges: covered by the face axes
                if (Separates(axis, t, a, b)) return false;
            }
        return true;
    }

    private static bool Separates(Vector3 axis, Vector3 offset, BoxCollider a, BoxCollider b) =>
        MathF.Abs(Vector3.Dot(offset, axis)) > Radius(a, axis) + Radius(b, axis);

    private static float Radius(BoxCollider box, Vector3 axis) =>
        box.HalfExtents.X * MathF.Abs(Vector3.Dot(box.AxisX, axis)) +
        box.HalfExtents.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis)) +
        box.HalfExtents.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));
}
