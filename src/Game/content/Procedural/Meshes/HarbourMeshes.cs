using System.Numerics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Procedural.Meshes;

/// <summary>The harbour's waterfront: the sea, the quay edge, a timber pier and small moored boats. Few triangles each.</summary>
public static class HarbourMeshes
{
    private static readonly Color Sea = new(0.24f, 0.34f, 0.42f);
    private static readonly Color Concrete = new(0.6f, 0.6f, 0.58f);
    private static readonly Color Planks = new(0.5f, 0.38f, 0.25f);

    /// <summary>
    /// Flat water from z = 0 out to -<paramref name="length"/>, <paramref name="width"/> wide, at y = 0. A coarse grid
    /// rather than one quad, so fog and light are sampled across it.
    /// </summary>
    public static Mesh Water(float width, float length) => GeneratedCache.GetOrBuild($"mesh:water:{width}:{length}", () =>
    {
        const int across = 8, along = 6;
        var b = new MeshBuilder { UvTile = 8f };
        for (int i = 0; i < across; i++)
            for (int j = 0; j < along; j++)
            {
                float x0 = -width * 0.5f + width * i / across, x1 = -width * 0.5f + width * (i + 1) / across;
                float z0 = -length * j / along, z1 = -length * (j + 1) / along;
                // Alternate shades break up the flat surface like swell seen from afar.
                var shade = (i + j) % 2 == 0 ? Sea : Sea * 0.94f;
                b.AddQuad(new Vector3(x0, 0, z0), new Vector3(x1, 0, z0), new Vector3(x1, 0, z1), new Vector3(x0, 0, z1), shade);
            }
        return b.Build("water");
    });

    /// <summary>The quay's concrete edge along x, its top at y = 0.3, its sea face at z = 0.</summary>
    public static Mesh Quay(float width) => GeneratedCache.GetOrBuild($"mesh:quay:{width}", () =>
    {
        var b = new MeshBuilder { UvTile = 2f };
        b.AddBox(new Vector3(0, -0.35f, 1f), new Vector3(width, 1.3f, 2f), Concrete);
        b.AddBox(new Vector3(0, 0.38f, 0.15f), new Vector3(width, 0.16f, 0.3f), Concrete * 0.8f);
        return b.Build("quay");
    });

    /// <summary>A plank pier <paramref name="length"/> m long and 2.4 m wide running along -Z from its origin, deck top at <paramref name="deck"/>.</summary>
    public static Mesh Pier(float length, float deck) => GeneratedCache.GetOrBuild($"mesh:pier:{length}:{deck}", () =>
    {
        var b = new MeshBuilder { UvTile = 1f };
        b.AddBox(new Vector3(0, deck - 0.1f, -length * 0.5f), new Vector3(2.4f, 0.2f, length), Planks);
        // Darker seams across the deck read as separate planks.
        for (float z = 1.2f; z < length; z += 1.2f)
        {
            float y = deck + 0.005f;
            b.AddQuad(new Vector3(-1.2f, y, -z), new Vector3(1.2f, y, -z), new Vector3(1.2f, y, -z - 0.06f), new Vector3(-1.2f, y, -z - 0.06f), Planks * 0.6f);
        }
        for (float z = 0.5f; z <= length; z += 3.2f)
            foreach (float x in (ReadOnlySpan<float>)[-1.1f, 1.1f])
                b.AddBox(new Vector3(x, (deck - 1.5f) * 0.5f, -z), new Vector3(0.22f, deck + 1.5f, 0.22f), Planks * 0.7f);
        return b.Build("pier");
    });

    /// <summary>A small motor boat, 6 m long, bow towards -Z, waterline at y = 0.</summary>
    public static Mesh Boat(int variant) => GeneratedCache.GetOrBuild($"mesh:boat:{variant}", () =>
    {
        Color[] hulls = { new(0.85f, 0.85f, 0.82f), new(0.2f, 0.3f, 0.5f), new(0.6f, 0.2f, 0.15f) };
        var hull = hulls[Math.Abs(variant) % hulls.Length];
        var b = new MeshBuilder { UvTile = 1f };
        b.AddBox(new Vector3(0, 0.3f, 0.5f), new Vector3(2f, 0.9f, 4.6f), hull);
        // The bow: two slanted sides meeting at the stem, and a deck over them.
        Vector3 portTop = new(-1f, 0.75f, -1.8f), starTop = new(1f, 0.75f, -1.8f), stemTop = new(0, 0.85f, -3.2f);
        Vector3 portLow = new(-1f, -0.15f, -1.8f), starLow = new(1f, -0.15f, -1.8f), stemLow = new(0, -0.15f, -2.6f);
        b.AddQuad(portLow, portTop, stemTop, stemLow, hull);
        b.AddQuad(stemLow, stemTop, starTop, starLow, hull);
        b.AddTriangle(portTop, starTop, stemTop, hull * 0.85f);
        b.AddBox(new Vector3(0, 1.25f, 0.9f), new Vector3(1.5f, 1f, 1.6f), new Color(0.9f, 0.9f, 0.88f));
        b.AddBox(new Vector3(0, 1.3f, 0.08f), new Vector3(1.3f, 0.5f, 0.05f), new Color(0.2f, 0.25f, 0.3f));
        return b.Build($"boat-{variant}");
    });
}
