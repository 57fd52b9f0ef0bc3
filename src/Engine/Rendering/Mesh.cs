using System.Numerics;

namespace Longshot.Engine.Rendering;

/// <summary>
/// Triangle mesh data: positions, normals, texture coordinates and optional vertex colours, indexed in triangles.
/// Meshes are immutable once built so the backend can upload each one once.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] indices, Color[]? colors = null)
    {
        if (normals.Length != vertices.Length || uvs.Length != vertices.Length)
            throw new ArgumentException("normals and uvs must match the vertex count");
        if (colors != null && colors.Length != vertices.Length)
            throw new ArgumentException("colours must match the vertex count");
        if (indices.Length % 3 != 0) throw new ArgumentException("indices must form whole triangles");
        foreach (int i in indices)
            if ((uint)i >= (uint)vertices.Length) throw new ArgumentException("index out of range");
        Name = name;
        Vertices = vertices;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        Colors = colors;
        Bounds = Bounds.FromPoints(vertices);
    }

    public string Name { get; }
    public Vector3[] Vertices { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }
    public int[] Indices { get; }
    public Color[]? Colors { get; }
    public Bounds Bounds { get; }
    public int TriangleCount => Indices.Length / 3;
}
