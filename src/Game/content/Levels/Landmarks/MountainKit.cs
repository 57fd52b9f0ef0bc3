/*
 * Builds the mountain level's landmarks in code, as coloured triangles to draw and boxes to
 * collide with. The public model methods pass GeneratedCache a key made from their arguments and a
 * callback that fills a new ModelBuilder and ends in its Build. Which call adds a part matters:
 * Solid draws and collides, Collider only collides, and shapes put straight into Body are only
 * drawn. Sizes are metres in the landmark's own frame, with +Z as the front. Crags, rock falls and
 * camps draw their irregularities from a generator seeded by the variant, so a variant repeats its
 * shape.
 */
using System.Numerics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Procedural;
using Longshot.Game.Content.Procedural.Meshes;

namespace Longshot.Game.Content.Levels.Landmarks;

/// <summary>The mountain pass's landmarks: crags, rock falls, pines, camps, the stone bridge, the monastery with its bell tower and shrines.</summary>
public static class MountainKit
{
    private static readonly Color Stone = new(0.5f, 0.48f, 0.45f);
    private static readonly Color Whitewash = new(0.9f, 0.88f, 0.82f);
    private static readonly Color Maroon = new(0.5f, 0.16f, 0.14f);
    private static readonly Color Gold = new(0.85f, 0.65f, 0.2f);

    /// <summary>
    /// Height of the flat top in metres, from 6 to 9: variant 7 leaves 3 after the division by 4
    /// and gives 9. Crag builds to this same figure, so code that needs the height of the top can
    /// ask here without building the model.
    /// </summary>
    public static float CragHeight(int variant) => 6f + Math.Abs(variant) % 4;

    /// <summary>A rock pillar standing out of the slope, flat on top where a lookout stands.</summary>
    public static LandmarkModel Crag(int variant) => GeneratedCache.GetOrBuild($"landmark:crag:{variant}", () =>
    {
        var m = new ModelBuilder();
        float h = CragHeight(variant);
        // The seed depends on the variant alone, and the draws are used in sequence: the rock
        // colour, the ring points, then the boulders. Adding or moving a draw changes the shapes
        // that come after it.
        var rng = new SeededRandom((ulong)(variant * 53 + 11));
        const int sides = 7;
        var rock = Color.Lerp(new Color(0.42f, 0.4f, 0.37f), new Color(0.55f, 0.52f, 0.48f), rng.NextFloat());
        // Three rings of seven points, narrowing from 2.9 m at the foot to 1.7 m at the top, make
        // the outline of the pillar.
        float[] rings = [0f, h * 0.45f, h];
        float[] radii = [2.9f, 2.3f, 1.7f];
        var pts = new Vector3[rings.Length, sides];
        for (int r = 0; r < rings.Length; r++)
            for (int s = 0; s < sides; s++)
            {
                float a = MathF.Tau * s / sides + rng.Range(-0.15f, 0.15f);
                float rr = radii[r] * rng.Range(0.85f, 1.15f);
                // The lower rings wander up to 0.3 m in height, but the top ring is held at
                // exactly h. That keeps the top level and in line with the upper collider.
                pts[r, s] = new Vector3(MathF.Cos(a) * rr, r == rings.Length - 1 ? h : rings[r] + rng.Range(-0.3f, 0.3f), MathF.Sin(a) * rr);
            }
        for (int r = 0; r + 1 < rings.Length; r++)
            for (int s = 0; s < sides; s++)
            {
                // Wraps the last side round to point 0, which closes the ring.
                int t = (s + 1) % sides;
                m.Body.AddQuad(pts[r, s], pts[r + 1, s], pts[r + 1, t], pts[r, t], rock * (0.9f + 0.1f * (s % 2)));
            }
        // Closes the top with a fan of five triangles from point 0. Taking s + 1 before s makes
        // the face point up, because the ring's points run from +X towards +Z.
        for (int s = 1; s + 1 < sides; s++) m.Body.AddTriangle(pts[rings.Length - 1, 0], pts[rings.Length - 1, s + 1], pts[rings.Length - 1, s], rock * 1.08f);
        // Two stacked boxes follow the taper: the wide one fills 0 to 0.7 h and the narrow one 0.7
        // h to h. For h = 9 they meet at 6.3 m, and the upper one ends level with the drawn top.
        m.Collider(new Vector3(0, h * 0.35f, 0), new Vector3(3.6f, h * 0.7f, 3.6f));
        m.Collider(new Vector3(0, h * 0.85f, 0), new Vector3(2.6f, h * 0.3f, 2.6f));
        // Boulders strewn about the foot, drawn without colliders of their own.
        m.Body.Append(Boulders(rng, 3, 1.2f, 2.2f, 4f), Vector3.Zero, Quaternion.Identity);
        return m.Build($"crag-{variant}");
    });

