/*
 * Builds small flat-shaded meshes from code and keeps each in a static field on first use, so all
 * callers share one instance. The builders collect positions, normals and indices in three lists,
 * which Faces turns into a mesh. Corners are repeated for each face rather than shared, because
 * each face needs its own normal. Triangles are wound so that the cross product of their edges
 * points outwards.
 */
using System.Numerics;
using Longshot.Engine.Rendering;

namespace Longshot.Kit.Visual;

/// <summary>The few plain shapes the kit draws itself (flashes, tracers, impact marks, markers), built once per process.</summary>
public static class KitMeshes
{
    private static Mesh? cube;
    private static Mesh? diamond, tallDiamond, wedge;

    /// <summary>A unit cube around the origin, one flat normal per face.</summary>
    public static Mesh Cube => cube ??= BuildCube();

    /// <summary>An octahedron one unit tall around the origin (a marker over a head).</summary>
    public static Mesh Diamond => diamond ??= BuildDiamond("kit-diamond", 0.3f);

    /// <summary>A slimmer octahedron, one unit tall.</summary>
    public static Mesh TallDiamond => tallDiamond ??= BuildDiamond("kit-tall-diamond", 0.16f);

    /// <summary>A four-sided pyramid pointing down, one unit tall (a marker that points at a head).</summary>
    public static Mesh Wedge => wedge ??= BuildWedge();

    private static Mesh BuildCube()
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        foreach (var n in (ReadOnlySpan<Vector3>)[Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ])
        {
            // Picks an axis at right angles to n; one parallel to n would make the cross product
            // below zero and flatten the face.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            int start = vertices.Count;
            // Walks the corners so that u, v and n form a right-handed set. For n = +X, u is +Y
            // and v is +Z, and the corners run (0.5, -0.5, -0.5), (0.5, 0.5, -0.5), (0.5, 0.5,
            // 0.5), (0.5, -0.5, 0.5). Six faces give 24 vertices and 36 indices.
            foreach (var (a, b) in (ReadOnlySpan<(float, float)>)[(-1, -1), (1, -1), (1, 1), (-1, 1)])
            {
                vertices.Add((n + u * a + v * b) * 0.5f);
                normals.Add(n);
            }
            indices.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
        }
        return Faces("kit-cube", vertices, normals, indices);
    }

    private static Mesh BuildWedge()
    {
        var tip = new Vector3(0, -0.5f, 0);
        var ring = new[] { new Vector3(0.35f, 0.5f, 0), new Vector3(0, 0.5f, 0.35f), new Vector3(-0.35f, 0.5f, 0), new Vector3(0, 0.5f, -0.35f) };
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        for (int i = 0; i < 4; i++) AddTriangle(vertices, normals, indices, tip, ring[i], ring[(i + 1) % 4]);
        // The square top is cut along the line from ring[0] to ring[2]. The ring is taken in
        // reverse here, compared with the sides, so that both normals point up.
        AddTriangle(vertices, normals, indices, ring[0], ring[2], ring[1]);
        AddTriangle(vertices, normals, indices, ring[0], ring[3], ring[2]);
        return Faces("kit-wedge", vertices, normals, indices);
    }

    private static Mesh BuildDiamond(string name, float radius)
    {
        var top = new Vector3(0, 0.5f, 0);
        var bottom = new Vector3(0, -0.5f, 0);
        var ring = new[] { new Vector3(radius, 0, 0), new Vector3(0, 0, radius), new Vector3(-radius, 0, 0), new Vector3(0, 0, -radius) };
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            var a = ring[i];
            var b = ring[(i + 1) % 4];
            // The upper triangle takes b before a and the lower one a before b; swapping either
            // pair would turn that face's normal inwards.
            AddTriangle(vertices, normals, indices, top, b, a);
            AddTriangle(vertices, normals, indices, bottom, a, b);
        }
        return Faces(name, vertices, normals, indices);
    }

    /// <summary>
    /// The order of a, b and c decides which way the normal points. The three must not lie on one
    /// line, or normalizing a zero vector gives NaN.
    /// </summary>
    private static void AddTriangle(List<Vector3> vertices, List<Vector3> normals, List<int> indices, Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        // Read before the vertices are added, so the indices point at this triangle's own three.
        int start = vertices.Count;
        vertices.AddRange([a, b, c]);
        normals.AddRange([n, n, n]);
        indices.AddRange([start, start + 1, start + 2]);
    }

    /// <summary>
    /// Expects one normal per vertex. Texture coordinates are all zero, so a texture would not
    /// spread across these shapes.
    /// </summary>
    private static Mesh Faces(string name, List<Vector3> vertices, List<Vector3> normals, List<int> indices) =>
        new(name, vertices.ToArray(), normals.ToArray(), new Vector2[vertices.Count], indices.ToArray());
}
