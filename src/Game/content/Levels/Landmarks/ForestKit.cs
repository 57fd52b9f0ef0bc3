/*
 * Builds the forest's scenery in code from boxes, cylinders, cones and quads. Each method hands
 * GeneratedCache a key and a lambda; the key carries the arguments that shape the result, so a new
 * parameter has to go into it too. Landmarks are put together in a ModelBuilder, which takes drawn
 * shapes in Body, lit ones in Lights and blocking boxes through Collider or Solid. Trees come from
 * a bare MeshBuilder and carry no colliders. Landmarks stand around the origin and, where they
 * have a front, it looks towards +z.
 */
using System.Numerics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Procedural;
using Longshot.Game.Content.Procedural.Meshes;

namespace Longshot.Game.Content.Levels.Landmarks;

/// <summary>The forest's landmarks: the sawmill and its log piles, the hunting lodge, huts, the footbridge and the wooden watchtower; and the trees.</summary>
public static class ForestKit
{
    private static readonly Color Log = new(0.5f, 0.36f, 0.22f);
    private static readonly Color LogEnd = new(0.78f, 0.64f, 0.42f);
    private static readonly Color Bark = new(0.33f, 0.23f, 0.15f);

    public const float PileTop = 4.2f;

    /// <summary>A pile of logs stacked 4.2 m high, 7 m long, their cut ends towards the nest; a lookout stands on top.</summary>
    public static LandmarkModel LogPile(int variant) => GeneratedCache.GetOrBuild($"landmark:logpile:{variant}", () =>
    {
        var m = new ModelBuilder();
        const float r = 0.35f, length = 4.2f;
        // The cast drops a part row. Logs are 0.7 m thick, so a PileTop of 4.6 would still give 6
        // rows (6.57 cut down) while the collider rose to 4.6.
        int rows = (int)(PileTop / (r * 2f));
        for (int row = 0; row < rows; row++)
            for (int i = 0; i < 9 - row % 2; i++)
            {
                // Even rows hold nine logs and odd rows eight, shifted by one radius to lie over
                // the joints below. The 0.98 closes the rows up to 0.686 m, so the sixth row tops
                // out at about 4.13, just under PileTop.
                float x = -2.8f + i * 0.7f + (row % 2) * 0.35f, y = r + row * r * 2f * 0.98f;
                // The remainder gives a bark share of 0 to 0.8 without a random source: for
                // variant 0 the bottom row runs 0, 0.4, 0.8, 0.2, 0.6 and repeats, so neighbours
                // differ.
                var log = Color.Lerp(Log, Bark, ((i * 7 + row * 3 + variant) % 5) / 5f);
                m.Body.AddCylinder(new Vector3(x, y, -length * 0.5f), new Vector3(x, y, length * 0.5f), r, 6, log, caps: false);
                // A 1 cm disc closes the open tube at the +z end; its smaller radius leaves a rim
                // of bark round the pale cut.
                m.Body.AddCylinder(new Vector3(x, y, length * 0.5f), new Vector3(x, y, length * 0.5f + 0.01f), r * 0.92f, 6, LogEnd, caps: true);
            }
        // One flat box covers all the logs, so feet rest level at PileTop and not on round timber.
        m.Collider(new Vector3(0, PileTop * 0.5f, 0), new Vector3(6.6f, PileTop, length));
        foreach (float x in (ReadOnlySpan<float>)[-3.3f, 3.3f]) m.Body.AddBox(new Vector3(x, PileTop * 0.5f, 0), new Vector3(0.25f, PileTop + 0.3f, 0.25f), Bark);
        return m.Build($"log-pile-{variant}");
    });

