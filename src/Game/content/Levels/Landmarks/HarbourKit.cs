/*
 * Builds the harbour's scenery out of simple shapes, with the mountain checkpoint as a variation
 * on the gate. Apart from Bollard, each model is made in a lambda given to GeneratedCache, under a
 * key holding the arguments that shape it. ModelBuilder takes drawn shapes in Body, lit ones
 * through Lights or Window, and blocking boxes through Solid or Collider; round or many-part
 * shapes are drawn in detail but blocked by plain boxes. CraneDeck and LighthouseGallery fix the
 * floor heights and StackLevels a stack's, and the builders reckon from them. Random choices are
 * seeded from the variant, so their order is part of the look.
 */
using System.Numerics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Procedural;

namespace Longshot.Game.Content.Levels.Landmarks;

/// <summary>The harbour's landmarks: gantry cranes, container stacks, warehouse sheds, the lighthouse and its cottage, the yard gate, cargo, floodlights and trawlers.</summary>
public static class HarbourKit
{
    public static readonly Color CraneYellow = new(0.9f, 0.68f, 0.08f);
    private static readonly Color Steel = new(0.35f, 0.36f, 0.38f);
    private static readonly Color Concrete = new(0.62f, 0.62f, 0.6f);
    /// <summary>
    /// Container paints, picked by a seeded index; adding or reordering entries recolours the
    /// existing stacks.
    /// </summary>
    private static readonly Color[] Liveries =
    [
        new(0.7f, 0.2f, 0.15f), new(0.15f, 0.35f, 0.6f), new(0.2f, 0.5f, 0.3f), new(0.8f, 0.55f, 0.15f),
        new(0.5f, 0.5f, 0.52f), new(0.88f, 0.88f, 0.86f), new(0.45f, 0.25f, 0.5f),
    ];

    public const float CraneDeck = 12f;