    /// <summary>A fan of fallen boulders, about 9 by 7 m, the largest taller than a man.</summary>
    public static LandmarkModel RockFall(int variant) => GeneratedCache.GetOrBuild($"landmark:rockfall:{variant}", () =>
    {
        var m = new ModelBuilder();
        var rng = new SeededRandom((ulong)(variant * 97 + 5));
        m.Body.Append(Boulders(rng, 9, 0.8f, 2.6f, 3.4f), Vector3.Zero, Quaternion.Identity);
        // One box stands for the whole heap, x from -3 to 3, z from -2.75 to 1.75 and 1.8 m high.
        // It is fixed, while the boulders shift with the variant.
        m.Collider(new Vector3(0, 0.9f, -0.5f), new Vector3(6f, 1.8f, 4.5f));
        return m.Build($"rockfall-{variant}");
    });

    /// <summary>
    /// Scatters count rocks over a patch reaching spread to either side in x and 0.7 of that in z,
    /// and returns them as one builder to append. It draws from the caller's generator and so moves
    /// its sequence on.
    /// </summary>
    private static MeshBuilder Boulders(SeededRandom rng, int count, float min, float max, float spread)
    {
        var b = new MeshBuilder();
        for (int i = 0; i < count; i++)
        {
            float size = rng.Range(min, max);
            var at = new Vector3(rng.Range(-spread, spread), 0, rng.Range(-spread * 0.7f, spread * 0.7f));
            var rock = NatureMeshes.Rock(rng.Range(1, 9), size);
            var part = new MeshBuilder();
            // The finished rock mesh is taken apart into triangles, since Append is given a
            // builder here. A triangle takes the colour of its first corner, or Stone if the mesh
            // carries no colours.
            for (int t = 0; t < rock.Indices.Length; t += 3)
                part.AddTriangle(rock.Vertices[rock.Indices[t]], rock.Vertices[rock.Indices[t + 1]], rock.Vertices[rock.Indices[t + 2]], rock.Colors?[rock.Indices[t]] ?? Stone);
            b.Append(part, at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, rng.Range(0f, MathF.Tau)));
        }
        return b;
    }

    /// <summary>A few tents round a fire ring, with crates: 9 by 7 m.</summary>
    public static LandmarkModel Camp(int variant, Color canvas) => GeneratedCache.GetOrBuild($"landmark:camp:{variant}:{canvas}", () =>
    {
        var m = new ModelBuilder();
        var rng = new SeededRandom((ulong)(variant * 29 + 1));
        foreach (var (x, z, yaw) in (ReadOnlySpan<(float, float, float)>)[(-2.6f, -1f, 10f), (2.6f, -1.2f, -12f), (0f, -2.2f, 90f)])
        {
            // The random turn of up to 8 degrees applies to the drawn tent; its collider below
            // keeps the yaw from the table.
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (yaw + rng.Range(-8f, 8f)) * MathF.PI / 180f);
            var tent = new MeshBuilder();
            Vector3 fl = new(-1.4f, 0, 1.8f), fr = new(1.4f, 0, 1.8f), bl = new(-1.4f, 0, -1.8f), br = new(1.4f, 0, -1.8f), rf = new(0, 1.9f, 1.8f), rb = new(0, 1.9f, -1.8f);
            // Two sloping sides meet at a ridge 1.9 m up, and two triangles close the ends. The
            // different canvas shades keep the faces distinct.
            tent.AddQuad(fl, rf, rb, bl, canvas);
            tent.AddQuad(br, rb, rf, fr, canvas * 0.88f);
            tent.AddTriangle(fr, rf, fl, canvas * 0.75f);
            tent.AddTriangle(bl, rb, br, canvas * 0.8f);
            m.Body.Append(tent, new Vector3(x, 0, z), turn);
            m.Collider(new Vector3(x, 0.95f, z), new Vector3(2.8f, 1.9f, 2.8f), yaw);
        }
        for (int i = 0; i < 6; i++)
        {
            // Six stones on a circle of 0.6 m radius round the fire at z = 2.
            float a = MathF.Tau * i / 6f;
            m.Body.AddBox(new Vector3(MathF.Cos(a) * 0.6f, 0.1f, 2f + MathF.Sin(a) * 0.6f), new Vector3(0.3f, 0.2f, 0.3f), Stone);
        }
        // The flame goes into Lights rather than Body, so it belongs to the part of the model that
        // is lit at night.
        m.Lights.AddCone(new Vector3(0, 0.05f, 2f), new Vector3(0, 0.7f, 2f), 0.35f, 5, new Color(0.6f, 0.3f, 0.1f));
        m.Solid(new Vector3(3.2f, 0.4f, 2.2f), new Vector3(0.8f, 0.8f, 0.8f), new Color(0.55f, 0.42f, 0.25f));
        return m.Build($"camp-{variant}");
    });

    /// <summary>
    /// Height of the belfry floor. The shaft, posts, bell and roof of BellTower are measured from
    /// it and move with it, while the window and door keep fixed heights.
    /// </summary>
    public const float BellFloor = 9f;

    /// <summary>A whitewashed bell tower: a 4 m square shaft, an open belfry at 9 m on four corner posts, the bell behind the lookout, a gilded roof.</summary>
    public static LandmarkModel BellTower() => GeneratedCache.GetOrBuild("landmark:belltower", () =>
    {
        var m = new ModelBuilder();
        const float h = BellFloor;
        m.Solid(new Vector3(0, h * 0.5f, 0), new Vector3(4f, h, 4f), Whitewash);
        m.Body.AddBox(new Vector3(0, h - 0.6f, 0), new Vector3(4.2f, 0.5f, 4.2f), Maroon);
        // Widens the standing surface to 4.4 m, 0.2 m past the shaft on each side. Its top is at
        // h, flush with the shaft, so there is no step between them.
        m.Collider(new Vector3(0, h - 0.1f, 0), new Vector3(4.4f, 0.2f, 4.4f));
        foreach (float x in (ReadOnlySpan<float>)[-1.85f, 1.85f])
            foreach (float z in (ReadOnlySpan<float>)[-1.85f, 1.85f])
                m.Body.AddBox(new Vector3(x, h + 1.4f, z), new Vector3(0.3f, 2.8f, 0.3f), Whitewash);
        // A parapet 0.5 m high on the front edge. Like the posts, roof and bell it is drawn only.
        m.Body.AddBox(new Vector3(0, h + 0.25f, 2.1f), new Vector3(4.2f, 0.5f, 0.2f), Whitewash * 0.95f);
        m.Body.AddBox(new Vector3(0, h + 2.95f, 0), new Vector3(4.6f, 0.3f, 4.6f), Maroon);
        m.Body.AddCone(new Vector3(0, h + 3.1f, 0), new Vector3(0, h + 5f, 0), 3.1f, 4, Gold);
        // The bell hangs at z = -1, behind the middle of the floor, and flares from 0.25 m at the
        // top to 0.55 m at the mouth.
        m.Body.AddFrustum(new Vector3(0, h + 2.6f, -1f), new Vector3(0, h + 1.6f, -1f), 0.25f, 0.55f, 8, new Color(0.6f, 0.45f, 0.2f), true);
        m.Window(new Vector3(0, 4f, 2f), 0.8f, 1.4f, Vector3.UnitZ);
        m.Body.AddBox(new Vector3(0, 1.1f, 2.03f), new Vector3(1.2f, 2.2f, 0.06f), Maroon * 0.7f);
        return m.Build("bell-tower");
    });

    /// <summary>
    /// The monastery: a whitewashed hall with a maroon band and gilded roof, its walled court behind, a gatehouse
    /// with steps at the front and a bell tower at one corner. 30 by 22 m.
    /// </summary>
    public static LandmarkModel Monastery() => GeneratedCache.GetOrBuild("landmark:monastery", () =>
    {
        var m = new ModelBuilder();
        m.Solid(new Vector3(0, 4.5f, -2f), new Vector3(16f, 9f, 10f), Whitewash);
        m.Body.AddBox(new Vector3(0, 8.3f, -2f), new Vector3(16.3f, 1.2f, 10.3f), Maroon);
        m.Body.AddBox(new Vector3(0, 9.2f, -2f), new Vector3(17f, 0.4f, 11f), Gold * 0.8f);
        m.Body.AddCone(new Vector3(0, 9.4f, -2f), new Vector3(0, 12f, -2f), 6.5f, 4, Gold);
        for (int i = 0; i < 5; i++)
        {
            float x = -6f + i * 3f;
            m.Window(new Vector3(x, 6f, 3f), 1f, 1.4f, Vector3.UnitZ);
            // The middle column, i = 2 at x = 0, has no lower window because the hall door is
            // there.
            if (i != 2) m.Window(new Vector3(x, 2.6f, 3f), 0.9f, 1.2f, Vector3.UnitZ);
        }
        m.Body.AddBox(new Vector3(0, 1.6f, 3.05f), new Vector3(2.2f, 3.2f, 0.1f), Maroon * 0.6f);
        // The court walls behind and beside the hall.
        m.Solid(new Vector3(-14.5f, 2f, -3f), new Vector3(1f, 4f, 16f), Whitewash * 0.95f);
        m.Solid(new Vector3(14.5f, 2f, -3f), new Vector3(1f, 4f, 16f), Whitewash * 0.95f);
        m.Solid(new Vector3(0, 2f, -10.5f), new Vector3(30f, 4f, 1f), Whitewash * 0.95f);
        // Each half of the front wall runs from 3.9 to 14.3 m off centre. It overlaps the gate
        // pier, which ends at 4.0, and the side wall, which starts at 14, so no slit shows and the
        // gateway stays open.
        foreach (float x in (ReadOnlySpan<float>)[-9.1f, 9.1f]) m.Solid(new Vector3(x, 2f, 4.5f), new Vector3(10.4f, 4f, 1f), Whitewash * 0.95f);
        m.Body.AddBox(new Vector3(0, 4.1f, 4.5f), new Vector3(30.4f, 0.3f, 1.2f), Maroon);
        // The gatehouse over the gap in the front wall, and steps up to it.
        foreach (float x in (ReadOnlySpan<float>)[-3.4f, 3.4f]) m.Solid(new Vector3(x, 2.8f, 4.5f), new Vector3(1.2f, 5.6f, 1.6f), Whitewash);
        m.Body.AddBox(new Vector3(0, 5.9f, 4.5f), new Vector3(8f, 1f, 1.8f), Maroon);
        // The gatehouse roof is two slopes meeting at a ridge 7.6 m up. The second lists its
        // corners from right to left so that it faces the back.
        m.Body.AddQuad(new Vector3(-4.3f, 6.4f, 5.6f), new Vector3(4.3f, 6.4f, 5.6f), new Vector3(4.3f, 7.6f, 4.5f), new Vector3(-4.3f, 7.6f, 4.5f), Gold * 0.9f);
        m.Body.AddQuad(new Vector3(4.3f, 6.4f, 3.4f), new Vector3(-4.3f, 6.4f, 3.4f), new Vector3(-4.3f, 7.6f, 4.5f), new Vector3(4.3f, 7.6f, 4.5f), Gold * 0.8f);
        Kits.Stairs(m, new Vector3(0, 0, 7.5f), 1.2f, 6f, new Color(0.62f, 0.6f, 0.56f), alongX: false);
        // The bell tower at the back corner.
        m.Solid(new Vector3(12f, 6f, -8f), new Vector3(4f, 12f, 4f), Whitewash);
        m.Body.AddBox(new Vector3(12f, 12.2f, -8f), new Vector3(4.6f, 0.4f, 4.6f), Maroon);
        m.Body.AddCone(new Vector3(12f, 12.4f, -8f), new Vector3(12f, 14.6f, -8f), 3.2f, 4, Gold);
        return m.Build("monastery");
    });

    /// <summary>A small whitewashed shrine with a gilded spire and a string of prayer flags, 3 m across.</summary>
    public static LandmarkModel Shrine(int variant) => GeneratedCache.GetOrBuild($"landmark:shrine:{variant}", () =>
    {
        var m = new ModelBuilder();
        m.Solid(new Vector3(0, 0.6f, 0), new Vector3(2.6f, 1.2f, 2.6f), Whitewash);
        m.Body.AddFrustum(new Vector3(0, 1.2f, 0), new Vector3(0, 2.6f, 0), 1.1f, 0.8f, 8, Whitewash, true);
        m.Body.AddCone(new Vector3(0, 2.6f, 0), new Vector3(0, 4.2f, 0), 0.45f, 6, Gold);
        Color[] flags = [new(0.2f, 0.35f, 0.8f), new(0.95f, 0.95f, 0.95f), new(0.85f, 0.15f, 0.12f), new(0.2f, 0.6f, 0.25f), new(0.95f, 0.8f, 0.15f)];
        for (int i = 0; i < 10; i++)
        {
            float t = i / 9f;
            // The string falls from (0.3, 4) by the spire to (3.5, 1) by the post at x = 3.6.
            var at = new Vector3(0.3f + t * 3.2f, 4f - t * 3f + 0.2f * MathF.Sin(t * MathF.PI), 0);
            // The variant only shifts the order of the five colours. It must not be negative, as
            // the remainder could then be a negative index.
            m.Body.AddBox(at, new Vector3(0.3f, 0.4f, 0.02f), flags[(i + variant) % flags.Length]);
        }
        m.Body.AddCylinder(new Vector3(3.6f, 0, 0), new Vector3(3.6f, 1.3f, 0), 0.05f, 4, Kits.DarkTimber, caps: false);
        return m.Build($"shrine-{variant}");
    });

    /// <summary>A stone arch bridge <paramref name="length"/> m long along z, its deck top at y = 0.4, arches down to <paramref name="depth"/> below.</summary>
    public static LandmarkModel StoneBridge(float length, float depth) => GeneratedCache.GetOrBuild($"landmark:stonebridge:{length}:{depth}", () =>
    {
        var m = new ModelBuilder();
        const float width = 5f;
        // The deck fills y from -0.3 to 0.4. With the parapets it is the solid part of the bridge;
        // the arch and piers are drawn only.
        m.Solid(new Vector3(0, 0.05f, 0), new Vector3(width, 0.7f, length), Stone);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f]) m.Solid(new Vector3(s * (width * 0.5f - 0.25f), 0.9f, 0), new Vector3(0.5f, 1f, length), Stone * 0.92f);
        // The arch: a ring of voussoirs from pier to pier, and the spandrel walls above it.
        float span = length - 6f, rise = MathF.Min(depth * 0.8f, span * 0.45f);
        const int blocks = 14;
        for (int i = 0; i < blocks; i++)
        {
            float t0 = i / (float)blocks, t1 = (i + 1) / (float)blocks;
            float z0 = -span * 0.5f + span * t0, z1 = -span * 0.5f + span * t1;
            float y0 = -rise + rise * MathF.Sin(MathF.PI * t0) * 0.95f, y1 = -rise + rise * MathF.Sin(MathF.PI * t1) * 0.95f;
            float zc = (z0 + z1) * 0.5f, yc = (y0 + y1) * 0.5f;
            float top = -0.3f;
            // A block reaches from the arch curve up to the deck's underside at -0.3, so it is
            // arch and wall in one. Near the crown that gap almost closes, and the 0.3 minimum
            // keeps the stone visible. The extra 0.02 of length overlaps neighbours to hide seams.
            m.Body.AddBox(new Vector3(0, (yc + top) * 0.5f, zc), new Vector3(width - 0.2f, MathF.Max(0.3f, top - yc), z1 - z0 + 0.02f), Stone * (0.85f + 0.06f * (i % 2)));
        }
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            m.Body.AddBox(new Vector3(0, -depth * 0.5f, s * (length * 0.5f - 1.5f)), new Vector3(width + 0.6f, depth, 3f), Stone * 0.8f);
        return m.Build("stone-bridge");
    });
}
