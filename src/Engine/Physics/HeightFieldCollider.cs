using System.Numerics;
using Longshot.Engine.Rendering;

namespace Longshot.Engine.Physics;

/// <summary>
/// Ground given as a grid of heights over a rectangle of the XZ plane. The rectangle starts at the object's
/// position and spans <see cref="Width"/> along +X and <see cref="Length"/> along +Z; <c>Heights[z, x]</c> is the
/// height of grid point (x, z) above the object's position. Each grid cell is two triangles split along the
/// diagonal from its (x, z) corner to its (x + 1, z + 1) corner, so ray hits and sampled heights agree.
/// The object's scale applies; its rotation does not (the ground always lies flat).
/// Ray casts hit the surface from above only. Overlap tests count the ground as solid below its surface: another
/// shape touches it when the lowest point of that shape's box is at or below the highest surface point under the box
/// (sampled at the grid points and the corners and centre of the box's footprint), within the field's height range.
/// </summary>
public sealed class HeightFieldCollider : Collider
{
    private float minHeight, maxHeight;
    private float[,] heights = new float[2, 2];
    private float width = 1f;
    private float length = 1f;

    public float Width
    {
        get => width;
        set { width = value; ShapeChanged(); }
    }

    public float Length
    {
        get => length;
        set { length = value; ShapeChanged(); }
    }

