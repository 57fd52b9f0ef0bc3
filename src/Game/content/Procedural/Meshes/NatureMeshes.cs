/*
 * Generates low-poly trees and boulders procedurally. A method passes GeneratedCache a key made
 * from its arguments and a lambda that fills a MeshBuilder from a SeededRandom. Shape and colour
 * come from successive draws on that one generator, so adding, removing or reordering a draw
 * changes what existing seeds produce.
 */
using System.Numerics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Procedural.Meshes;

/// <summary>Trees and rocks, each varied by its seed. Origins sit on the ground.</summary>
public static class NatureMeshes
{
    private static readonly Color Bark = new(0.35f, 0.24f, 0.15f);

    /// <summary>A conifer (stacked cones) or a broadleaf (faceted crown), chosen by the seed.</summary>
    public static Mesh Tree(int seed = 1) => GeneratedCache.GetOrBuild($"mesh:tree:{seed}", () =>
    {
        var rng = new SeededRandom((ulong)seed * 613 + 19);
        float height = rng.Range(4f, 7f);
        var b = new MeshBuilder { UvTile = 1f };
        bool conifer = rng.NextFloat() < 0.6f;
        // Drawn before the branch, so both kinds of tree use up the same random values.
        var leaf = Color.Lerp(new Color(0.15f, 0.32f, 0.14f), new Color(0.3f, 0.45f, 0.18f), rng.NextFloat());
        if (conifer)
        {
            b.AddCylinder(Vector3.Zero, new Vector3(0, height * 0.35f, 0), height * 0.04f, 6, Bark);
            for (int i = 0; i < 3; i++)
            {
                // Each cone starts below the previous tip, leaving no bare trunk between tiers:
                // they span 0.2 to 0.62, 0.42 to 0.84 and 0.64 to 1.06 of height, so a conifer
                // ends slightly taller than height.
                float y0 = height * (0.2f + i * 0.22f), r = height * (0.28f - i * 0.06f);
                b.AddCone(new Vector3(0, y0, 0), new Vector3(0, y0 + height * 0.42f, 0), r, 8, leaf * (1f - i * 0.05f));
            }
        }
        else
        {
            b.AddCylinder(Vector3.Zero, new Vector3(0, height * 0.55f, 0), height * 0.05f, 6, Bark);
            b.AddSphere(new Vector3(0, height * 0.68f, 0), new Vector3(height * 0.3f, height * 0.26f, height * 0.3f), 4, 7, leaf);
            b.AddSphere(new Vector3(height * 0.15f, height * 0.55f, 0.1f), new Vector3(height * 0.18f), 3, 6, leaf * 0.9f);
        }
        return b.Build($"tree-{seed}");
    });

    /// <summary>A lumpy boulder about <paramref name="size"/> metres across.</summary>
    public static Mesh Rock(int seed = 1, float size = 1f) => GeneratedCache.GetOrBuild($"mesh:rock:{seed}:{size}", () =>
    {
        var rng = new SeededRandom((ulong)seed * 389 + 23);
        const int rings = 5, segments = 7;
        float[,] radius = new float[rings + 1, segments];
        // Takes 42 draws (6 rows of 7) before squash and colour, so changing rings or segments
        // alters those too.
        for (int r = 0; r <= rings; r++)
            for (int s = 0; s < segments; s++)
                radius[r, s] = size * 0.5f * rng.Range(0.75f, 1.15f);
        var squash = new Vector3(1f, rng.Range(0.5f, 0.8f), rng.Range(0.8f, 1.1f));
        Vector3 P(int r, int s)
        {
            float theta = MathF.PI * r / rings, phi = MathF.Tau * s / segments;
            var d = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
            // Poles read column 0 for any s, so they stay single points; elsewhere s = 7 wraps to
            // column 0, closing the seam.
            return d * squash * radius[r, r == 0 || r == rings ? 0 : s % segments] + new Vector3(0, size * 0.3f, 0);
        }
        var b = new MeshBuilder { UvTile = 1f };
        var stone = Color.Lerp(new Color(0.42f, 0.4f, 0.37f), new Color(0.55f, 0.52f, 0.47f), rng.NextFloat());
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                Vector3 a = P(r, s), bb = P(r, s + 1), c = P(r + 1, s + 1), d = P(r + 1, s);
                // At the poles two corners coincide, so one triangle replaces the quad.
                if (r == 0) b.AddTriangle(a, c, d, stone);
                else if (r == rings - 1) b.AddTriangle(a, bb, d, stone);
                else b.AddQuad(a, bb, c, d, stone);
            }
        return b.Build($"rock-{seed}");
    });
}
