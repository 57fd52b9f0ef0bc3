using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.Rendering;

/// <summary>
/// Merges the mesh renderers under a root that never move into a few big meshes, one per material and per square
/// cell of the ground, so a level of a thousand props is drawn in a few dozen draws yet still culled cell by cell.
/// The originals are switched off (their colliders stay); large meshes such as the ground are left as they are.
/// Materials merge when they look the same (colour, texture, emission, lighting), whichever instance they are.
/// </summary>
public static class StaticBatching
{
    public const float DefaultCellSize = 60f;
    public const int MaxBatchVertices = 60000;

    /// <summary>Meshes with more vertices than this are drawn on their own.</summary>
    public const int LargestMerged = 8000;

    /// <param name="cache">Optional store for the merged meshes by name, so building the same level again reuses them.</param>
    /// <returns>The number of merged renderers made.</returns>
    public static int Combine(SceneObject root, float cellSize = DefaultCellSize, Func<string, Func<Mesh>, Mesh>? cache = null, string? cacheKey = null)
    {
        Matrix4x4.Invert(root.Transform.LocalToWorldMatrix, out var toRoot);
        var groups = new Dictionary<(MaterialLook Look, int X, int Z), List<MeshRenderer>>();
        var order = new List<(MaterialLook, int, int)>();
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (!r.Enabled || r.Mesh == null || r.Materials.Count > 1 || r.Mesh.Vertices.Length > LargestMerged) continue;
            var at = r.Transform.Position;
            var key = (MaterialLook.Of(r.Material), (int)MathF.Floor(at.X / cellSize), (int)MathF.Floor(at.Z / cellSize));
            if (!groups.TryGetValue(key, out var list))
            {
                groups[key] = list = new List<MeshRenderer>();
                order.Add(key);
            }
            list.Add(r);
        }
        int made = 0;
        foreach (var key in order)
        {
            var members = groups[key];
            if (members.Count < 2) continue;
            int start = 0;
            while (start < members.Count)
            {
                int end = start, vertices = 0;
                while (end < members.Count && (end == start || vertices + members[end].Mesh!.Vertices.Length <= MaxBatchVertices))
                    vertices += members[end++].Mesh!.Vertices.Length;
                var part = members.GetRange(start, end - start);
                string name = $"batch {key.Item2},{key.Item3} #{made}";
                Mesh Merge() => MergeMeshes(name, part, toRoot);
                var mesh = cache != null && cacheKey != null ? cache($"{cacheKey}:{name}:{key.Item1}", Merge) : Merge();
                var batch = new SceneObject("Static Batch");
                batch.Transform.SetParent(root.Transform, worldPositionStays: false);
                var material = part[0].Material;
                batch.AddComponent<MeshRenderer>(m => { m.Mesh = mesh; m.Material = material; m.CastShadows = false; });
                foreach (var r in part) r.Enabled = false;
                made++;
                start = end;
            }
        }
        return made;
    }

    private static Mesh MergeMeshes(string name, List<MeshRenderer> part, Matrix4x4 toRoot)
    {
        int vertexCount = part.Sum(r => r.Mesh!.Vertices.Length), indexCount = part.Sum(r => r.Mesh!.Indices.Length);
        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uvs = new Vector2[vertexCount];
        var colors = new Color[vertexCount];
        var indices = new int[indexCount];
        int v = 0, i = 0;
        foreach (var r in part)
        {
            var mesh = r.Mesh!;
            var world = r.Transform.LocalToWorldMatrix * toRoot;
            int first = v;
            for (int k = 0; k < mesh.Vertices.Length; k++, v++)
            {
                vertices[v] = Vector3.Transform(mesh.Vertices[k], world);
                normals[v] = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[k], world));
                uvs[v] = mesh.Uvs[k];
                colors[v] = mesh.Colors?[k] ?? Color.White;
            }
            foreach (int index in mesh.Indices) indices[i++] = first + index;
        }
        return new Mesh(name, vertices, normals, uvs, indices, colors);
    }

    /// <summary>What decides that two materials draw alike.</summary>
    private readonly record struct MaterialLook(Color Color, Texture? Texture, float TextureScale, Color Emission, bool Unlit)
    {
        public static MaterialLook Of(Material? m) =>
            m == null ? new(Color.White, null, 1f, Color.Black, false) : new(m.Color, m.Texture, m.TextureScale, m.Emission, m.Unlit);
    }
}
