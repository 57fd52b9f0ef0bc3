using System.Numerics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Levels.Landmarks;
using Longshot.Game.Content.Procedural;
using Longshot.Game.Content.Procedural.Meshes;

namespace Longshot.Game.Content.Levels;

/// <summary>
/// The ground of a level, shaped for its region around a level play area where the nest, the enemies and the
/// landmarks stand: the pass's valley walls and far slopes under snow, the desert's dunes, the forest's
/// hills, the rail yard's snowfield, the river town's jungle hills, the harbour's quay dropping into the sea; and a river bed or a gorge cut across when one is named.
/// The same function gives the generator its heights and the builder its mesh and collider.
/// </summary>
public sealed record LevelTerrain(RegionStyle Style, int Seed, float HalfWidth, float FarZ, float? ShoreZ, Channel? Channel)
{
    public const float Size = 640f;
    public const int Cells = 100;
    public const float NearZ = 30f;
    public const float GorgeDepth = 14f;
    public const float RiverDepth = 2.6f;
    public const float SnowLine = 24f;
    public const float SeaFloor = -4f;

    private ValueNoise Noise => noise ??= new ValueNoise(Seed);
    private ValueNoise? noise;

    public bool Equals(LevelTerrain? other) =>
        other is not null && (Style, Seed, HalfWidth, FarZ, ShoreZ, Channel) == (other.Style, other.Seed, other.HalfWidth, other.FarZ, other.ShoreZ, other.Channel);

    public override int GetHashCode() => HashCode.Combine(Style, Seed, HalfWidth, FarZ, ShoreZ, Channel);

    /// <summary>Height of the ground at (x, z).</summary>
    public float HeightAt(float x, float z)
    {
        float outside = MathF.Max(MathF.Max(MathF.Abs(x) - HalfWidth, FarZ - z), MathF.Max(z - NearZ, 0f));
        float n = Noise.Fractal(x / Size * 5f + 10f, z / Size * 5f + 10f, 4);
        float h = Style switch
        {
            RegionStyle.MountainPass => Ramp(outside, 70f) * (30f + 55f * n) + Ramp(outside, 12f) * 4f,
            RegionStyle.DesertTown => Ramp(outside, 40f) * Dune(x, z, n),
            RegionStyle.Forest => Ramp(outside, 60f) * (6f + 22f * n),
            RegionStyle.RailYard => Ramp(outside, 80f) * (4f + 30f * n * n),
            RegionStyle.RiverTown => Ramp(outside, 45f) * (10f + 34f * n),
            _ => Ramp(outside, 50f) * 6f * n,
        };
        if (ShoreZ is float shore)
        {
            // The quay drops straight into the sea: a step at the shore, a level floor under the water.
            if (z < shore) h = SeaFloor;
        }
        if (Channel is { } c)
        {
            float cut = c.Cut(c.SignedDistance(x, z));
            if (cut > 0f) h = MathF.Min(h, 0f) * (1f - cut) - c.Depth * cut;
        }
        return h;
    }