    /// <summary>The sawmill: an open-sided shed on posts over the saw bench, a plank office with lit windows, a stack of sawn boards and a chimney. 18 by 12 m.</summary>
    public static LandmarkModel Sawmill() => GeneratedCache.GetOrBuild("landmark:sawmill", () =>
    {
        var m = new ModelBuilder();
        foreach (float x in (ReadOnlySpan<float>)[-8f, -3f, 2f])
            foreach (float z in (ReadOnlySpan<float>)[-4.5f, 3.5f])
                m.Solid(new Vector3(x, 2.5f, z), new Vector3(0.35f, 5f, 0.35f), Kits.Timber);
        var roof = new Color(0.4f, 0.3f, 0.22f);
        // The two slopes meet at z = -0.5, midway between the post rows, and overhang them by 1 m.
        // Corners run counter-clockwise seen from above, which is why the second quad starts from
        // the other end.
        m.Body.AddQuad(new Vector3(-8.6f, 5f, 4.5f), new Vector3(2.6f, 5f, 4.5f), new Vector3(2.6f, 6.6f, -0.5f), new Vector3(-8.6f, 6.6f, -0.5f), roof);
        m.Body.AddQuad(new Vector3(2.6f, 5f, -5.5f), new Vector3(-8.6f, 5f, -5.5f), new Vector3(-8.6f, 6.6f, -0.5f), new Vector3(2.6f, 6.6f, -0.5f), roof * 0.85f);
        m.Solid(new Vector3(-3f, 0.5f, -0.5f), new Vector3(9f, 1f, 1.4f), new Color(0.35f, 0.3f, 0.25f));
        m.Body.AddCylinder(new Vector3(-3f, 1.6f, -1.3f), new Vector3(-3f, 1.6f, 0.3f), 0.9f, 12, new Color(0.7f, 0.72f, 0.75f));
        m.Body.AddCylinder(new Vector3(-6.5f, 1.35f, -2.3f), new Vector3(-6.5f, 1.35f, 1.3f), 0.35f, 6, Log, caps: true);
        Kits.TimberHut(m, new Vector3(6.5f, 0, 0.5f), new Color(0.55f, 0.4f, 0.26f));
        m.Solid(new Vector3(6.5f, 0.45f, -4f), new Vector3(4f, 0.9f, 2.2f), LogEnd * 0.9f);
        for (float y = 0.15f; y < 0.9f; y += 0.15f) m.Body.AddBox(new Vector3(6.5f, y, -2.88f), new Vector3(4f, 0.03f, 0.02f), Log);
        m.Body.AddCylinder(new Vector3(-8f, 0, -4.5f), new Vector3(-8f, 9f, -4.5f), 0.35f, 8, new Color(0.3f, 0.28f, 0.28f));
        m.Body.AddBox(new Vector3(-3f, 5.8f, 4.6f), new Vector3(5f, 0.9f, 0.1f), new Color(0.85f, 0.78f, 0.6f));
        return m.Build("sawmill");
    });

    /// <summary>The hunting lodge: a long log house with a steep roof, a porch across its front, two chimneys and a row of lit windows. 16 by 11 m.</summary>
    public static LandmarkModel Lodge() => GeneratedCache.GetOrBuild("landmark:lodge", () =>
    {
        var m = new ModelBuilder();
        var wall = new Color(0.48f, 0.33f, 0.2f);
        // The house is 8 m deep and set back by 1, which puts its front wall at z = 3. The log
        // courses, porch deck and porch roof below are placed by hand against that plane and the 4
        // m walls, so they have to move with them.
        Kits.PitchedHouse(m, 14f, 8f, 4f, wall, new Color(0.28f, 0.24f, 0.2f), new Vector3(0, 0, -1f));
        for (float y = 0.3f; y < 4f; y += 0.4f)
            m.Body.AddBox(new Vector3(0, y, 3.02f), new Vector3(14f, 0.06f, 0.04f), wall * 0.75f);
        m.Solid(new Vector3(0, 0.25f, 4.2f), new Vector3(14f, 0.5f, 2.4f), Kits.Timber);
        foreach (float x in (ReadOnlySpan<float>)[-6.7f, -2.2f, 2.2f, 6.7f]) m.Body.AddBox(new Vector3(x, 1.8f, 5.2f), new Vector3(0.25f, 2.6f, 0.25f), Kits.DarkTimber);
        m.Body.AddQuad(new Vector3(-7.2f, 3.2f, 5.6f), new Vector3(7.2f, 3.2f, 5.6f), new Vector3(7.2f, 4f, 3f), new Vector3(-7.2f, 4f, 3f), new Color(0.3f, 0.25f, 0.2f));
        m.Body.AddBox(new Vector3(0, 0.95f, 5.3f), new Vector3(14f, 0.08f, 0.08f), Kits.DarkTimber);
        foreach (float x in (ReadOnlySpan<float>)[-4.5f, 4.5f]) m.Body.AddBox(new Vector3(x, 6f, -2f), new Vector3(1f, 3f, 1f), new Color(0.5f, 0.48f, 0.45f));
        m.Body.AddBox(new Vector3(0, 5.4f, 3.2f), new Vector3(1.6f, 0.9f, 0.2f), new Color(0.85f, 0.8f, 0.7f));
        m.Lights.AddBox(new Vector3(-2.2f, 3f, 5.2f), new Vector3(0.3f, 0.4f, 0.3f), new Color(0.5f, 0.4f, 0.2f));
        m.Lights.AddBox(new Vector3(2.2f, 3f, 5.2f), new Vector3(0.3f, 0.4f, 0.3f), new Color(0.5f, 0.4f, 0.2f));
        return m.Build("lodge");
    });

