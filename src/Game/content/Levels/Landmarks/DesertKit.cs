/*
 * Models the desert town's landmarks in metres, with the ground at y = 0 and the front towards +Z,
 * out of boxes, cylinders, cones and loose triangles. Each method passes GeneratedCache a key and
 * a build function; the key must name everything that changes the shape, which is why methods with
 * a variant put it there. The buildings fill a ModelBuilder with drawn parts, lights and
 * colliders, while Palm yields a bare mesh that PalmGrove and Oasis copy into their own models.
 * HouseRoof, TankFloor and WallWalk publish the heights of the surfaces to stand on, so they have
 * to change together with the geometry.
 */
using System.Numerics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Procedural;
using Longshot.Game.Content.Procedural.Meshes;

namespace Longshot.Game.Content.Levels.Landmarks;

/// <summary>The desert town's landmarks: flat-roofed houses with stairs to the roof, the water tower, market stalls, the oasis, palms and the fortress.</summary>
public static class DesertKit
{
    /// <summary>
    /// House picks from these by |variant| % 4 while the storeys go by |variant| % 2, so two-storey
    /// houses wear only entries 0 and 2, and three-storey ones entries 1 and 3. Adding or removing
    /// an entry recolours existing variants.
    /// </summary>
    private static readonly Color[] Adobe = [new(0.82f, 0.68f, 0.5f), new(0.88f, 0.8f, 0.66f), new(0.76f, 0.58f, 0.42f), new(0.92f, 0.88f, 0.8f)];
    private static readonly Color Wood = new(0.5f, 0.36f, 0.22f);

    /// <summary>
    /// Even variants give 2 storeys and odd ones 3; Abs keeps a negative odd variant at 3 instead
    /// of 1.
    /// </summary>
    public static int HouseFloors(int variant) => 2 + Math.Abs(variant) % 2;

    /// <summary>
    /// Top of the roof slab, 6 or 9 m. House works out the same 3 m per storey for itself, so both
    /// must change together.
    /// </summary>
    public static float HouseRoof(int variant) => HouseFloors(variant) * 3f;

