using System.Numerics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Procedural.Meshes;

/// <summary>
/// Collects flat-shaded primitives into one mesh. Triangles are wound so that cross(b - a, c - a) points out of
/// the surface: counter-clockwise seen from outside in the engine's right-handed space, the renderer's front face. Texture coordinates are
/// planar, in metres divided by <see cref="UvTile"/>, so a tiling texture keeps its scale across parts.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _indices = new();

    /// <summary>Metres covered by one repeat of a texture.</summary>
    public float UvTile { get; set; } = 1f;

    public int VertexCount => _vertices.Count;

    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        var n = Vector3.Cross(b - a, c - a);
        if (n.LengthSquared() < 1e-12f) return;
        n = Vector3.Normalize(n);
        var (t, bt) = Tangents(n);
        int i = _vertices.Count;
        foreach (var p in (ReadOnlySpan<Vector3>)[a, b, c])
        {
            _vertices.Add(p);
            _normals.Add(n);
            _uvs.Add(new Vector2(Vector3.Dot(p, t), Vector3.Dot(p, bt)) / UvTile);
            _colors.Add(color);
        }
        _indices.Add(i);
        _indices.Add(i + 1);
        _indices.Add(i + 2);
    }

    /// <summary>A quad a-b-c-d, corners in order around its edge.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        AddTriangle(a, b, c, color);
        AddTriangle(a, c, d, color);
    }

    public void AddBox(Vector3 center, Vector3 size, Color color) => AddBox(center, size, Quaternion.Identity, color);

    public void AddBox(Vector3 center, Vector3 size, Quaternion rotation, Color color)
    {
        var h = size * 0.5f;
        Vector3 P(float x, float y, float z) => center + Vector3.Transform(new Vector3(x * h.X, y * h.Y, z * h.Z), rotation);
        Vector3 lbn = P(-1, -1, -1), rbn = P(1, -1, -1), rtn = P(1, 1, -1), ltn = P(-1, 1, -1);
        Vector3 lbf = P(-1, -1, 1), rbf = P(1, -1, 1), rtf = P(1, 1, 1), ltf = P(-1, 1, 1);
        AddQuad(lbn, ltn, rtn, rbn, color); // -Z
        AddQuad(rbf, rtf, ltf, lbf, color); // +Z
        AddQuad(lbf, ltf, ltn, lbn, color); // -X
        AddQuad(rbn, rtn, rtf, rbf, color); // +X
        AddQuad(ltn, ltf, rtf, rtn, color); // +Y
        AddQuad(lbn, rbn, rbf, lbf, color); // -Y
    }

    /// <summary>A prism of <paramref name="segments"/> sides from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public void AddCylinder(Vector3 start, Vector3 end, float radius, int segments, Color color, bool caps = true) =>
        AddFrustum(start, end, radius, radius, segments, color, caps);

    public void AddCone(Vector3 baseCenter, Vector3 tip, float radius, int segments, Color color) =>
        AddFrustum(baseCenter, tip, radius, 0f, segments, color, true);

    public void AddFrustum(Vector3 start, Vector3 end, float startRadius, float endRadius, int segments, Color color, bool caps)
    {
        var axis = end - start;
        if (axis.LengthSquared() < 1e-12f) return;
        var dir = Vector3.Normalize(axis);
        var (u, v) = Tangents(dir);
        for (int s = 0; s < segments; s++)
        {
            float a0 = MathF.Tau * s / segments, a1 = MathF.Tau * (s + 1) / segments;
            var r0 = u * MathF.Cos(a0) + v * MathF.Sin(a0);
            var r1 = u * MathF.Cos(a1) + v * MathF.Sin(a1);
            Vector3 s0 = start + r0 * startRadius, s1 = start + r1 * startRadius;
            Vector3 e0 = end + r0 * endRadius, e1 = end + r1 * endRadius;
            if (endRadius > 0) AddQuad(s0, s1, e1, e0, color);
            else AddTriangle(s0, s1, end, color);
            if (caps)
            {
                AddTriangle(start, s1, s0, color);
                if (endRadius > 0) AddTriangle(end, e0, e1, color);
            }
        }
    }

    /// <summary>A faceted sphere (latitude-longitude), the low-poly look of heads and foliage.</summary>
    public void AddSphere(Vector3 center, Vector3 radii, int rings, int segments, Color color)
    {
        Vector3 P(int ring, int seg)
        {
            float theta = MathF.PI * ring / rings, phi = MathF.Tau * seg / segments;
            var d = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
            return center + d * radii;
        }
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                Vector3 a = P(r, s), b = P(r, s + 1), c = P(r + 1, s + 1), d = P(r + 1, s);
                if (r == 0) AddTriangle(a, c, d, color);
                else if (r == rings - 1) AddTriangle(a, b, d, color);
                else AddQuad(a, b, c, d, color);
            }
    }

    /// <summary>Copies another builder's triangles in, moved by a rotation and offset.</summary>
    public void Append(MeshBuilder other, Vector3 offset, Quaternion rotation)
    {
        int baseIndex = _vertices.Count;
        for (int i = 0; i < other._vertices.Count; i++)
        {
            _vertices.Add(Vector3.Transform(other._vertices[i], rotation) + offset);
            _normals.Add(Vector3.Transform(other._normals[i], rotation));
            _uvs.Add(other._uvs[i]);
            _colors.Add(other._colors[i]);
        }
        foreach (int i in other._indices) _indices.Add(baseIndex + i);
    }

    /// <summary>Turns everything added so far about the origin (authoring in one orientation, delivering in another).</summary>
    public void Rotate(Quaternion rotation)
    {
        for (int i = 0; i < _vertices.Count; i++)
        {
            _vertices[i] = Vector3.Transform(_vertices[i], rotation);
            _normals[i] = Vector3.Transform(_normals[i], rotation);
        }
    }

    public Mesh Build(string name) =>
        new(name, _vertices.ToArray(), _normals.ToArray(), _uvs.ToArray(), _indices.ToArray(), _colors.ToArray());

    private static (Vector3, Vector3) Tangents(Vector3 n)
    {
        var reference = MathF.Abs(n.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var t = Vector3.Normalize(Vector3.Cross(reference, n));
        return (t, Vector3.Cross(n, t));
    }
}
