using Raylib_cs;
using EngineMesh = Longshot.Engine.Rendering.Mesh;

namespace Longshot.Desktop.Rendering;

/// <summary>
/// Uploads each engine mesh to the GPU on first use and keeps it, keyed by the mesh instance (meshes are immutable),
/// until a scene change leaves it undrawn (<see cref="SceneResidency{TKey, TValue}"/>).
/// Meshes beyond 65,535 vertices are uploaded unindexed, since Raylib's index buffer is 16-bit.
/// </summary>
public sealed unsafe class GpuMeshCache : IDisposable
{
    private readonly SceneResidency<EngineMesh, Mesh> uploaded = new(Raylib.UnloadMesh);

    public int Count => uploaded.Count;

    public Mesh Get(EngineMesh mesh)
    {
        if (uploaded.TryGet(mesh, out var gpu)) return gpu;
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        gpu = mesh.Vertices.Length <= ushort.MaxValue ? BuildIndexed(mesh) : BuildExpanded(mesh);
        Raylib.UploadMesh(ref gpu, false);
        uploaded.Set(mesh, gpu);
        Platform.StartupTimes.Add("meshes uploaded", started);
        return gpu;
    }

    /// <summary>Called once a frame before drawing, with the scene being drawn: releases what an earlier scene left behind.</summary>
    public void NextFrame(object? scene) => uploaded.NextFrame(scene);

    private static Mesh BuildIndexed(EngineMesh mesh)
    {
        var gpu = new Mesh(mesh.Vertices.Length, mesh.TriangleCount);
        Allocate(ref gpu);
        gpu.AllocIndices();
        var positions = gpu.VerticesAs<System.Numerics.Vector3>();
        var normals = gpu.NormalsAs<System.Numerics.Vector3>();
        var uvs = gpu.TexCoordsAs<System.Numerics.Vector2>();
        var colors = gpu.ColorsAs<Color>();
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            positions[i] = mesh.Vertices[i];
            normals[i] = mesh.Normals[i];
            uvs[i] = mesh.Uvs[i];
            colors[i] = mesh.Colors is { } c ? ColorConvert.ToRaylib(c[i]) : Color.White;
        }
        var indices = gpu.IndicesAs<ushort>();
        for (int i = 0; i < mesh.Indices.Length; i++) indices[i] = (ushort)mesh.Indices[i];
        return gpu;
    }

    private static Mesh BuildExpanded(EngineMesh mesh)
    {
        var gpu = new Mesh(mesh.Indices.Length, mesh.TriangleCount);
        Allocate(ref gpu);
        var positions = gpu.VerticesAs<System.Numerics.Vector3>();
        var normals = gpu.NormalsAs<System.Numerics.Vector3>();
        var uvs = gpu.TexCoordsAs<System.Numerics.Vector2>();
        var colors = gpu.ColorsAs<Color>();
        for (int i = 0; i < mesh.Indices.Length; i++)
        {
            int v = mesh.Indices[i];
            positions[i] = mesh.Vertices[v];
            normals[i] = mesh.Normals[v];
            uvs[i] = mesh.Uvs[v];
            colors[i] = mesh.Colors is { } c ? ColorConvert.ToRaylib(c[v]) : Color.White;
        }
        return gpu;
    }

    private static void Allocate(ref Mesh gpu)
    {
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocColors();
    }

    public void Dispose()
    {
        uploaded.Clear();
    }
}
