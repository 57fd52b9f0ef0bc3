/*
 * Answers ray and closest-point queries against a box that may be turned in any direction.
 * RefreshShape derives the world centre, half extents, axes and bounds from the transform, and
 * both queries read only those derived values, so they are right only once it has run after a
 * change. Setting Center or Size calls ShapeChanged.
 */
using System.Numerics;
using Longshot.Engine.Rendering;

namespace Longshot.Engine.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/> in the object's local frame; it turns with the object and its size follows the scale.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeChanged(); }
    }

    public Vector3 Size
    {
        get => size;
        set { size = value; ShapeChanged(); }
    }

    internal Vector3 WorldCenter;
    internal Vector3 HalfExtents;
    internal Vector3 AxisX, AxisY, AxisZ;

    internal override void RefreshShape()
    {
        var rotation = Transform.Rotation;
        WorldCenter = Transform.TransformPoint(Center);
        // Abs keeps the half extents non-negative under a mirroring scale; a negative one would
        // make Math.Clamp throw in ClosestPointOnShape.
        HalfExtents = Vector3.Abs(Size * Transform.LossyScale) * 0.5f;
        AxisX = Vector3.Transform(Vector3.UnitX, rotation);
        AxisY = Vector3.Transform(Vector3.UnitY, rotation);
        AxisZ = Vector3.Transform(Vector3.UnitZ, rotation);
        // Half extents (1, 1, 1) turned 45 degrees about Y give an extent of about (1.41, 1,
        // 1.41).
        var extent = Vector3.Abs(AxisX) * HalfExtents.X + Vector3.Abs(AxisY) * HalfExtents.Y + Vector3.Abs(AxisZ) * HalfExtents.Z;
        CachedBounds = new Bounds(WorldCenter - extent, WorldCenter + extent);
    }

    internal Vector3 Axis(int index) => index switch { 0 => AxisX, 1 => AxisY, _ => AxisZ };

    internal override bool RaycastShape(Ray unitRay, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var offset = unitRay.Origin - WorldCenter;
        float tMin = float.NegativeInfinity, tMax = maxDistance;
        int entryAxis = -1;
        float entrySign = 0f;
        // Each axis narrows the stretch of ray between its two faces; the latest entry is the hit.
        // With h = 1, o = -3 and d = 1, the ray enters at 2, leaves at 4, and the normal is the
        // negative axis.
        for (int i = 0; i < 3; i++)
        {
            var axis = Axis(i);
            float o = Vector3.Dot(offset, axis), d = Vector3.Dot(unitRay.Direction, axis);
            float h = ShapeMath.Component(HalfExtents, i);
            // A ray parallel to these faces can't be divided by d; it misses unless it starts
            // between them.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < -h || o > h) return false;
                continue;
            }
            float t1 = (-h - o) / d, t2 = (h - o) / d;
            float sign = -MathF.Sign(d); // the face met first looks back along the ray
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > tMin)
            {
                tMin = t1;
                entryAxis = i;
                entrySign = sign;
            }
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return false;
        }
        // A negative entry also covers a box wholly behind the ray; starting exactly on the entry
        // face hits at distance 0.
        if (entryAxis < 0 || tMin < 0f) return false; // starts inside
        distance = tMin;
        normal = Axis(entryAxis) * entrySign;
        return true;
    }

    internal override Vector3 ClosestPointOnShape(Vector3 point)
    {
        var offset = point - WorldCenter;
        var result = WorldCenter;
        for (int i = 0; i < 3; i++)
        {
            var axis = Axis(i);
            float h = ShapeMath.Component(HalfExtents, i);
            // Clamping along each axis leaves an inside point where it is, up to rounding.
            result += axis * Math.Clamp(Vector3.Dot(offset, axis), -h, h);
        }
        return result;
    }
}