    /// <summary>
    /// A gantry crane: four legs on sills, portal beams, a deck on top where a lookout stands at its front, and
    /// behind him, above head height, a jib reaching out to one side with the cab under it and the counterweight.
    /// </summary>
    public static LandmarkModel GantryCrane() => GeneratedCache.GetOrBuild("landmark:crane", () =>
    {
        var m = new ModelBuilder();
        const float h = CraneDeck;
        foreach (float x in (ReadOnlySpan<float>)[-4f, 4f])
        {
            // Legs stop 0.8 m short of the deck, inside the portal beams, which run from 0.9 to
            // 0.1 below it. The deck slab then covers the beam tops and ends exactly at h.
            foreach (float z in (ReadOnlySpan<float>)[-3f, 3f]) m.Solid(new Vector3(x, (h - 0.8f) * 0.5f, z), new Vector3(0.6f, h - 0.8f, 0.6f), CraneYellow);
            m.Solid(new Vector3(x, 0.35f, 0), new Vector3(0.9f, 0.7f, 7.4f), Steel);
            // Diagonal bracing reads as a crane, not a table, from afar.
            m.Body.AddBox(new Vector3(x, h * 0.5f, 0), new Vector3(0.2f, 0.2f, MathF.Sqrt(36f + h * h * 0.7f)), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Atan2(h * 0.84f, 6f)), CraneYellow * 0.9f);
        }
        foreach (float z in (ReadOnlySpan<float>)[-3f, 3f]) m.Solid(new Vector3(0, h - 0.5f, z), new Vector3(9.2f, 0.8f, 0.8f), CraneYellow);
        m.Solid(new Vector3(0, h - 0.15f, 0), new Vector3(9.2f, 0.3f, 7.4f), CraneYellow * 0.85f);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            m.Body.AddBox(new Vector3(s * 4.55f, h + 0.5f, 0), new Vector3(0.08f, 0.08f, 7.4f), Steel);
            m.Body.AddBox(new Vector3(0, h + 0.5f, s * 3.65f), new Vector3(9.2f, 0.08f, 0.08f), Steel);
        }
        // The jib runs across the view behind the lookout, high over the deck, so the crane shows in profile:
        // its long arm out to one side with the hoist cable, the counterweight on the short arm.
        foreach (float z in (ReadOnlySpan<float>)[-2.2f, -0.8f]) m.Body.AddBox(new Vector3(0, h + 1.6f, z), new Vector3(0.3f, 3.2f, 0.3f), CraneYellow);
        // Centred at x = -6 and 28 m long, the beam runs from -20 to 8 over uprights at x = 0,
        // which gives the long and the short arm. Its underside at h + 3.1 is the level that the
        // uprights, cab, counterweight and cable are set against.
        m.Body.AddBox(new Vector3(-6f, h + 3.6f, -1.5f), new Vector3(28f, 1.0f, 1.4f), CraneYellow);
        for (int i = 0; i < 7; i++)
            m.Body.AddBox(new Vector3(-18f + i * 4f, h + 4.4f, -1.5f), new Vector3(0.15f, 0.7f, 0.15f), CraneYellow * 0.85f);
        m.Body.AddBox(new Vector3(0, h + 5.4f, -1.5f), new Vector3(0.5f, 2.6f, 0.5f), CraneYellow);
        m.Body.AddBox(new Vector3(6.5f, h + 3.1f, -1.5f), new Vector3(2.2f, 2f, 2.4f), Concrete * 0.8f);
        m.Body.AddBox(new Vector3(-3f, h + 2.1f, -1.5f), new Vector3(2f, 1.8f, 1.8f), new Color(0.85f, 0.85f, 0.82f));
        m.Window(new Vector3(-3f, h + 2.2f, -0.6f), 1.4f, 0.8f, Vector3.UnitZ);
        m.Body.AddCylinder(new Vector3(-18f, h + 3.1f, -1.5f), new Vector3(-18f, h - 1f, -1.5f), 0.05f, 4, Steel, caps: false);
        m.Body.AddBox(new Vector3(-18f, h - 1.3f, -1.5f), new Vector3(1.6f, 0.6f, 1.0f), Steel);
        return m.Build("gantry-crane");
    });

    /// <summary>
    /// Gives 2, 3 or 4: variant 4 has 2 + 1 = 3 levels, a top at 7.8 m. Negative variants work too,
    /// except int.MinValue, on which Math.Abs throws. Callers can learn a stack's height here
    /// without building the model.
    /// </summary>
    public static int StackLevels(int variant) => 2 + Math.Abs(variant) % 3;

    /// <summary>Two rows of shipping containers, the front row <see cref="StackLevels"/> high, the back row one lower or level.</summary>
    public static LandmarkModel ContainerStack(int variant) => GeneratedCache.GetOrBuild($"landmark:stack:{variant}", () =>
    {
        var m = new ModelBuilder();
        int levels = StackLevels(variant);
        var rng = new SeededRandom((ulong)(variant * 31 + 7));
        // The back row's height is drawn here, before any paint, so moving this draw would
        // recolour the stacks. Range stops short of its upper end, as the Liveries index also
        // needs, so the back row drops by 0 or 1.
        foreach (var (z, rows) in (ReadOnlySpan<(float, int)>)[(1.25f, levels), (-1.25f, Math.Max(1, levels - rng.Range(0, 2)))])
        {
            for (int l = 0; l < rows; l++)
            {
                var paint = Liveries[rng.Range(0, Liveries.Length)];
                m.Body.AddBox(new Vector3(0, l * 2.6f + 1.3f, z), new Vector3(6f, 2.56f, 2.4f), paint);
                // The sign puts the ribs on each row's outer face: towards +z for the front row,
                // -z for the back. The inner faces are only 10 cm apart and go without.
                for (int i = -4; i <= 4; i += 2) m.Body.AddBox(new Vector3(i * 0.65f, l * 2.6f + 1.3f, z + 1.21f * MathF.Sign(z)), new Vector3(0.1f, 2.3f, 0.04f), paint * 0.78f);
                m.Body.AddBox(new Vector3(3.01f, l * 2.6f + 1.3f, z), new Vector3(0.04f, 2.3f, 2.2f), paint * 0.7f);
            }
            m.Collider(new Vector3(0, rows * 1.3f, z), new Vector3(6f, rows * 2.6f, 2.4f));
        }
        return m.Build($"container-stack-{variant}");
    });

    /// <summary>A long warehouse shed, its narrow end (with roller doors) towards the nest: 14 m wide, 24 m deep, 7.5 m to the eaves.</summary>
    public static LandmarkModel Warehouse(int variant) => GeneratedCache.GetOrBuild($"landmark:warehouse:{variant}", () =>
    {
        var m = new ModelBuilder();
        Color[] walls = [new(0.55f, 0.6f, 0.62f), new(0.62f, 0.5f, 0.38f), new(0.4f, 0.48f, 0.55f)];
        var wall = walls[Math.Abs(variant) % walls.Length];
        const float w = 14f, d = 24f, h = 7.5f, ridge = 9.5f;
        m.Solid(new Vector3(0, h * 0.5f, 0), new Vector3(w, h, d), wall);
        // Ribbed cladding along the sides.
        for (float z = -d * 0.5f + 1f; z < d * 0.5f; z += 2f)
            foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
                m.Body.AddBox(new Vector3(s * (w * 0.5f + 0.03f), h * 0.5f, z), new Vector3(0.06f, h, 0.2f), wall * 0.82f);
        var roof = new Color(0.42f, 0.44f, 0.46f);
        // The roof's edge lies 0.4 m outside the walls at eaves height, so over the wall line it
        // is already about 0.11 m higher and the gables stay under it.
        float hw = w * 0.5f + 0.4f, hd = d * 0.5f + 0.4f;
        m.Body.AddQuad(new Vector3(-hw, h, hd), new Vector3(0, ridge, hd), new Vector3(0, ridge, -hd), new Vector3(-hw, h, -hd), roof);
        m.Body.AddQuad(new Vector3(0, ridge, hd), new Vector3(hw, h, hd), new Vector3(hw, h, -hd), new Vector3(0, ridge, -hd), roof * 0.9f);
        // Gables fill the ends between eaves and ridge. Each is wound counter-clockwise as seen
        // from outside, so the second lists its corners the other way round to face -z.
        m.Body.AddTriangle(new Vector3(-w * 0.5f, h, d * 0.5f), new Vector3(w * 0.5f, h, d * 0.5f), new Vector3(0, ridge, d * 0.5f), wall);
        m.Body.AddTriangle(new Vector3(w * 0.5f, h, -d * 0.5f), new Vector3(-w * 0.5f, h, -d * 0.5f), new Vector3(0, ridge, -d * 0.5f), wall);
        foreach (float x in (ReadOnlySpan<float>)[-3.5f, 3.5f])
        {
            // The layers step outwards so that no two share a plane: wall at z = 12, door face at
            // 12.1, slats out to 12.125, and the board above the doors from 12.15.
            m.Body.AddBox(new Vector3(x, 2.5f, d * 0.5f + 0.05f), new Vector3(4.6f, 5f, 0.1f), new Color(0.3f, 0.32f, 0.34f));
            for (float y = 0.4f; y < 5f; y += 0.5f) m.Body.AddBox(new Vector3(x, y, d * 0.5f + 0.11f), new Vector3(4.6f, 0.05f, 0.03f), new Color(0.22f, 0.24f, 0.25f));
        }
        // Windows at z = -10, -6 and so on up to 10 fall midway between the ribs, which stand at
        // odd metres. The last argument points away from the wall, so it takes the side's sign.
        for (float z = -d * 0.5f + 2f; z < d * 0.5f - 1f; z += 4f)
            foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
                m.Window(new Vector3(s * (w * 0.5f), 6.2f, z), 2.2f, 0.8f, new Vector3(s, 0, 0));
        m.Window(new Vector3(0, 7.8f, d * 0.5f), 2.4f, 0.9f, Vector3.UnitZ);
        m.Body.AddBox(new Vector3(0, 5.6f, d * 0.5f + 0.2f), new Vector3(8f, 0.9f, 0.1f), new Color(0.85f, 0.82f, 0.7f));
        return m.Build($"warehouse-{variant}");
    });

    public const float LighthouseGallery = 14f;

    /// <summary>A white lighthouse with red bands, a gallery at 14 m with a rail, the lantern room above it and a dome.</summary>
    public static LandmarkModel Lighthouse() => GeneratedCache.GetOrBuild("landmark:lighthouse", () =>
    {
        var m = new ModelBuilder();
        const float h = LighthouseGallery;
        var white = new Color(0.92f, 0.92f, 0.9f);
        var red = new Color(0.75f, 0.15f, 0.12f);
        m.Body.AddFrustum(Vector3.Zero, new Vector3(0, 1f, 0), 3.6f, 3.5f, 12, Concrete, true);
        for (int band = 0; band < 4; band++)
        {
            // Each band's upper height and radius come from the same formula as the next one's
            // lower pair, so the bands meet without a step. With h = 14 a band is 3.25 m high and
            // the radius shrinks from 3 to 2.2 overall; the second band runs from 4.25 to 7.5,
            // radius 2.8 to 2.6.
            float y0 = 1f + band * (h - 1f) / 4f, y1 = 1f + (band + 1) * (h - 1f) / 4f;
            float r0 = 3f - 0.8f * (y0 - 1f) / (h - 1f), r1 = 3f - 0.8f * (y1 - 1f) / (h - 1f);
            m.Body.AddFrustum(new Vector3(0, y0, 0), new Vector3(0, y1, 0), r0, r1, 12, band % 2 == 0 ? white : red, false);
        }
        // A square of half-width 2.3 stands for the round, tapering tower, close to its radius at
        // the top.
        m.Collider(new Vector3(0, h * 0.5f, 0), new Vector3(4.6f, h, 4.6f));
        m.Body.AddCylinder(new Vector3(0, h - 0.3f, 0), new Vector3(0, h, 0), 3.3f, 14, new Color(0.2f, 0.2f, 0.22f));
        m.Collider(new Vector3(0, h - 0.15f, 0), new Vector3(6.4f, 0.3f, 6.4f));
        for (int i = 0; i < 14; i++)
        {
            // Fourteen posts go with a fourteen-sided floor and handrail; change the three counts
            // together.
            float a = MathF.Tau * i / 14f;
            m.Body.AddBox(new Vector3(MathF.Cos(a) * 3.2f, h + 0.5f, MathF.Sin(a) * 3.2f), new Vector3(0.06f, 1f, 0.06f), new Color(0.2f, 0.2f, 0.22f));
        }
        m.Body.AddCylinder(new Vector3(0, h + 1f, 0), new Vector3(0, h + 1.06f, 0), 3.25f, 14, new Color(0.2f, 0.2f, 0.22f), caps: false);
        m.Body.AddCylinder(new Vector3(0, h, 0), new Vector3(0, h + 0.8f, 0), 1.5f, 10, red);
        m.Lights.AddCylinder(new Vector3(0, h + 0.8f, 0), new Vector3(0, h + 2.4f, 0), 1.35f, 10, new Color(0.55f, 0.6f, 0.5f), caps: false);
        m.Body.AddCone(new Vector3(0, h + 2.4f, 0), new Vector3(0, h + 3.6f, 0), 1.6f, 10, red * 0.8f);
        m.Body.AddBox(new Vector3(0, 1.1f, 3.05f), new Vector3(1.1f, 2.2f, 0.3f), new Color(0.3f, 0.2f, 0.15f));
        return m.Build("lighthouse");
    });

    /// <summary>A small cottage: whitewashed walls, a slate roof and a chimney, 8 by 6 m.</summary>
    public static LandmarkModel Cottage(int variant) => GeneratedCache.GetOrBuild($"landmark:cottage:{variant}", () =>
    {
        var m = new ModelBuilder();
        Kits.PitchedHouse(m, 8f, 6f, 3f, new Color(0.9f, 0.88f, 0.82f), new Color(0.25f, 0.27f, 0.32f));
        m.Body.AddBox(new Vector3(2.6f, 4.8f, -0.8f), new Vector3(0.8f, 2.2f, 0.8f), new Color(0.55f, 0.5f, 0.45f));
        return m.Build($"cottage-{variant}");
    });

    /// <summary>A gate across a lane: a striped barrier arm on two posts, a guard hut with a lit window, and fence either side. Also the mountain checkpoint.</summary>
    public static LandmarkModel Gate(bool mountain) => GeneratedCache.GetOrBuild($"landmark:gate:{mountain}", () =>
    {
        var m = new ModelBuilder();
        var hutWall = mountain ? new Color(0.45f, 0.5f, 0.38f) : new Color(0.75f, 0.75f, 0.72f);
        m.Solid(new Vector3(-5f, 1.3f, 0), new Vector3(2.6f, 2.6f, 2.6f), hutWall);
        m.Body.AddBox(new Vector3(-5f, 2.7f, 0), new Vector3(3.1f, 0.2f, 3.1f), new Color(0.3f, 0.3f, 0.32f));
        m.Window(new Vector3(-5f, 1.6f, 1.3f), 1.4f, 0.8f, Vector3.UnitZ);
        m.Window(new Vector3(-3.7f, 1.6f, 0), 1.4f, 0.8f, Vector3.UnitX);
        foreach (float x in (ReadOnlySpan<float>)[-3.2f, 3.6f]) m.Solid(new Vector3(x, 0.6f, 0), new Vector3(0.3f, 1.2f, 0.3f), new Color(0.3f, 0.3f, 0.3f));
        // Seven 0.95 m pieces laid end to end reach from -3.075 to 3.575, post to post, and the
        // odd count gives red at both ends. The arm goes to Body alone, while the hut and posts
        // are Solid.
        for (int i = 0; i < 7; i++)
            m.Body.AddBox(new Vector3(-2.6f + i * 0.95f, 1.1f, 0), new Vector3(0.95f, 0.16f, 0.16f), i % 2 == 0 ? new Color(0.85f, 0.1f, 0.1f) : new Color(0.95f, 0.95f, 0.95f));
        m.Body.AddBox(new Vector3(-3.2f, 1.1f, 0), new Vector3(0.5f, 0.4f, 0.4f), new Color(0.2f, 0.2f, 0.2f));
        if (!mountain)
            foreach (float x in (ReadOnlySpan<float>)[-6.7f, 6.7f])
            {
                m.Body.AddBox(new Vector3(x + MathF.Sign(x) * 0f, 1.1f, 0), new Vector3(0.1f, 2.2f, 0.1f), Steel);
                m.Body.AddBox(new Vector3(x * 0.5f + MathF.Sign(x) * 3.0f, 1.1f, -0.02f), new Vector3(3.4f, 2f, 0.03f), new Color(0.5f, 0.55f, 0.55f, 1f));
            }
        m.Body.AddBox(new Vector3(-3.2f, 2.4f, 0.2f), new Vector3(0.6f, 0.6f, 0.05f), new Color(0.9f, 0.8f, 0.1f));
        return m.Build($"gate-{mountain}");
    });

    /// <summary>Cargo on the quay: crates on pallets, drums and a covered stack, under 2.5 m.</summary>
    public static LandmarkModel Cargo(int variant) => GeneratedCache.GetOrBuild($"landmark:cargo:{variant}", () =>
    {
        var m = new ModelBuilder();
        var rng = new SeededRandom((ulong)(variant * 17 + 3));
        var wood = new Color(0.6f, 0.45f, 0.26f);
        m.Solid(new Vector3(-1.1f, 0.6f, 0.3f), new Vector3(1.8f, 1.2f, 1.4f), wood);
        m.Solid(new Vector3(-1.1f, 1.65f, 0.3f), new Vector3(1.2f, 0.9f, 1.1f), wood * 0.9f);
        var tarp = rng.NextFloat() < 0.5f ? new Color(0.2f, 0.35f, 0.6f) : new Color(0.3f, 0.42f, 0.25f);
        m.Solid(new Vector3(1.1f, 0.8f, -0.4f), new Vector3(2f, 1.6f, 1.6f), tarp);
        for (int i = 0; i < 3; i++)
            m.Body.AddCylinder(new Vector3(0.6f + i * 0.65f, 0, 1.1f), new Vector3(0.6f + i * 0.65f, 0.9f, 1.1f), 0.3f, 8, new Color(0.7f, 0.25f, 0.12f) * (0.9f + 0.05f * i));
        // One box round the three drums: x from 0.3 to 2.2, the first drum's left edge to the last
        // one's right.
        m.Collider(new Vector3(1.25f, 0.45f, 1.1f), new Vector3(1.9f, 0.9f, 0.6f));
        return m.Build($"cargo-{variant}");
    });

    /// <summary>A floodlight mast, 12 m, with a bank of lamps that light up at night.</summary>
    public static LandmarkModel Floodlight() => GeneratedCache.GetOrBuild("landmark:floodlight", () =>
    {
        var m = new ModelBuilder();
        m.Solid(new Vector3(0, 6f, 0), new Vector3(0.35f, 12f, 0.35f), Steel);
        m.Body.AddBox(new Vector3(0, 12.1f, 0.2f), new Vector3(2.4f, 0.9f, 0.4f), Steel * 0.7f);
        // The lamps lie on the housing's front face at z = 0.4; 0.6 wide and 0.8 apart, they end
        // 0.1 m inside its edges.
        for (int i = 0; i < 3; i++) m.Window(new Vector3(-0.8f + i * 0.8f, 12.1f, 0.4f), 0.6f, 0.6f, Vector3.UnitZ);
        return m.Build("floodlight");
    });

    /// <summary>A trawler moored bow to the quay: a 12 m hull, a wheelhouse, a mast with its boom. Waterline at y = 0.</summary>
    public static LandmarkModel Trawler(int variant) => GeneratedCache.GetOrBuild($"landmark:trawler:{variant}", () =>
    {
        var m = new ModelBuilder();
        Color[] hulls = [new(0.2f, 0.3f, 0.5f), new(0.6f, 0.2f, 0.15f), new(0.15f, 0.4f, 0.3f), new(0.85f, 0.85f, 0.82f)];
        var hull = hulls[Math.Abs(variant) % hulls.Length];
        // The box is the straight 10 m of the hull, from 0.4 below the waterline to the deck at
        // 1.6; the bow beyond it goes to Body alone.
        m.Solid(new Vector3(0, 0.6f, 0), new Vector3(3.6f, 2f, 10f), hull);
        // The two bow sides share the edge at x = 0, which leans from z = -6.2 at the bottom to -7
        // at the top and so completes the 12 m. The triangle after them closes the top.
        m.Body.AddQuad(new Vector3(-1.8f, -0.4f, -5f), new Vector3(-1.8f, 1.6f, -5f), new Vector3(0, 1.9f, -7f), new Vector3(0, -0.4f, -6.2f), hull);
        m.Body.AddQuad(new Vector3(0, -0.4f, -6.2f), new Vector3(0, 1.9f, -7f), new Vector3(1.8f, 1.6f, -5f), new Vector3(1.8f, -0.4f, -5f), hull);
        m.Body.AddTriangle(new Vector3(-1.8f, 1.6f, -5f), new Vector3(1.8f, 1.6f, -5f), new Vector3(0, 1.9f, -7f), hull * 0.8f);
        m.Body.AddBox(new Vector3(0, 1.62f, 0), new Vector3(3.4f, 0.05f, 9.8f), new Color(0.5f, 0.4f, 0.3f));
        m.Body.AddBox(new Vector3(0, 2.8f, 1.8f), new Vector3(2.4f, 2.4f, 2.6f), new Color(0.92f, 0.92f, 0.9f));
        m.Window(new Vector3(0, 3.3f, 0.5f), 1.8f, 0.7f, -Vector3.UnitZ);
        m.Window(new Vector3(0, 3.3f, 3.1f), 1.8f, 0.7f, Vector3.UnitZ);
        m.Body.AddCylinder(new Vector3(0, 1.6f, -2.5f), new Vector3(0, 8f, -2.5f), 0.12f, 6, Steel);
        // The boom climbs aft from the mast; over the wheelhouse front at z = 0.5 it is at 4.75,
        // above the roof at 4.
        m.Body.AddCylinder(new Vector3(0, 3f, -2.5f), new Vector3(0, 6.5f, 3.5f), 0.08f, 4, Steel);
        m.Body.AddBox(new Vector3(0, 2.2f, 4.2f), new Vector3(2.6f, 1.1f, 1.2f), new Color(0.3f, 0.45f, 0.35f));
        return m.Build($"trawler-{variant}");
    });

    /// <summary>A mooring bollard.</summary>
    public static void Bollard(Procedural.Meshes.MeshBuilder b, Vector3 at)
    {
        // Adds to the caller's mesh and leaves Build to the caller, so a whole row can share one
        // mesh. The position is the foot; the wider cap starts where the post ends, at 0.6.
        b.AddCylinder(at, at + new Vector3(0, 0.6f, 0), 0.22f, 6, new Color(0.15f, 0.15f, 0.16f));
        b.AddCylinder(at + new Vector3(0, 0.6f, 0), at + new Vector3(0, 0.7f, 0), 0.3f, 6, new Color(0.15f, 0.15f, 0.16f));
    }
}
