/*
 * Assembles buildings, walls, crates, roads and display stands from MeshBuilder primitives, sized
 * by the caller's arguments. A method passes GeneratedCache a key and a lambda that builds the
 * mesh; the key carries every argument, and a new parameter has to join it or differing shapes
 * would share one key. UvTile is set before any geometry is added, because MeshBuilder divides
 * texture coordinates by it as each triangle goes in.
 */
using System.Numerics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Procedural.Meshes;

/// <summary>Man-made props: buildings, walls, crates and roads. Origins sit on the ground at the footprint's centre.</summary>
public static class StructureMeshes
{
    private static readonly Color Plaster = new(0.78f, 0.74f, 0.66f);
    private static readonly Color Window = new(0.12f, 0.15f, 0.18f);
    private static readonly Color Trim = new(0.45f, 0.42f, 0.38f);
    private static readonly Color Roof = new(0.5f, 0.22f, 0.16f);
    private static readonly Color Concrete = new(0.6f, 0.6f, 0.58f);

    /// <summary>A house or block of <paramref name="floors"/> storeys with windows, a door and a pitched roof.</summary>
    public static Mesh Building(int seed = 1, float width = 8f, float depth = 6f, int floors = 2) =>
        GeneratedCache.GetOrBuild($"mesh:building:{seed}:{width}:{depth}:{floors}", () =>
        {
            // The seed only picks the wall shade; layout follows from width, depth and floors
            // alone.
            var rng = new SeededRandom((ulong)seed * 977 + 17);
            const float storey = 3f;
            float height = floors * storey;
            var wall = Color.Lerp(Plaster, new Color(0.7f, 0.62f, 0.5f), rng.NextFloat());
            var b = new MeshBuilder { UvTile = 2f };
            b.AddBox(new Vector3(0, height * 0.5f, 0), new Vector3(width, height, depth), wall);
            b.AddBox(new Vector3(0, 0.15f, 0), new Vector3(width + 0.2f, 0.3f, depth + 0.2f), Trim);

            // One window column per full 2.5 m, and at least one on narrow fronts. A width of 8
            // gives 3 columns, centred at x = -2.67, 0 and 2.67.
            int columns = Math.Max(1, (int)(width / 2.5f));
            for (int f = 0; f < floors; f++)
                for (int i = 0; i < columns; i++)
                {
                    float x = -width * 0.5f + (i + 0.5f) * width / columns;
                    float y = f * storey + 1.7f;
                    // The door takes the middle ground-floor column on the +Z side; with an even
                    // count it sits right of centre, such as index 2 of 4.
                    bool door = f == 0 && i == columns / 2;
                    var size = door ? new Vector3(1.1f, 2.1f, 0.1f) : new Vector3(1.1f, 1.3f, 0.1f);
                    // Half the door's 2.1 m height, so it stands on the ground, while windows
                    // centre 1.7 m above their storey's floor.
                    float cy = door ? 1.05f : y;
                    b.AddBox(new Vector3(x, cy, depth * 0.5f + 0.02f), size, door ? Trim : Window);
                    if (!door) b.AddBox(new Vector3(x, y, -depth * 0.5f - 0.02f), size, Window);
                    // The sill's top lies 0.67 m below the window's centre, just under its lower
                    // edge at 0.65 m.
                    if (!door) b.AddBox(new Vector3(x, y - 0.72f, depth * 0.5f + 0.06f), new Vector3(1.3f, 0.1f, 0.15f), Trim);
                }

            // Gable roof: two slopes along X and two end triangles.
            float ridge = height + depth * 0.35f, hw = width * 0.5f + 0.3f, hd = depth * 0.5f + 0.4f;
            Vector3 fl = new(-hw, height, hd), fr = new(hw, height, hd), bl = new(-hw, height, -hd), br = new(hw, height, -hd);
            Vector3 rl = new(-hw, ridge, 0), rr = new(hw, ridge, 0);
            b.AddQuad(fl, fr, rr, rl, Roof);
            b.AddQuad(br, bl, rl, rr, Roof);
            // Gable ends lie in the wall planes, and their apex stops 0.1 m under the ridge so
            // they don't poke through the roof. Corner order is mirrored between the two so that
            // each faces outwards.
            b.AddTriangle(new Vector3(-width * 0.5f, height, -depth * 0.5f), new Vector3(-width * 0.5f, height, depth * 0.5f), new Vector3(-width * 0.5f, ridge - 0.1f, 0), wall);
            b.AddTriangle(new Vector3(width * 0.5f, height, depth * 0.5f), new Vector3(width * 0.5f, height, -depth * 0.5f), new Vector3(width * 0.5f, ridge - 0.1f, 0), wall);
            return b.Build($"building-{seed}");
        });

