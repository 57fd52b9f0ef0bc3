using System.Numerics;
using Longshot.Engine.Rendering;

namespace Longshot.Engine.Physics;

/// <summary>Geometry shared by the shapes: rays against boxes and spheres, nearest points on segments.</summary>
internal static class ShapeMath
{
    /// <summary>Largest absolute component of a scale.</summary>
    public static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));

    /// <summary>Entry distance of a ray into an axis-aligned box (0 when it starts inside), or false when it misses within <paramref name="maxDistance"/>.</summary>
    public static bool RayHitsBounds(Ray ray, Bounds box, float maxDistance, out float entry) =>
        RayBoundsRange(ray, box, maxDistance, out entry, out _);

    /// <summary>The part [<paramref name="entry"/>, <paramref name="exit"/>] of the ray, up to <paramref name="maxDistance"/>, that lies inside an axis-aligned box.</summary>
    public static bool RayBoundsRange(Ray ray, Bounds box, float maxDistance, out float entry, out float exit)
    {
        float tMin = 0f, tMax = maxDistance;
        entry = exit = 0f;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = Component(ray.Origin, axis), d = Component(ray.Direction, axis);
            float lo = Component(box.Min, axis), hi = Component(box.Max, axis);
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            float t1 = (lo - o) / d, t2 = (hi - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return false;
        }
        entry = tMin;
        exit = tMax;
        return true;
    }

    /// <summary>First distance at which a ray enters a sphere; false when it misses or starts inside.</summary>
    public static bool RaySphere(Ray ray, Vector3 center, float radius, out float distance)
    {
        distance = 0f;
        var m = ray.Origin - center;
        float c = m.LengthSquared() - radius * radius;
        if (c <= 0f) return false; // starts inside
        float b = Vector3.Dot(m, ray.Direction);
        if (b > 0f) return false; // outside and pointing away
        float disc = b * b - c;
        if (disc < 0f) return false;
        distance = -b - MathF.Sqrt(disc);
        return true;
    }

    /// <summary>Parameter in 0..1 of the point of segment a-b nearest to p.</summary>
    public static float SegmentParameter(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        return len2 < 1e-12f ? 0f : Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
    }

    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p) => Vector3.Lerp(a, b, SegmentParameter(a, b, p));

    /// <summary>Squared distance between segments p1-q1 and p2-q2 (the classic clamped closest-points solution).</summary>
    public static float SegmentSegmentDistanceSquared(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        const float eps = 1e-12f;
        if (a <= eps && e <= eps) return r.LengthSquared();
        if (a <= eps)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= eps)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                s = denom > eps ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        return Vector3.DistanceSquared(p1 + d1 * s, p2 + d2 * t);
    }

    public static float Component(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };
}
