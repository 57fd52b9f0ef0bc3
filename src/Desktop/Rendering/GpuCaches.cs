namespace Longshot.Desktop.Rendering;

/// <summary>The frame's one call into the GPU caches a scene is drawn with, so they can let go of what an earlier scene left behind.</summary>
public static class GpuCaches
{
    public static void NextFrame(object? scene, GpuMeshCache meshes, GpuTextureCache textures)
    {
        meshes.NextFrame(scene);
        textures.NextFrame(scene);
    }
}
