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

    /// <summary>A cheaper stand-in for each mesh, drawn instead of a cell's merged mesh once the main camera is farther than <see cref="Distance"/> from the cell.</summary>
    public sealed record Lod(Func<Mesh, Mesh> Simplify, float Distance);

    /// <param name="root">The object whose mesh renderers (its own and its children's, none of which may move) are merged.</param>
    /// <param name="cellSize">Side of the square patches of ground, in metres, that each get their own merged meshes.</param>
    /// <param name="cache">Optional store for the merged meshes by name, so building the same level again reuses them.</param>
    /// <param name="cacheKey">The name the merged meshes are stored under in <paramref name="cache"/>; nothing is stored without one.</param>
    /// <param name="far">Optional distant stand-ins: each cell then also gets a merged mesh of them and switches by distance.</param>
    /// <returns>The number of merged renderers made (not counting the distant ones).</returns>
    public static int Combine(SceneObject root, float cellSize = DefaultCellSize, Func<string, Func<Mesh>, Mesh>? cache = null, string? cacheKey = null,
                              Lod? far = null)
    {
        var simplified = new Dictionary<Mesh, Mesh>(ReferenceEqualityComparer.Instance);
        DistanceSwitches? switches = null;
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
                Mesh Merge() => MergeMeshes(name, part, toRoot, m => m);
                var mesh = cache != null && cacheKey != null ? cache($"{cacheKey}:{name}:{key.Item1}", Merge) : Merge();
                var batch = new SceneObject("Static Batch");
                batch.Transform.SetParent(root.Transform, worldPositionStays: false);
                var material = part[0].Material;
                var near = batch.AddComponent<MeshRenderer>(m => { m.Mesh = mesh; m.Material = material; m.CastShadows = false; });
                if (far != null)
                {
                    var stand = new SceneObject("Static Batch, far");
                    stand.Transform.SetParent(batch.Transform, worldPositionStays: false);
                    Mesh Simple(Mesh m) => simplified.TryGetValue(m, out var s) ? s : simplified[m] = far.Simplify(m);
                    var farMesh = MergeMeshes(name + " far", part, toRoot, Simple);
                    var farRenderer = stand.AddComponent<MeshRenderer>(m => { m.Mesh = farMesh; m.Material = material; m.CastShadows = false; m.Enabled = false; });
                    switches ??= root.GetComponent<DistanceSwitches>() ?? root.AddComponent<DistanceSwitches>();
                    switches.Add(near, farRenderer, Vector3.Transform(mesh.Bounds.Center, root.Transform.LocalToWorldMatrix), far.Distance);
                }
                foreach (var r in part) r.Enabled = false;
                made++;
                start = end;
            }
        }
        return made;
    }

    private static Mesh MergeMeshes(string name, List<MeshRenderer> part, Matrix4x4 toRoot, Func<Mesh, Mesh> version)
    {
        int vertexCount = part.Sum(r => version(r.Mesh!).Vertices.Length), indexCount = part.Sum(r => version(r.Mesh!).Indices.Length);
        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uvs = new Vector2[vertexCount];
        var colors = new Color[vertexCount];
        int[] indices = new int[indexCount];
        int v = 0, i = 0;
        foreach (var r in part)
        {
            var mesh = version(r.Mesh!);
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

    /// <summary>The simplest stand-in for a mesh: its bounding box in the mesh's average colour, twelve triangles.</summary>
    public static Mesh BoundingBox(Mesh mesh)
    {
        var b = mesh.Bounds;
        var colour = mesh.Colors is { Length: > 0 } c
            ? new Color(c.Average(x => x.R), c.Average(x => x.G), c.Average(x => x.B))
            : Color.White;
        var h = b.Size * 0.5f;
        Vector3[] corners = [new(-1, -1, -1), new(1, -1, -1), new(1, 1, -1), new(-1, 1, -1), new(-1, -1, 1), new(1, -1, 1), new(1, 1, 1), new(-1, 1, 1)];
        int[][] faces = [[0, 3, 2, 1], [5, 6, 7, 4], [4, 7, 3, 0], [1, 2, 6, 5], [3, 7, 6, 2], [0, 1, 5, 4]];
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        foreach (int[] f in faces)
        {
            var p = f.Select(i => b.Center + corners[i] * h).ToArray();
            var n = Vector3.Normalize(Vector3.Cross(p[1] - p[0], p[2] - p[0]));
            int first = vertices.Count;
            vertices.AddRange(p);
            normals.AddRange([n, n, n, n]);
            indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }
        return new Mesh(mesh.Name + " box", vertices.ToArray(), normals.ToArray(), new Vector2[vertices.Count], indices.ToArray(), Enumerable.Repeat(colour, vertices.Count).ToArray());
    }

    /// <summary>What decides that two materials draw alike.</summary>
    private readonly record struct MaterialLook(Color Color, Texture? Texture, float TextureScale, Color Emission, bool Unlit)
    {
        public static MaterialLook Of(Material? m) =>
            m == null ? new(Color.White, null, 1f, Color.Black, false) : new(m.Color, m.Texture, m.TextureScale, m.Emission, m.Unlit);
    }
}
