using Raylib_cs;
using EngineTexture = Longshot.Engine.Rendering.Texture;

namespace Longshot.Desktop.Rendering;

/// <summary>
/// Uploads engine textures once (again only when their <see cref="EngineTexture.Version"/> changes), with mipmaps
/// made on the CPU (<see cref="MipChain"/>), trilinear filtering, and repeat wrapping for tiled surfaces (clamped for
/// UI pictures, so edges do not bleed). A scene change releases what the new scene no longer draws
/// (<see cref="SceneResidency{TKey, TValue}"/>).
/// </summary>
public sealed unsafe class GpuTextureCache(TextureWrap wrap = TextureWrap.Repeat) : IDisposable
{
    private readonly SceneResidency<EngineTexture, (Texture2D Gpu, int Version)> uploaded = new(entry => Raylib.UnloadTexture(entry.Gpu));
    private Texture2D white;

    /// <summary>A 1x1 white texture for untextured materials.</summary>
    public Texture2D White
    {
        get
        {
            if (white.Id == 0)
            {
                var image = Raylib.GenImageColor(1, 1, Color.White);
                white = Raylib.LoadTextureFromImage(image);
                Raylib.UnloadImage(image);
            }
            return white;
        }
    }

    public Texture2D Get(EngineTexture? texture)
    {
        if (texture == null) return White;
        if (uploaded.TryGet(texture, out var entry))
        {
            if (entry.Version == texture.Version) return entry.Gpu;
            Raylib.UnloadTexture(entry.Gpu);
        }
        var gpu = Upload(texture, wrap);
        uploaded.Set(texture, (gpu, texture.Version));
        return gpu;
    }

    public int Count => uploaded.Count;

    /// <summary>Called once a frame before drawing, with the scene being drawn: releases what an earlier scene left behind.</summary>
    public void NextFrame(object? scene) => uploaded.NextFrame(scene);

    private static Texture2D Upload(EngineTexture texture, TextureWrap wrap)
    {
        Texture2D gpu;
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        byte[] chain = MipChain.Build(texture.Pixels, texture.Width, texture.Height, out int levels);
        Platform.StartupTimes.Add("mipmaps made", started);
        started = System.Diagnostics.Stopwatch.GetTimestamp();
        fixed (byte* pixels = chain)
        {
            gpu = new Texture2D
            {
                Id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, levels),
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
        }
        Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(gpu, wrap);
        Platform.StartupTimes.Add("textures uploaded", started);
        return gpu;
    }

    public void Dispose()
    {
        uploaded.Clear();
        if (white.Id != 0) Raylib.UnloadTexture(white);
        white = default;
    }
}