    /// <summary>A straight wall along X with a coping on top.</summary>
    public static Mesh Wall(float length = 6f, float height = 2f, float thickness = 0.3f) =>
        GeneratedCache.GetOrBuild($"mesh:wall:{length}:{height}:{thickness}", () =>
        {
            var b = new MeshBuilder { UvTile = 1f };
            b.AddBox(new Vector3(0, height * 0.5f, 0), new Vector3(length, height, thickness), new Color(0.62f, 0.36f, 0.28f));
            // The coping sits on top of height, so a 2 m wall reaches 2.1 m, and it overhangs by
            // 0.05 m on each side.
            b.AddBox(new Vector3(0, height + 0.05f, 0), new Vector3(length + 0.1f, 0.1f, thickness + 0.1f), Concrete);
            return b.Build("wall");
        });

    /// <summary>A wooden crate with framed edges.</summary>
    public static Mesh Crate(float size = 1f) => GeneratedCache.GetOrBuild($"mesh:crate:{size}", () =>
    {
        // One texture repeat spans the crate's full size, so the pattern scales with it.
        var b = new MeshBuilder { UvTile = size };
        var planks = new Color(0.6f, 0.45f, 0.26f);
        var frame = new Color(0.42f, 0.3f, 0.17f);
        float h = size * 0.5f, t = size * 0.08f;
        // Slightly smaller than the frame, leaving the panels recessed by 2% of size on each face.
        b.AddBox(new Vector3(0, h, 0), new Vector3(size * 0.96f), planks);
        foreach (float a in (ReadOnlySpan<float>)[-1f, 1f])
            foreach (float c in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // Each pass adds one beam along Y, X and Z; the four sign pairs give all 12 edges.
                // Offsetting by half a beam keeps the outer faces flush with the crate's bounds.
                b.AddBox(new Vector3(a * (h - t * 0.5f), h, c * (h - t * 0.5f)), new Vector3(t, size, t), frame);
                b.AddBox(new Vector3(0, h + a * (h - t * 0.5f), c * (h - t * 0.5f)), new Vector3(size, t, t), frame);
                b.AddBox(new Vector3(a * (h - t * 0.5f), h + c * (h - t * 0.5f), 0), new Vector3(t, t, size), frame);
            }
        return b.Build("crate");
    });

    /// <summary>A straight road along Z: asphalt with a dashed centre line, a hand's breadth above the ground.</summary>
    public static Mesh Road(float length = 40f, float width = 6f) => GeneratedCache.GetOrBuild($"mesh:road:{length}:{width}", () =>
    {
        var b = new MeshBuilder { UvTile = width };
        float hl = length * 0.5f, hw = width * 0.5f;
        // Lifted off the ground, with the dashes 0.005 higher again, so that coplanar surfaces
        // don't flicker against each other.
        const float y = 0.04f;
        b.AddQuad(new Vector3(-hw, y, -hl), new Vector3(-hw, y, hl), new Vector3(hw, y, hl), new Vector3(hw, y, -hl), new Color(0.22f, 0.22f, 0.23f));
        // Dashes are 2 m long with 2 m gaps, starting 1 m in, and only whole ones are laid. A 40 m
        // road gets ten, the last ending 1 m short; under 3 m gets none.
        for (float z = -hl + 1f; z + 2f <= hl; z += 4f)
            b.AddQuad(new Vector3(-0.08f, y + 0.005f, z), new Vector3(-0.08f, y + 0.005f, z + 2f),
                new Vector3(0.08f, y + 0.005f, z + 2f), new Vector3(0.08f, y + 0.005f, z), new Color(0.9f, 0.85f, 0.6f));
        return b.Build("road");
    });

    /// <summary>A round display stand: a plinth with a post, for showing a weapon.</summary>
    public static Mesh Stand(float height = 1f) => GeneratedCache.GetOrBuild($"mesh:stand:{height}", () =>
    {
        var b = new MeshBuilder { UvTile = 0.5f };
        b.AddCylinder(Vector3.Zero, new Vector3(0, 0.15f, 0), 0.6f, 16, new Color(0.25f, 0.25f, 0.27f));
        // The post starts on top of the plinth, so height must exceed 0.15 for it to show. The
        // plate then adds 0.03 above height.
        b.AddCylinder(new Vector3(0, 0.15f, 0), new Vector3(0, height, 0), 0.06f, 10, new Color(0.55f, 0.55f, 0.58f));
        b.AddCylinder(new Vector3(0, height, 0), new Vector3(0, height + 0.03f, 0), 0.18f, 12, new Color(0.25f, 0.25f, 0.27f));
        return b.Build("stand");
    });
}