    /// <summary>Heights indexed [z, x], at least 2 by 2. Assign the array again after changing its values.</summary>
    public float[,] Heights
    {
        get => heights;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.GetLength(0) < 2 || value.GetLength(1) < 2)
                throw new ArgumentException("a height field needs at least 2 by 2 heights", nameof(value));
            heights = value;
            minHeight = float.PositiveInfinity;
            maxHeight = float.NegativeInfinity;
            foreach (float h in value)
            {
                minHeight = MathF.Min(minHeight, h);
                maxHeight = MathF.Max(maxHeight, h);
            }
            ShapeChanged();
        }
    }

    private Vector3 origin;
    private float cellX, cellZ, scaleY;
    private int Columns => heights.GetLength(1);
    private int Rows => heights.GetLength(0);

    /// <summary>World height of the surface under a world point; points off the field use the nearest edge.</summary>
    public float SampleHeight(Vector3 worldPoint)
    {
        PlaceShape();
        return SurfaceHeight(worldPoint.X, worldPoint.Z);
    }

    internal override void RefreshShape()
    {
        var scale = Vector3.Abs(Transform.LossyScale);
        origin = Transform.Position;
        cellX = Width * scale.X / (Columns - 1);
        cellZ = Length * scale.Z / (Rows - 1);
        scaleY = scale.Y;
        CachedBounds = new Bounds(
            new Vector3(origin.X, origin.Y + minHeight * scaleY, origin.Z),
            new Vector3(origin.X + Width * scale.X, origin.Y + maxHeight * scaleY, origin.Z + Length * scale.Z));
    }

    private float WorldHeight(int x, int z) => origin.Y + heights[z, x] * scaleY;

    private Vector3 Vertex(int x, int z) => new(origin.X + x * cellX, WorldHeight(x, z), origin.Z + z * cellZ);

    /// <summary>Height of the triangulated surface at world (x, z), clamped to the field.</summary>
    internal float SurfaceHeight(float worldX, float worldZ)
    {
        float gx = cellX > 0 ? Math.Clamp((worldX - origin.X) / cellX, 0f, Columns - 1) : 0f;
        float gz = cellZ > 0 ? Math.Clamp((worldZ - origin.Z) / cellZ, 0f, Rows - 1) : 0f;
        int ix = Math.Min((int)gx, Columns - 2), iz = Math.Min((int)gz, Rows - 2);
        float fx = gx - ix, fz = gz - iz;
        float h00 = WorldHeight(ix, iz), h10 = WorldHeight(ix + 1, iz);
        float h01 = WorldHeight(ix, iz + 1), h11 = WorldHeight(ix + 1, iz + 1);
        return fz >= fx
            ? h00 + (h11 - h01) * fx + (h01 - h00) * fz
            : h00 + (h10 - h00) * fx + (h11 - h10) * fz;
    }

    internal override bool RaycastShape(Ray unitRay, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        if (cellX <= 0f || cellZ <= 0f) return false;
        if (!ShapeMath.RayBoundsRange(unitRay, CachedBounds, maxDistance, out float t0, out float t1)) return false;

        // Walk the cells the ray crosses in order (a 2D grid traversal); the first cell with a hit holds the nearest one.
        var o = unitRay.Origin;
        var d = unitRay.Direction;
        var start = unitRay.GetPoint(t0);
        int ix = Math.Clamp((int)MathF.Floor((start.X - origin.X) / cellX), 0, Columns - 2);
        int iz = Math.Clamp((int)MathF.Floor((start.Z - origin.Z) / cellZ), 0, Rows - 2);
        int stepX = d.X > 0 ? 1 : -1, stepZ = d.Z > 0 ? 1 : -1;
        float tDeltaX = MathF.Abs(d.X) > 1e-12f ? cellX / MathF.Abs(d.X) : float.PositiveInfinity;
        float tDeltaZ = MathF.Abs(d.Z) > 1e-12f ? cellZ / MathF.Abs(d.Z) : float.PositiveInfinity;
        float tMaxX = MathF.Abs(d.X) > 1e-12f ? (origin.X + (ix + (stepX > 0 ? 1 : 0)) * cellX - o.X) / d.X : float.PositiveInfinity;
        float tMaxZ = MathF.Abs(d.Z) > 1e-12f ? (origin.Z + (iz + (stepZ > 0 ? 1 : 0)) * cellZ - o.Z) / d.Z : float.PositiveInfinity;

        while (ix >= 0 && ix < Columns - 1 && iz >= 0 && iz < Rows - 1)
        {
            if (RaycastCell(unitRay, ix, iz, t1, out distance, out normal)) return true;
            if (MathF.Min(tMaxX, tMaxZ) > t1) break;
            if (tMaxX < tMaxZ)
            {
                ix += stepX;
                tMaxX += tDeltaX;
            }
            else
            {
                iz += stepZ;
                tMaxZ += tDeltaZ;
            }
        }
        return false;
    }

    private bool RaycastCell(Ray ray, int ix, int iz, float maxDistance, out float distance, out Vector3 normal)
    {
        var v00 = Vertex(ix, iz);
        var v10 = Vertex(ix + 1, iz);
        var v01 = Vertex(ix, iz + 1);
        var v11 = Vertex(ix + 1, iz + 1);
        bool hitA = RayTriangleFromAbove(ray, v00, v01, v11, out float ta, out var na);
        bool hitB = RayTriangleFromAbove(ray, v00, v11, v10, out float tb, out var nb);
        if (hitA && (!hitB || ta <= tb) && ta <= maxDistance)
        {
            distance = ta;
            normal = na;
            return true;
        }
        if (hitB && tb <= maxDistance)
        {
            distance = tb;
            normal = nb;
            return true;
        }
        distance = 0f;
        normal = default;
        return false;
    }

    /// <summary>Möller–Trumbore test against a triangle whose winding faces up; rays from below pass through.</summary>
    private static bool RayTriangleFromAbove(Ray ray, Vector3 a, Vector3 b, Vector3 c, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var e1 = b - a;
        var e2 = c - a;
        var p = Vector3.Cross(ray.Direction, e2);
        float det = Vector3.Dot(e1, p);
        if (det <= 1e-12f) return false; // parallel, or meeting the underside
        float inv = 1f / det;
        var s = ray.Origin - a;
        float u = Vector3.Dot(s, p) * inv;
        if (u < 0f || u > 1f) return false;
        var q = Vector3.Cross(s, e1);
        float v = Vector3.Dot(ray.Direction, q) * inv;
        if (v < 0f || u + v > 1f) return false;
        float t = Vector3.Dot(e2, q) * inv;
        if (t < 0f) return false;
        distance = t;
        normal = Vector3.Normalize(Vector3.Cross(e1, e2));
        return true;
    }

    internal override Vector3 ClosestPointOnShape(Vector3 point)
    {
        var b = CachedBounds;
        float x = Math.Clamp(point.X, b.Min.X, b.Max.X), z = Math.Clamp(point.Z, b.Min.Z, b.Max.Z);
        return new Vector3(x, SurfaceHeight(x, z), z);
    }

    /// <summary>Whether a shape with these world bounds touches the ground or lies below its surface (see the class notes).</summary>
    internal bool TouchesBounds(Bounds other)
    {
        if (!CachedBounds.Intersects(other) || cellX <= 0f || cellZ <= 0f) return false;
        var field = CachedBounds;
        float x0 = MathF.Max(other.Min.X, field.Min.X), x1 = MathF.Min(other.Max.X, field.Max.X);
        float z0 = MathF.Max(other.Min.Z, field.Min.Z), z1 = MathF.Min(other.Max.Z, field.Max.Z);
        float highest = MathF.Max(
            MathF.Max(SurfaceHeight(x0, z0), SurfaceHeight(x1, z0)),
            MathF.Max(SurfaceHeight(x0, z1), SurfaceHeight(x1, z1)));
        highest = MathF.Max(highest, SurfaceHeight((x0 + x1) * 0.5f, (z0 + z1) * 0.5f));
        int gx0 = (int)MathF.Ceiling((x0 - origin.X) / cellX), gx1 = (int)MathF.Floor((x1 - origin.X) / cellX);
        int gz0 = (int)MathF.Ceiling((z0 - origin.Z) / cellZ), gz1 = (int)MathF.Floor((z1 - origin.Z) / cellZ);
        for (int z = Math.Max(gz0, 0); z <= Math.Min(gz1, Rows - 1); z++)
            for (int x = Math.Max(gx0, 0); x <= Math.Min(gx1, Columns - 1); x++)
                highest = MathF.Max(highest, WorldHeight(x, z));
        return other.Min.Y <= highest;
    }
}
