/*
 * Builds the flat or ground-hugging meshes of a level by adding boxes, triangles and quads to a
 * MeshBuilder and naming the result. Quay, ice and channel water depend only on their arguments
 * and are cached under keys made from them. Road samples the terrain for its heights and is built
 * anew on each call. Channel water takes its course, width and level from the Channel it is given.
 */
using System.Numerics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Procedural;
using Longshot.Game.Content.Procedural.Meshes;

namespace Longshot.Game.Content.Levels.Landmarks;

/// <summary>Landmarks that follow the ground: the quay's face, the road, river water and lake ice.</summary>
public static class AreaMeshes
{
    /// <summary>The quay's concrete face along x at z = 0 from the top (y = 0.25) down to the sea floor, with a coping and bollards every 12 m.</summary>
    public static Mesh QuayEdge(float width, float floor) => GeneratedCache.GetOrBuild($"mesh:quay-edge:{width}:{floor}", () =>
    {
        var b = new MeshBuilder { UvTile = 2f };
        var concrete = new Color(0.6f, 0.6f, 0.58f);
        // Spans from the floor up to y = 0.2, so floor must lie below that: for -4 the centre is
        // -1.9 and the height 4.2.
        b.AddBox(new Vector3(0, (floor + 0.2f) * 0.5f, 1.5f), new Vector3(width, 0.2f - floor, 3f), concrete * 0.85f);
        b.AddBox(new Vector3(0, 0.12f, 1f), new Vector3(width, 0.24f, 2f), concrete);
        b.AddBox(new Vector3(0, 0.32f, 0.2f), new Vector3(width, 0.16f, 0.4f), concrete * 0.75f);
        // Starting 6 m in with a 12 m step keeps the row symmetrical when the width is a multiple
        // of 12: 48 m gives -18, -6, 6 and 18.
        for (float x = -width * 0.5f + 6f; x < width * 0.5f; x += 12f) HarbourKit.Bollard(b, new Vector3(x, 0.24f, 0.9f));
        // These dark blocks stand about 0.25 m out from the face at z = 0, with their backs just
        // inside the concrete.
        for (float x = -width * 0.5f + 3f; x < width * 0.5f; x += 9f)
            b.AddBox(new Vector3(x, -0.6f, -0.12f), new Vector3(0.5f, 1.2f, 0.25f), new Color(0.12f, 0.12f, 0.12f));
        return b.Build("quay-edge");
    });

    /// <summary>An ellipse of ice, <paramref name="rx"/> by <paramref name="rz"/> m, lying on the ground.</summary>
    public static Mesh Ice(float rx, float rz) => GeneratedCache.GetOrBuild($"mesh:ice:{rx:0.0}:{rz:0.0}", () =>
    {
        // The key rounds both radii to one decimal, so 10.01 and 10.04 share a mesh.
        var b = new MeshBuilder { UvTile = 4f };
        const int sides = 24;
        var ice = new Color(0.78f, 0.86f, 0.92f);
        for (int i = 0; i < sides; i++)
        {
            float a0 = MathF.Tau * i / sides, a1 = MathF.Tau * (i + 1) / sides;
            var p0 = new Vector3(MathF.Cos(a0) * rx, 0, MathF.Sin(a0) * rz);
            var p1 = new Vector3(MathF.Cos(a1) * rx, 0, MathF.Sin(a1) * rz);
            b.AddTriangle(Vector3.Zero, p1, p0, ice * (0.96f + 0.04f * (i % 3)));
            // A pale rim reaches 6% past the ice and rises 1 cm; with rx = 10 it ends at 10.6.
            b.AddQuad(p0, p1, p1 * 1.06f + new Vector3(0, 0.01f, 0), p0 * 1.06f + new Vector3(0, 0.01f, 0), new Color(0.92f, 0.94f, 0.97f));
        }
        return b.Build("ice");
    });