    /// <summary>
    /// A flat-roofed house of two or three storeys, 8 by 7 m, with a low parapet, a flight of stairs up its side
    /// to the roof, small lit windows and an awning over the door.
    /// </summary>
    public static LandmarkModel House(int variant) => GeneratedCache.GetOrBuild($"landmark:house:{variant}", () =>
    {
        var m = new ModelBuilder();
        // Storeys, wall colour and awning depend on the variant through remainders by 2, 4 and 3,
        // so the looks repeat every 12 variants from 0 up.
        var wall = Adobe[Math.Abs(variant) % Adobe.Length];
        int floors = HouseFloors(variant);
        float h = floors * 3f;
        const float w = 8f, d = 7f;
        m.Solid(new Vector3(0, h * 0.5f, 0), new Vector3(w, h, d), wall);
        // The parapet stays below a standing man's knees, so a lookout on the roof is seen whole.
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The 0.1 m inset is half the parapet's thickness, which keeps its outer face flush
            // with the wall; it rises from h to h + 0.4.
            m.Body.AddBox(new Vector3(0, h + 0.2f, s * (d * 0.5f - 0.1f)), new Vector3(w, 0.4f, 0.2f), wall * 0.95f);
            m.Body.AddBox(new Vector3(s * (w * 0.5f - 0.1f), h + 0.2f, 0), new Vector3(0.2f, 0.4f, d), wall * 0.95f);
        }
        for (int f = 0; f < floors; f++)
            for (int i = 0; i < 3; i++)
            {
                // Three columns at x = -2.6, 0 and 2.6, with window centres 1.8 m above each
                // storey's floor: 1.8, 4.8 and 7.8 m.
                float x = -2.6f + i * 2.6f, y = f * 3f + 1.8f;
                // The middle of the ground floor takes the door. The continue below skips the back
                // window of that column too, so the rear wall is blank there.
                if (f == 0 && i == 1)
                {
                    m.Body.AddBox(new Vector3(x, 1.05f, d * 0.5f + 0.03f), new Vector3(1.1f, 2.1f, 0.06f), Wood * 0.7f);
                    var awning = (variant % 3) switch { 0 => new Color(0.7f, 0.2f, 0.15f), 1 => new Color(0.2f, 0.4f, 0.6f), _ => new Color(0.85f, 0.7f, 0.3f) };
                    // The awning hangs from the wall at 2.6 m and drops to 2.2 m at its outer
                    // edge, 1.1 m out. The corner order turns its face up and outwards.
                    m.Body.AddQuad(new Vector3(x - 1.2f, 2.2f, d * 0.5f + 1.1f), new Vector3(x + 1.2f, 2.2f, d * 0.5f + 1.1f), new Vector3(x + 1.2f, 2.6f, d * 0.5f), new Vector3(x - 1.2f, 2.6f, d * 0.5f), awning);
                    continue;
                }
                m.Window(new Vector3(x, y, d * 0.5f), 0.8f, 1f, Vector3.UnitZ);
                m.Window(new Vector3(x, y, -d * 0.5f), 0.8f, 1f, -Vector3.UnitZ);
            }
        // Stairs climb the right-hand wall from the front corner to the roof.
        int steps = (int)(h / 0.3f);
        // The cast rounds the count down, so heights come from h * (i + 1) / steps and not from
        // multiples of 0.3: the last step ends exactly at the roof whatever the count. At h = 6
        // there are 20 steps, with tops at 0.3, 0.6 and so on up to 6.
        for (int i = 0; i < steps; i++)
        {
            float y = h * (i + 1) / steps;
            float z = d * 0.5f - 0.2f - i * (d - 0.6f) / steps;
            // Centred 0.15 below y, so the top of the tread lies at y. The extra 0.02 m of depth
            // overlaps neighbouring treads and closes the seams between them.
            m.Body.AddBox(new Vector3(w * 0.5f + 0.55f, y - 0.15f, z), new Vector3(1.1f, 0.3f, (d - 0.6f) / steps + 0.02f), wall * 0.9f);
        }
        m.Body.AddBox(new Vector3(w * 0.5f + 0.05f, h * 0.5f, 0), new Vector3(0.1f, h, d), wall * 0.97f);
        // One box as high as the roof stands for the whole flight; the steps have no colliders of
        // their own.
        m.Collider(new Vector3(w * 0.5f + 0.55f, h * 0.5f, 0), new Vector3(1.1f, h, d - 0.4f));
        m.Body.AddCylinder(new Vector3(-2.5f, h, -2f), new Vector3(-2.5f, h + 0.9f, -2f), 0.45f, 8, new Color(0.3f, 0.3f, 0.32f));
        return m.Build($"house-{variant}");
    });

    /// <summary>
    /// Top face of the walkway slab, whose centre is at h - 0.1 with a thickness of 0.2.
    /// </summary>
    public const float TankFloor = 8f;

    /// <summary>A water tower: four braced legs, a walkway at 8 m round a steel tank, a ladder. The lookout stands on the walkway's front.</summary>
    public static LandmarkModel WaterTower() => GeneratedCache.GetOrBuild("landmark:watertower", () =>
    {
        var m = new ModelBuilder();
        const float h = TankFloor;
        var steel = new Color(0.45f, 0.46f, 0.48f);
        foreach (float x in (ReadOnlySpan<float>)[-2f, 2f])
            foreach (float z in (ReadOnlySpan<float>)[-2f, 2f])
                m.Solid(new Vector3(x, h * 0.5f, z), new Vector3(0.3f, h, 0.3f), steel);
        // Braces run round all four sides at 2.5, 5 and 7.5 m; the loop ends before it reaches the
        // walkway.
        for (float y = 2.5f; y < h; y += 2.5f)
            foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            {
                m.Body.AddBox(new Vector3(0, y, s * 2f), new Vector3(4f, 0.12f, 0.12f), steel * 0.85f);
                m.Body.AddBox(new Vector3(s * 2f, y, 0), new Vector3(0.12f, 0.12f, 4f), steel * 0.85f);
            }
        m.Solid(new Vector3(0, h - 0.1f, 0), new Vector3(5.2f, 0.2f, 5.2f), steel * 0.8f);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            m.Body.AddBox(new Vector3(0, h + 0.5f, s * 2.55f), new Vector3(5.2f, 0.06f, 0.06f), steel);
            m.Body.AddBox(new Vector3(s * 2.55f, h + 0.5f, 0), new Vector3(0.06f, 0.06f, 5.2f), steel);
        }
        // The tank sits back from the walkway's front edge and starts above a man's head.
        m.Body.AddCylinder(new Vector3(0, h, -0.6f), new Vector3(0, h + 2.2f, -0.6f), 0.5f, 6, steel);
        // With a radius of 2.3 about z = -0.6 the tank's front is at z = 1.7, which leaves 0.9 m
        // of walkway up to the edge at 2.6. Its underside is 2.2 m above the floor.
        m.Body.AddCylinder(new Vector3(0, h + 2.2f, -0.6f), new Vector3(0, h + 5.2f, -0.6f), 2.3f, 12, new Color(0.7f, 0.66f, 0.58f));
        m.Collider(new Vector3(0, h + 3.7f, -0.6f), new Vector3(4.2f, 3f, 4.2f)); // a round stops on the tank, and the rangefinder reads it
        m.Body.AddCone(new Vector3(0, h + 5.2f, -0.6f), new Vector3(0, h + 6.2f, -0.6f), 2.4f, 12, new Color(0.5f, 0.3f, 0.2f));
        // Rungs only, every 0.4 m: they lie across the front face of the leg at (2, 2), which
        // serves as the ladder's rail.
        for (float y = 0.3f; y < h; y += 0.4f) m.Body.AddBox(new Vector3(2.2f, y, 2.2f), new Vector3(0.5f, 0.05f, 0.05f), steel);
        return m.Build("water-tower");
    });

    /// <summary>A row of three market stalls under striped awnings, with goods on the counters: 9 by 3.6 m.</summary>
    public static LandmarkModel Stalls(int variant) => GeneratedCache.GetOrBuild($"landmark:stalls:{variant}", () =>
    {
        var m = new ModelBuilder();
        Color[] cloths = [new(0.75f, 0.2f, 0.15f), new(0.95f, 0.85f, 0.5f), new(0.2f, 0.45f, 0.65f), new(0.3f, 0.55f, 0.3f), new(0.85f, 0.5f, 0.15f)];
        Color[] goods = [new(0.85f, 0.45f, 0.1f), new(0.7f, 0.15f, 0.1f), new(0.9f, 0.75f, 0.2f), new(0.45f, 0.55f, 0.2f)];
        for (int i = 0; i < 3; i++)
        {
            float x = -3f + i * 3f;
            m.Solid(new Vector3(x, 0.5f, 0.6f), new Vector3(2.6f, 1f, 1.1f), Wood);
            // Goods sit on the counter's top at 1 m. The colour index shifts with stall and
            // variant, so variant 3 starts its first stall with goods 3, 0, 1. The variant must
            // not be negative, as the remainder would then be a negative index.
            for (int g = 0; g < 3; g++)
                m.Body.AddBox(new Vector3(x - 0.8f + g * 0.8f, 1.1f, 0.6f), new Vector3(0.6f, 0.2f, 0.7f), goods[(g + i + variant) % goods.Length]);
            foreach (float px in (ReadOnlySpan<float>)[-1.35f, 1.35f])
                foreach (float pz in (ReadOnlySpan<float>)[-1.2f, 1.3f])
                    m.Body.AddBox(new Vector3(x + px, 1.25f, pz), new Vector3(0.1f, 2.5f, 0.1f), Wood * 0.8f);
            // Each stall stripes two neighbouring cloths, and the next stall begins with this
            // one's second colour. With five cloths the two always differ.
            var a = cloths[(i + variant) % cloths.Length];
            var bb = cloths[(i + variant + 1) % cloths.Length];
            for (int s = 0; s < 4; s++)
            {
                // Four stripes of 0.725 m make 2.9 m, centred on the stall; they slope from 2.8 m
                // at the back to 2.3 m over the customers' side.
                float x0 = x - 1.45f + s * 0.725f, x1 = x0 + 0.725f;
                m.Body.AddQuad(new Vector3(x0, 2.8f, -1.3f), new Vector3(x0, 2.3f, 1.6f), new Vector3(x1, 2.3f, 1.6f), new Vector3(x1, 2.8f, -1.3f), s % 2 == 0 ? a : bb);
            }
            m.Lights.AddBox(new Vector3(x, 2.15f, 0.9f), new Vector3(0.2f, 0.2f, 0.2f), new Color(0.5f, 0.4f, 0.2f));
        }
        return m.Build($"stalls-{variant}");
    });

    /// <summary>A date palm: a leaning ringed trunk and a crown of drooping fronds.</summary>
    public static Mesh Palm(int variant) => GeneratedCache.GetOrBuild($"mesh:palm:{variant}", () =>
    {
        // The variant alone seeds the shape. Draws are taken in a fixed order (height, lean, leaf
        // colour, frond angles), so a draw inserted early changes everything after it.
        var rng = new SeededRandom((ulong)(variant * 41 + 9));
        var b = new MeshBuilder();
        float h = rng.Range(6f, 9f), lean = rng.Range(0.6f, 1.6f);
        var bark = new Color(0.5f, 0.4f, 0.28f);
        var top = Vector3.Zero;
        for (int i = 0; i < 4; i++)
        {
            float t0 = i / 4f, t1 = (i + 1) / 4f;
            // Height grows evenly but the lean grows with the square of t, so the trunk leaves the
            // ground nearly upright and bends further up. With a lean of 1.6 the joints are at x =
            // 0, 0.1, 0.4, 0.9 and 1.6.
            var p0 = new Vector3(lean * t0 * t0, h * t0, 0);
            var p1 = new Vector3(lean * t1 * t1, h * t1, 0);
            // Each segment starts 0.01 m narrower than the one below ends (0.20 against 0.19 at
            // the first joint), which leaves the small ledges that read as rings.
            b.AddFrustum(p0, p1, 0.22f - 0.03f * i, 0.2f - 0.03f * i, 6, bark * (i % 2 == 0 ? 1f : 0.88f), false);
            top = p1;
        }
        var leaf = Color.Lerp(new Color(0.25f, 0.45f, 0.15f), new Color(0.4f, 0.55f, 0.2f), rng.NextFloat());
        for (int f = 0; f < 8; f++)
        {
            // Fronds are 45 degrees apart, and the jitter of 0.2 radians (about 11 degrees) is too
            // small for two neighbours to swap places.
            float a = MathF.Tau * f / 8f + rng.Range(-0.2f, 0.2f);
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var side = Vector3.Cross(Vector3.UnitY, dir) * 0.45f;
            var mid = top + dir * 1.8f + new Vector3(0, 0.4f, 0);
            var tip = top + dir * 3.4f + new Vector3(0, -0.9f, 0);
            // Fronds are thin: each is drawn from both sides.
            foreach (float face in (ReadOnlySpan<float>)[1f, -1f])
            {
                // Negating the side vector mirrors the four triangles onto the same surface with
                // the opposite winding, so the second pass faces the other way.
                var s = side * face;
                b.AddTriangle(top, mid + s, mid, leaf);
                b.AddTriangle(top, mid, mid - s, leaf * 0.9f);
                b.AddTriangle(mid + s, tip, mid, leaf * 0.95f);
                b.AddTriangle(mid, tip, mid - s, leaf * 0.85f);
            }
        }
        return b.Build($"palm-{variant}");
    });

    /// <summary>Two or three palms together, 6 m across.</summary>
    public static LandmarkModel PalmGrove(int variant) => GeneratedCache.GetOrBuild($"landmark:palms:{variant}", () =>
    {
        var m = new ModelBuilder();
        var rng = new SeededRandom((ulong)(variant * 13 + 2));
        // Even variants get two palms and odd ones three, given a variant of 0 or more.
        int count = 2 + variant % 2;
        for (int i = 0; i < count; i++)
        {
            var at = new Vector3(rng.Range(-2.2f, 2.2f), 0, rng.Range(-2.2f, 2.2f));
            var palm = Palm(rng.Range(1, 9));
            // Append takes a builder, not a finished mesh, so the palm is copied triangle by
            // triangle. Each triangle takes the colour of its first vertex, which loses nothing
            // because Palm gives a triangle a single colour. The cached palm itself is only read.
            var part = new MeshBuilder();
            for (int t = 0; t < palm.Indices.Length; t += 3)
                part.AddTriangle(palm.Vertices[palm.Indices[t]], palm.Vertices[palm.Indices[t + 1]], palm.Vertices[palm.Indices[t + 2]], palm.Colors![palm.Indices[t]]);
            m.Body.Append(part, at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, rng.Range(0f, MathF.Tau)));
            // An upright post 6 m high at the palm's foot; it follows neither the trunk's lean nor
            // the crown.
            m.Collider(at + new Vector3(0, 3f, 0), new Vector3(0.5f, 6f, 0.5f));
        }
        return m.Build($"palms-{variant}");
    });

    /// <summary>The oasis: a pond with reeds and a green rim, a stone well beside it, and palms round it: 18 by 14 m.</summary>
    public static LandmarkModel Oasis() => GeneratedCache.GetOrBuild("landmark:oasis", () =>
    {
        var m = new ModelBuilder();
        const int sides = 16;
        var green = new Color(0.35f, 0.5f, 0.2f);
        var water = new Color(0.2f, 0.42f, 0.5f);
        for (int i = 0; i < sides; i++)
        {
            float a0 = MathF.Tau * i / sides, a1 = MathF.Tau * (i + 1) / sides;
            // Maps an angle and a share of the radius onto an ellipse with half-axes of 8.5 and
            // 6.5 m. A share of 0.72 is the shoreline, 1 the outer edge of the green.
            Vector3 P(float a, float r) => new(MathF.Cos(a) * r * 8.5f, 0, MathF.Sin(a) * r * 6.5f);
            // The rim and the water lie 4 to 8 cm above zero so that they do not coincide with
            // level ground. Taking a1 before a0 turns the faces up; the other order would turn
            // them down.
            m.Body.AddQuad(P(a1, 0.72f) + new Vector3(0, 0.06f, 0), P(a1, 1f) + new Vector3(0, 0.04f, 0), P(a0, 1f) + new Vector3(0, 0.04f, 0), P(a0, 0.72f) + new Vector3(0, 0.06f, 0), green * (0.9f + 0.1f * (i % 2)));
            m.Body.AddTriangle(new Vector3(0, 0.08f, 0), P(a1, 0.72f) + new Vector3(0, 0.08f, 0), P(a0, 0.72f) + new Vector3(0, 0.08f, 0), water * (0.95f + 0.05f * (i % 2)));
        }
        for (int i = 0; i < 7; i++)
        {
            // Angles from 0.4 to 2.5 radians keep the reeds on the +Z half, at about 0.75 of the
            // ellipse: just outside the shoreline.
            float a = 0.4f + i * 0.35f;
            var at = new Vector3(MathF.Cos(a) * 6.4f, 0, MathF.Sin(a) * 4.9f);
            m.Body.AddCone(at, at + new Vector3(0, 1.4f, 0), 0.3f, 4, new Color(0.45f, 0.55f, 0.25f));
        }
        // The well, on the bank nearest the nest.
        m.Solid(new Vector3(5.5f, 0.45f, 5.2f), new Vector3(1.8f, 0.9f, 1.8f), new Color(0.65f, 0.6f, 0.52f));
        foreach (float x in (ReadOnlySpan<float>)[-0.8f, 0.8f]) m.Body.AddBox(new Vector3(5.5f + x, 1.5f, 5.2f), new Vector3(0.12f, 1.6f, 0.12f), Wood);
        m.Body.AddBox(new Vector3(5.5f, 2.3f, 5.2f), new Vector3(1.9f, 0.15f, 0.15f), Wood);
        // Position and palm variant of each tree. The spots are on or outside the ellipse's edge,
        // clear of the water, and four of the five are on the far half, which keeps the view from
        // +Z open.
        foreach (var (x, z, v) in (ReadOnlySpan<(float, float, int)>)[(-7.5f, -4f, 1), (-2f, -7f, 2), (4f, -6.5f, 3), (8.5f, -1f, 4), (-8.5f, 2.5f, 5)])
        {
            var palm = Palm(v);
            var part = new MeshBuilder();
            for (int t = 0; t < palm.Indices.Length; t += 3)
                part.AddTriangle(palm.Vertices[palm.Indices[t]], palm.Vertices[palm.Indices[t + 1]], palm.Vertices[palm.Indices[t + 2]], palm.Colors![palm.Indices[t]]);
            // Palm always leans towards its own +X, so a different turn for each variant sends the
            // trunks in different directions.
            m.Body.Append(part, new Vector3(x, 0, z), Quaternion.CreateFromAxisAngle(Vector3.UnitY, v * 1.3f));
            m.Collider(new Vector3(x, 3f, z), new Vector3(0.5f, 6f, 0.5f));
        }
        return m.Build("oasis");
    });

    /// <summary>
    /// Top of the wall block in FortressWall, where the walkway runs.
    /// </summary>
    public const float WallWalk = 6f;

    /// <summary>A length of the fortress wall, 14 m of mud brick with a walkway at 6 m behind low crenellations, and a square tower at one end.</summary>
    public static LandmarkModel FortressWall(int variant) => GeneratedCache.GetOrBuild($"landmark:fortwall:{variant}", () =>
    {
        var m = new ModelBuilder();
        var brick = new Color(0.72f, 0.55f, 0.38f);
        const float h = WallWalk;
        m.Solid(new Vector3(0, h * 0.5f, -0.6f), new Vector3(14f, h, 2.6f), brick);
        // Merlons 1 m wide with 1 m gaps, flush with the wall's front face at z = 0.7. Together
        // with the rear parapet below they leave a walkway 2 m deep.
        for (int i = 0; i < 7; i++) m.Body.AddBox(new Vector3(-6f + i * 2f, h + 0.25f, 0.55f), new Vector3(1f, 0.5f, 0.3f), brick * 0.95f);
        m.Body.AddBox(new Vector3(0, h + 0.5f, -1.75f), new Vector3(14f, 1f, 0.3f), brick * 0.92f);
        // Even variants put the tower at the -X end, odd ones at +X. It covers the last 1.5 m of
        // the wall, so 12.5 m of walkway stay open.
        float side = variant % 2 == 0 ? -1f : 1f;
        m.Solid(new Vector3(side * 7.5f, (h + 3f) * 0.5f, -0.6f), new Vector3(4f, h + 3f, 4f), brick * 0.9f);
        for (int i = 0; i < 4; i++)
            m.Body.AddBox(new Vector3(side * 7.5f - 1.5f + i, h + 3.3f, 1.45f), new Vector3(0.6f, 0.6f, 0.2f), brick * 0.85f);
        m.Window(new Vector3(side * 7.5f, h + 1.4f, 1.4f), 0.6f, 1f, Vector3.UnitZ);
        // Dark slits that stand just proud of the front face. At x = -5 to 4.9 they stay clear of
        // the tower, which begins 5.5 m from the middle, at either end.
        for (int i = 0; i < 4; i++) m.Body.AddBox(new Vector3(-5f + i * 3.3f, h * 0.55f, 0.71f), new Vector3(0.2f, 0.8f, 0.05f), brick * 0.5f);
        return m.Build($"fortress-wall-{variant}");
    });

    /// <summary>The fortress keep: a massive square tower of mud brick with crenellations, small lit windows and a gate, 16 by 14 m.</summary>
    public static LandmarkModel FortressKeep() => GeneratedCache.GetOrBuild("landmark:keep", () =>
    {
        var m = new ModelBuilder();
        var brick = new Color(0.7f, 0.52f, 0.36f);
        m.Solid(new Vector3(0, 7f, -1f), new Vector3(12f, 14f, 11f), brick);
        for (int i = 0; i < 6; i++)
        {
            m.Body.AddBox(new Vector3(-5f + i * 2f, 14.4f, 4.4f), new Vector3(1f, 0.8f, 0.4f), brick * 0.95f);
            m.Body.AddBox(new Vector3(-5f + i * 2f, 14.4f, -6.4f), new Vector3(1f, 0.8f, 0.4f), brick * 0.95f);
        }
        foreach (float x in (ReadOnlySpan<float>)[-7f, 7f]) m.Solid(new Vector3(x, 5f, 1.5f), new Vector3(3f, 10f, 3f), brick * 0.9f);
        // The ground row has only its outer two windows, because the 2.6 m gate would overlap the
        // inner ones at x = -1.4 and 1.4. That makes 2 + 4 + 4 windows, at heights of 3, 6.8 and
        // 10.6 m.
        for (int f = 0; f < 3; f++)
            for (int i = 0; i < 4; i++)
                if (f > 0 || i is 0 or 3) m.Window(new Vector3(-4.2f + i * 2.8f, 3f + f * 3.8f, 4.5f), 0.7f, 1.2f, Vector3.UnitZ);
        m.Body.AddBox(new Vector3(0, 1.8f, 4.55f), new Vector3(2.6f, 3.6f, 0.1f), new Color(0.35f, 0.22f, 0.12f));
        m.Body.AddCylinder(new Vector3(4f, 14f, -3f), new Vector3(4f, 18f, -3f), 0.06f, 4, Wood, caps: false);
        m.Body.AddBox(new Vector3(4.7f, 17.5f, -3f), new Vector3(1.4f, 0.9f, 0.04f), new Color(0.2f, 0.2f, 0.2f));
        return m.Build("fortress-keep");
    });
}
