using System.Numerics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Procedural.Meshes;

/// <summary>Rolling terrain from fractal value noise, coloured by height and slope.</summary>
public static class TerrainBuilder
{
    private static readonly Color Grass = new(0.3f, 0.45f, 0.2f);
    private static readonly Color DryGrass = new(0.5f, 0.5f, 0.28f);
    private static readonly Color Rock = new(0.45f, 0.43f, 0.4f);

    /// <param name="seed">Picks the terrain's noise: the same seed gives the same ground.</param>
    /// <param name="size">Side length in metres.</param>
    /// <param name="cells">Grid cells per side (samples per side is one more).</param>
    /// <param name="maxHeight">Highest possible point above zero.</param>
    /// <param name="flatRadius">Radius around the centre kept level at height 0, for a building site or a stage.</param>
    public static TerrainData Build(int seed, float size, int cells, float maxHeight, float flatRadius = 0f)
    {
        if (cells < 1 || cells > 100) throw new ArgumentOutOfRangeException(nameof(cells), "cells must be 1..100");
        if (size <= 0) throw new ArgumentOutOfRangeException(nameof(size));
        return GeneratedCache.GetOrBuild($"terrain:{seed}:{size}:{cells}:{maxHeight}:{flatRadius}",
            () => Generate(seed, size, cells, maxHeight, flatRadius));
    }

    private static TerrainData Generate(int seed, float size, int cells, float maxHeight, float flatRadius)
    {
        var noise = new ValueNoise(seed);
        int n = cells + 1;
        float cell = size / cells, half = size * 0.5f;
        float[,] heights = new float[n, n];
        for (int r = 0; r < n; r++)
            for (int c = 0; c < n; c++)
            {
                float x = -half + c * cell, z = -half + r * cell;
                float h = noise.Fractal(x / size * 4f + 10f, z / size * 4f + 10f, 4) * maxHeight;
                if (flatRadius > 0)
                {
                    float d = MathF.Sqrt(x * x + z * z);
                    float t = Math.Clamp((d - flatRadius) / (flatRadius + cell), 0f, 1f);
                    h *= t * t * (3f - 2f * t);
                }
                heights[r, c] = h;
            }

        var b = new MeshBuilder { UvTile = 4f };
        Vector3 P(int r, int c) => new(-half + c * cell, heights[r, c], -half + r * cell);
        for (int r = 0; r < cells; r++)
            for (int c = 0; c < cells; c++)
            {
                Vector3 a = P(r, c), bx = P(r, c + 1), d = P(r + 1, c + 1), e = P(r + 1, c);
                b.AddTriangle(a, e, d, Shade(a, e, d, maxHeight, noise));
                b.AddTriangle(a, d, bx, Shade(a, d, bx, maxHeight, noise));
            }
        return new TerrainData(b.Build($"terrain-{seed}"), heights, size);
    }

    private static Color Shade(Vector3 a, Vector3 b, Vector3 c, float maxHeight, ValueNoise noise)
    {
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        var mid = (a + b + c) / 3f;
        float dry = maxHeight > 0 ? Math.Clamp(mid.Y / maxHeight, 0, 1) : 0;
        var ground = Color.Lerp(Grass, DryGrass, dry * 0.7f + noise.Sample(mid.X * 0.3f, mid.Z * 0.3f) * 0.3f);
        float steep = Math.Clamp((0.85f - normal.Y) * 4f, 0, 1);
        return Color.Lerp(ground, Rock, steep);
    }
}