    /// <summary>The water of a river bed or gorge floor along its whole length across the ground.</summary>
    public static Mesh ChannelWater(Channel channel, float size) => GeneratedCache.GetOrBuild($"mesh:channel-water:{channel}:{size}", () =>
    {
        var b = new MeshBuilder { UvTile = 6f };
        var water = channel.Gorge ? new Color(0.2f, 0.32f, 0.36f) : new Color(0.24f, 0.36f, 0.4f);
        // A gorge's water stays on its flat floor, which Cut keeps at full depth out to 0.55 of
        // the half width. A river's runs up the sloping bank, to where Cut is down to about 0.33.
        float half = channel.HalfWidth * (channel.Gorge ? 0.5f : 0.75f), y = channel.WaterLevel;
        var n = channel.Normal;
        // Goes out to size on both sides, twice the ground's width, because a slanting channel
        // crosses the square on a line longer than its side. Each strip starts where the last one
        // ended.
        for (float s = -size; s < size; s += 8f)
        {
            var a = channel.CentreAt(s);
            var c = channel.CentreAt(s + 8f);
            var p0 = new Vector3(a.X - n.X * half, y, a.Y - n.Y * half);
            var p1 = new Vector3(a.X + n.X * half, y, a.Y + n.Y * half);
            var p2 = new Vector3(c.X + n.X * half, y, c.Y + n.Y * half);
            var p3 = new Vector3(c.X - n.X * half, y, c.Y - n.Y * half);
            // Drops a strip only when both ends lie beyond the ground on the same axis. With size
            // 200, ends at x = 98 and 106 are kept, so the water reaches the edge.
            if (MathF.Abs(a.X) > size * 0.5f && MathF.Abs(c.X) > size * 0.5f || MathF.Abs(a.Y) > size * 0.5f && MathF.Abs(c.Y) > size * 0.5f) continue;
            var shade = ((int)(s / 8f) & 1) == 0 ? water : water * 0.94f;
            b.AddQuad(p0, p1, p2, p3, shade);
            // The same quad wound the other way. Normal flips to face the nest, which flips the
            // winding too, so one face alone would not show from above for every channel.
            b.AddQuad(p0, p3, p2, p1, shade);
        }
        return b.Build("channel-water");
    });

    /// <summary>A gravel road along a centre line, following the ground a hand's breadth above it, with pale verges.</summary>
    public static Mesh Road(IReadOnlyList<Vector3> centre, float halfWidth, LevelTerrain terrain)
    {
        var b = new MeshBuilder { UvTile = 4f };
        var gravel = new Color(0.5f, 0.46f, 0.4f);
        var verge = new Color(0.62f, 0.58f, 0.5f);
        for (int i = 0; i + 1 < centre.Count; i++)
        {
            var a = centre[i] with { Y = 0 };
            var c = centre[i + 1] with { Y = 0 };
            var dir = c - a;
            // Points less than 1 cm apart give no usable direction, and normalizing a zero vector
            // would put NaN into the corners.
            if (dir.LengthSquared() < 1e-4f) continue;
            var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, dir));
            Vector3 P(Vector3 at, float offset)
            {
                var p = at + side * offset;
                // Each corner takes its own ground height, so the road tilts with the slope; the 8
                // cm lift keeps it from sinking into the terrain's surface.
                return p with { Y = terrain.SurfaceAt(p.X, p.Z) + 0.08f };
            }
            b.AddQuad(P(a, -halfWidth), P(c, -halfWidth), P(c, halfWidth), P(a, halfWidth), i % 2 == 0 ? gravel : gravel * 0.96f);
            b.AddQuad(P(a, halfWidth), P(c, halfWidth), P(c, halfWidth + 0.8f), P(a, halfWidth + 0.8f), verge);
            b.AddQuad(P(a, -halfWidth - 0.8f), P(c, -halfWidth - 0.8f), P(c, -halfWidth), P(a, -halfWidth), verge);
        }
        return b.Build("mountain-road");
    }
}
