/*
 * Answers, on the flat ground plane, whether a line of fire passes near a landmark's rectangle and
 * whether two such rectangles crowd each other. The line test moves the segment into the
 * rectangle's own frame and clips it against the four sides in turn. The pair test projects both
 * sets of corners onto the rectangles' edge directions and looks for a gap.
 */
using System.Numerics;

namespace Longshot.Game.Content.Levels.Landmarks;

/// <summary>Ground-plane tests between footprints, lines of fire and points.</summary>
public static class Footprints
{
    /// <summary>Whether the segment from <paramref name="a"/> to <paramref name="b"/> passes within <paramref name="clearance"/> of the footprint.</summary>
    public static bool Crosses(LandmarkSpot spot, Vector3 a, Vector3 b, float clearance)
    {
        var p = spot.ToLocal(a);
        var q = spot.ToLocal(b);
        float hx = spot.HalfSize.X + clearance, hz = spot.HalfSize.Y + clearance;
        float t0 = 0f, t1 = 1f;
        var d = q - p;
        return Clip(-d.X, p.X + hx, ref t0, ref t1) && Clip(d.X, hx - p.X, ref t0, ref t1)
            && Clip(-d.Y, p.Y + hz, ref t0, ref t1) && Clip(d.Y, hz - p.Y, ref t0, ref t1);
    }

    /// <summary>
    /// Keeps the part of t0 to t1 where denominator * t &lt;= numerator; false means nothing is
    /// left. With p.X = -5, d.X = 10 and hx = 2, the two X calls give t0 = 0.3 and t1 = 0.7.
    /// </summary>
    private static bool Clip(float denominator, float numerator, ref float t0, ref float t1)
    {
        if (MathF.Abs(denominator) < 1e-9f) return numerator >= 0f;
        float t = numerator / denominator;
        if (denominator > 0f)
        {
            if (t < t0) return false;
            if (t < t1) t1 = t;
        }
        else
        {
            if (t > t1) return false;
            if (t > t0) t0 = t;
        }
        return true;
    }

    /// <summary>Whether two footprints come closer than <paramref name="gap"/> (separating axes of the two rectangles).</summary>
    public static bool Overlap(LandmarkSpot a, LandmarkSpot b, float gap)
    {
        var ca = a.Corners();
        var cb = b.Corners();
        foreach (var axis in Axes(a).Concat(Axes(b)))
        {
            var (minA, maxA) = Project(ca, axis);
            var (minB, maxB) = Project(cb, axis);
            // One axis with enough room settles it; exactly gap apart counts as clear.
            if (maxA + gap <= minB || maxB + gap <= minA) return false;
        }
        return true;
    }

    private static IEnumerable<Vector2> Axes(LandmarkSpot s)
    {
        float r = s.BearingDegrees * MathF.PI / 180f;
        yield return new Vector2(MathF.Cos(r), MathF.Sin(r));
        yield return new Vector2(-MathF.Sin(r), MathF.Cos(r));
    }

    private static (float, float) Project(Vector2[] corners, Vector2 axis)
    {
        float min = float.MaxValue, max = float.MinValue;
        foreach (var c in corners)
        {
            float d = Vector2.Dot(c, axis);
            min = MathF.Min(min, d);
            max = MathF.Max(max, d);
        }
        return (min, max);
    }
}