    /// <summary>A timber hut (a foreman's office, a kennel, a woodshed).</summary>
    public static LandmarkModel Hut(int variant) => GeneratedCache.GetOrBuild($"landmark:hut:{variant}", () =>
    {
        var m = new ModelBuilder();
        // The tint takes four steps, 0 to 0.75, then repeats: huts 1 and 5 look alike under
        // separate keys.
        Kits.TimberHut(m, Vector3.Zero, Color.Lerp(new Color(0.5f, 0.36f, 0.22f), new Color(0.6f, 0.46f, 0.3f), (variant % 4) / 4f));
        return m.Build($"hut-{variant}");
    });

    public const float TowerFloor = 6f;

    /// <summary>A wooden watchtower (or hunting stand): four splayed legs, a cabin floor at 6 m with a waist-high rail and a roof on corner posts.</summary>
    public static LandmarkModel Watchtower() => GeneratedCache.GetOrBuild("landmark:watchtower", () =>
    {
        var m = new ModelBuilder();
        const float h = TowerFloor;
        foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
            foreach (float z in (ReadOnlySpan<float>)[-1f, 1f])
            {
                m.Body.AddCylinder(new Vector3(x * 1.6f, 0, z * 1.6f), new Vector3(x * 1.2f, h, z * 1.2f), 0.14f, 5, Kits.Timber, caps: false);
                // Legs lean from 1.6 at the ground to 1.2 at the floor. The upright collider takes
                // the middle, 1.4, so at either end it is 0.2 off the drawn leg on each axis.
                m.Collider(new Vector3(x * 1.4f, h * 0.5f, z * 1.4f), new Vector3(0.3f, h, 0.3f));
            }
        // Gives braces at 1.5 and 3.5; 5.5 fails the strict test, which keeps them clear of the
        // floor.
        for (float y = 1.5f; y < h - 0.5f; y += 2f)
            foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            {
                m.Body.AddBox(new Vector3(0, y, s * 1.45f), new Vector3(3f, 0.1f, 0.1f), Kits.DarkTimber);
                m.Body.AddBox(new Vector3(s * 1.45f, y, 0), new Vector3(0.1f, 0.1f, 3f), Kits.DarkTimber);
            }
        m.Solid(new Vector3(0, h - 0.1f, 0), new Vector3(3f, 0.2f, 3f), Kits.Timber * 0.9f);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            m.Body.AddBox(new Vector3(0, h + 0.45f, s * 1.45f), new Vector3(3f, 0.5f, 0.06f), Kits.Timber);
            m.Body.AddBox(new Vector3(s * 1.45f, h + 0.45f, 0), new Vector3(0.06f, 0.5f, 3f), Kits.Timber);
        }
        foreach (float x in (ReadOnlySpan<float>)[-1.4f, 1.4f])
            foreach (float z in (ReadOnlySpan<float>)[-1.4f, 1.4f])
                m.Body.AddBox(new Vector3(x, h + 1.3f, z), new Vector3(0.12f, 2.6f, 0.12f), Kits.DarkTimber);
        m.Body.AddCone(new Vector3(0, h + 2.6f, 0), new Vector3(0, h + 3.6f, 0), 2.4f, 4, new Color(0.3f, 0.25f, 0.2f));
        for (float y = 0.3f; y < h; y += 0.4f) m.Body.AddBox(new Vector3(0, y, -1.55f), new Vector3(0.5f, 0.05f, 0.05f), Kits.DarkTimber);
        return m.Build("watchtower");
    });

    /// <summary>A timber footbridge <paramref name="length"/> m long along z, deck top at y = 0.6, with handrails.</summary>
    public static LandmarkModel Footbridge(float length) => GeneratedCache.GetOrBuild($"landmark:footbridge:{length}", () =>
    {
        var m = new ModelBuilder();
        m.Solid(new Vector3(0, 0.5f, 0), new Vector3(2.2f, 0.2f, length), Kits.Timber);
        for (float z = -length * 0.5f + 0.6f; z < length * 0.5f; z += 0.6f) m.Body.AddBox(new Vector3(0, 0.61f, z), new Vector3(2.2f, 0.02f, 0.05f), Kits.DarkTimber);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            m.Body.AddBox(new Vector3(s * 1.05f, 1.5f, 0), new Vector3(0.1f, 0.1f, length), Kits.DarkTimber);
            // Posts step from one end, so the other gets one only when the length is a multiple of
            // 2.4: a 10 m bridge has its last at 4.6, not 5. They reach from the handrail down to
            // y = -1.1, below the ground line.
            for (float z = -length * 0.5f; z <= length * 0.5f; z += 2.4f)
                m.Body.AddBox(new Vector3(s * 1.05f, 0.2f, z), new Vector3(0.14f, 2.6f, 0.14f), Kits.DarkTimber);
        }
        return m.Build("footbridge");
    });

    /// <summary>A pine: a trunk and four stacked cones, 9-14 m tall.</summary>
    public static Mesh Pine(int variant) => GeneratedCache.GetOrBuild($"mesh:pine:{variant}", () =>
    {
        // FarPine repeats this seed and the same two draws, height then colour, so a variant has
        // the same of both near and far. A draw added before or between them has to go into both
        // methods.
        var rng = new SeededRandom((ulong)(variant * 71 + 3));
        float h = rng.Range(9f, 14f);
        var b = new MeshBuilder();
        b.AddCylinder(Vector3.Zero, new Vector3(0, h * 0.3f, 0), h * 0.025f, 5, Bark);
        var leaf = Color.Lerp(new Color(0.1f, 0.25f, 0.12f), new Color(0.2f, 0.35f, 0.16f), rng.NextFloat());
        for (int i = 0; i < 4; i++)
        {
            // Each cone starts below the tip of the one before, which hides the joins. For h = 10
            // the bases are at 1.8, 3.7, 5.6 and 7.5 and the last tip is at 10.9, so h sets the
            // scale and the tree ends a little above it.
            float y0 = h * (0.18f + i * 0.19f), r = h * (0.22f - i * 0.04f);
            b.AddCone(new Vector3(0, y0, 0), new Vector3(0, y0 + h * 0.34f, 0), r, 7, leaf * (1f - i * 0.04f));
        }
        return b.Build($"pine-{variant}");
    });

    /// <summary>A distant tree: one cone, about an eighth of a near pine's triangles.</summary>
    public static Mesh FarPine(int variant) => GeneratedCache.GetOrBuild($"mesh:far-pine:{variant}", () =>
    {
        var rng = new SeededRandom((ulong)(variant * 71 + 3));
        float h = rng.Range(9f, 14f);
        var b = new MeshBuilder();
        var leaf = Color.Lerp(new Color(0.1f, 0.25f, 0.12f), new Color(0.2f, 0.35f, 0.16f), rng.NextFloat());
        // The cone starts at 0.12 h with no trunk under it, and its tip is at h itself.
        b.AddCone(new Vector3(0, h * 0.12f, 0), new Vector3(0, h, 0), h * 0.2f, 5, leaf);
        return b.Build($"far-pine-{variant}");
    });

    /// <summary>A broadleaf tree, 8-12 m, its crown a faceted blob.</summary>
    public static Mesh Broadleaf(int variant) => GeneratedCache.GetOrBuild($"mesh:broadleaf:{variant}", () =>
    {
        var rng = new SeededRandom((ulong)(variant * 59 + 7));
        float h = rng.Range(8f, 12f);
        var b = new MeshBuilder();
        b.AddCylinder(Vector3.Zero, new Vector3(0, h * 0.5f, 0), h * 0.035f, 5, Bark);
        var leaf = Color.Lerp(new Color(0.18f, 0.32f, 0.12f), new Color(0.3f, 0.42f, 0.16f), rng.NextFloat());
        // For h = 10 the crown spans 4.4 to 9.2, so the trunk's top at 5 is buried in it. The
        // second, darker blob sits off centre, which breaks up the outline.
        b.AddSphere(new Vector3(0, h * 0.68f, 0), new Vector3(h * 0.26f, h * 0.24f, h * 0.26f), 3, 6, leaf);
        b.AddSphere(new Vector3(h * 0.12f, h * 0.52f, h * 0.05f), new Vector3(h * 0.16f), 3, 5, leaf * 0.88f);
        return b.Build($"broadleaf-{variant}");
    });
}