    private static float Ramp(float outside, float over)
    {
        float t = Math.Clamp(outside / over, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>Long dune crests running across the wind, their height varied by noise.</summary>
    private static float Dune(float x, float z, float n)
    {
        float crest = 0.5f + 0.5f * MathF.Sin(x * 0.045f + z * 0.02f + 3f * n);
        return 3f + crest * crest * (10f + 14f * n);
    }

    /// <summary>The name this ground's own items are kept under (the level's shape, not the instance).</summary>
    private string LevelKey => $"terrain:{this}";

    /// <summary>The grid of heights the mesh and collider are made of.</summary>
    public float[,] Samples() => GeneratedCache.GetOrBuildForLevel(LevelKey, "heights", () =>
    {
        int n = Cells + 1;
        float cell = Size / Cells, half = Size * 0.5f;
        float[,] heights = new float[n, n];
        for (int r = 0; r < n; r++)
            for (int c = 0; c < n; c++)
                heights[r, c] = HeightAt(-half + c * cell, -half + r * cell);
        return heights;
    });

    /// <summary>Height of the drawn (and solid) ground at (x, z): the grid's triangles, which cut the corners of <see cref="HeightAt"/> on steep slopes.</summary>
    public float SurfaceAt(float x, float z)
    {
        float[,] h = Samples();
        float cell = Size / Cells;
        float gx = Math.Clamp((x + Size * 0.5f) / cell, 0, Cells - 0.0001f);
        float gz = Math.Clamp((z + Size * 0.5f) / cell, 0, Cells - 0.0001f);
        int c = (int)gx, r = (int)gz;
        float fx = gx - c, fz = gz - r;
        float h00 = h[r, c], h01 = h[r, c + 1], h10 = h[r + 1, c], h11 = h[r + 1, c + 1];
        return fx >= fz ? h00 + (h01 - h00) * fx + (h11 - h01) * fz : h00 + (h11 - h10) * fx + (h10 - h00) * fz;
    }

    /// <summary>The ground mesh and height samples, coloured for the region (snow above the snow line, sand, banks, quay).</summary>
    public TerrainData Build(Color low, Color high) => GeneratedCache.GetOrBuildForLevel(LevelKey, $"ground:{low}:{high}", () =>
    {
        float cell = Size / Cells, half = Size * 0.5f;
        float[,] heights = Samples();
        var b = new MeshBuilder { UvTile = 4f };
        Vector3 P(int r, int c) => new(-half + c * cell, heights[r, c], -half + r * cell);
        for (int r = 0; r < Cells; r++)
            for (int c = 0; c < Cells; c++)
            {
                Vector3 a = P(r, c), bx = P(r, c + 1), d = P(r + 1, c + 1), e = P(r + 1, c);
                b.AddTriangle(a, e, d, Shade(a, e, d, low, high));
                b.AddTriangle(a, d, bx, Shade(a, d, bx, low, high));
            }
        return new TerrainData(b.Build("level-ground"), heights, Size);
    });

    private Color Shade(Vector3 a, Vector3 b, Vector3 c, Color low, Color high)
    {
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        var mid = (a + b + c) / 3f;
        float speckle = 0.93f + 0.14f * Noise.Sample(mid.X * 0.09f, mid.Z * 0.09f);
        float steep = Math.Clamp((0.9f - normal.Y) * 3f, 0f, 1f);
        var rock = new Color(0.43f, 0.41f, 0.38f);
        Color ground;
        switch (Style)
        {
            case RegionStyle.MountainPass:
                ground = Color.Lerp(low, rock, Math.Clamp(mid.Y / 10f, 0f, 1f) * 0.6f + steep * 0.4f);
                if (mid.Y > SnowLine + 4f * Noise.Sample(mid.X * 0.05f, mid.Z * 0.05f)) ground = Color.Lerp(new Color(0.93f, 0.94f, 0.97f), rock, steep * 0.5f);
                break;
            case RegionStyle.DesertTown:
                ground = Color.Lerp(low, high, Math.Clamp(mid.Y / 16f, 0f, 1f));
                break;
            case RegionStyle.Forest:
                ground = Color.Lerp(low, high, Math.Clamp(mid.Y / 20f, 0f, 1f) * 0.7f + steep * 0.3f);
                break;
            case RegionStyle.RailYard:
                // Snow lies everywhere; the steepest banks show dark rock through it.
                ground = Color.Lerp(low, rock, steep * 0.7f);
                break;
            case RegionStyle.RiverTown:
                ground = Color.Lerp(low, high, Math.Clamp(mid.Y / 24f, 0f, 1f) * 0.6f + steep * 0.4f);
                break;
            default:
                ground = mid.Y < -0.5f ? new Color(0.25f, 0.28f, 0.26f) : Color.Lerp(low, high, Math.Clamp(mid.Y / 5f, 0f, 1f));
                break;
        }
        if (mid.Y < -0.3f && Channel is { } ch)
            ground = Color.Lerp(ground, ch.Gorge ? rock * 0.8f : new Color(0.36f, 0.3f, 0.2f), 0.8f);
        return ground * speckle;
    }
}
