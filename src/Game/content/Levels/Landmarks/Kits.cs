/*
 * Adds ready-made pieces of scenery to a ModelBuilder that the caller owns, so one model can hold
 * several of them. Nothing is returned: a piece exists only as what it added to the builder. The
 * offset or foot is a point at ground level, and heights are measured up from it in metres. The
 * two houses are centred on that point, while a flight of stairs starts there and runs away from
 * it.
 */
using System.Numerics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Levels.Landmarks;

/// <summary>Building blocks the region kits share: houses with lit windows, stairs, railings.</summary>
public static class Kits
{
    public static readonly Color Timber = new(0.45f, 0.32f, 0.2f);
    /// <summary>
    /// Doors and the hut's roof take this colour whatever wall, roof or wood colour the caller
    /// passes.
    /// </summary>
    public static readonly Color DarkTimber = new(0.3f, 0.21f, 0.13f);

    /// <summary>A one-storey house with a gable roof along x, windows on every side and a door at the front (+Z).</summary>
    public static void PitchedHouse(ModelBuilder m, float width, float depth, float wallHeight, Color wall, Color roof, Vector3 offset = default)
    {
        // A box is placed by its centre, so it is lifted by half its height to stand on the
        // offset.
        m.Solid(offset + new Vector3(0, wallHeight * 0.5f, 0), new Vector3(width, wallHeight, depth), wall);
        // The roof overhangs by 0.3 at the gable ends and 0.4 at front and back. With depth 5 and
        // walls of 3, the ridge is at 5 and the eaves are 2.9 from the middle.
        float ridge = wallHeight + depth * 0.4f, hw = width * 0.5f + 0.3f, hd = depth * 0.5f + 0.4f;
        Vector3 fl = new(-hw, wallHeight, hd), fr = new(hw, wallHeight, hd), bl = new(-hw, wallHeight, -hd), br = new(hw, wallHeight, -hd);
        Vector3 rl = new(-hw, ridge, 0), rr = new(hw, ridge, 0);
        // Corners run anticlockwise seen from outside, here and in the three faces below;
        // reversing them would turn the face inwards.
        m.Body.AddQuad(offset + fl, offset + fr, offset + rr, offset + rl, roof);
        m.Body.AddQuad(offset + br, offset + bl, offset + rl, offset + rr, roof * 0.9f);
        // The gable stays in the wall's plane, inside the overhang, and its tip stops 0.1 short of
        // the ridge so it doesn't poke through the roof.
        m.Body.AddTriangle(offset + new Vector3(-width * 0.5f, wallHeight, -depth * 0.5f), offset + new Vector3(-width * 0.5f, wallHeight, depth * 0.5f), offset + new Vector3(-width * 0.5f, ridge - 0.1f, 0), wall);
        m.Body.AddTriangle(offset + new Vector3(width * 0.5f, wallHeight, depth * 0.5f), offset + new Vector3(width * 0.5f, wallHeight, -depth * 0.5f), offset + new Vector3(width * 0.5f, ridge - 0.1f, 0), wall);
        // The cast rounds down: width 9 gives 3 columns. The minimum of 2 leaves a front window
        // beside the door on a narrow house.
        int columns = Math.Max(2, (int)(width / 2.6f));
        for (int i = 0; i < columns; i++)
        {
            // Middle of column i: for width 9 and 3 columns, x is -3, 0 and 3.
            float x = -width * 0.5f + (i + 0.5f) * width / columns;
            // An odd count puts the door in the middle; with 2 columns it takes the right-hand
            // one.
            if (i == columns / 2) m.Body.AddBox(offset + new Vector3(x, 1.05f, depth * 0.5f + 0.03f), new Vector3(1f, 2.1f, 0.08f), DarkTimber);
            else m.Window(offset + new Vector3(x, 1.7f, depth * 0.5f), 0.9f, 1.1f, Vector3.UnitZ);
            m.Window(offset + new Vector3(x, 1.7f, -depth * 0.5f), 0.9f, 1.1f, -Vector3.UnitZ);
        }
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f]) m.Window(offset + new Vector3(s * width * 0.5f, 1.7f, 0), 0.9f, 1.1f, new Vector3(s, 0, 0));
    }

    /// <summary>A straight flight of steps rising along +x from <paramref name="foot"/> to <paramref name="rise"/> metres up.</summary>
    public static void Stairs(ModelBuilder m, Vector3 foot, float rise, float width, Color color, bool alongX = true)
    {
        // Rounding down keeps steps at least 0.3 high once the rise reaches 0.6: a rise of 2 gives
        // 6 steps of 0.33, running 1.8 along the ground.
        int steps = Math.Max(2, (int)(rise / 0.3f));
        float tread = 0.3f;
        for (int i = 0; i < steps; i++)
        {
            // Top of this step; i + 1 makes the last one land exactly on the rise.
            float y = rise * (i + 1) / steps;
            // When alongX is false the flight climbs towards -z, not +z.
            var along = alongX ? new Vector3(i * tread + tread * 0.5f, 0, 0) : new Vector3(0, 0, -(i * tread + tread * 0.5f));
            var size = alongX ? new Vector3(tread, y, width) : new Vector3(width, y, tread);
            // Each step is a block reaching down to the foot, so no gap shows underneath.
            m.Body.AddBox(foot + along + new Vector3(0, y * 0.5f, 0), size, color * (i % 2 == 0 ? 1f : 0.94f));
        }
    }

    /// <summary>A small timber hut with a lean-to roof and a lit window, 4.4 by 3.6 m.</summary>
    public static void TimberHut(ModelBuilder m, Vector3 offset, Color wood)
    {
        m.Solid(offset + new Vector3(0, 1.3f, 0), new Vector3(4.4f, 2.6f, 3.6f), wood);
        // Six thin strips, from 0.3 to 2.55 up, resting on the front wall's face at z 1.8.
        for (float y = 0.3f; y < 2.6f; y += 0.45f) m.Body.AddBox(offset + new Vector3(0, y, 1.82f), new Vector3(4.4f, 0.05f, 0.04f), wood * 0.75f);
        m.Body.AddQuad(offset + new Vector3(-2.5f, 2.6f, 2.2f), offset + new Vector3(2.5f, 2.6f, 2.2f), offset + new Vector3(2.5f, 3.4f, -2.2f), offset + new Vector3(-2.5f, 3.4f, -2.2f), DarkTimber);
        // Fills the height from the wall top at 2.6 to the roof's raised back edge at 3.4.
        m.Body.AddBox(offset + new Vector3(0, 3f, -2.1f), new Vector3(4.4f, 0.8f, 0.1f), wood);
        // The door's face reaches z 1.87, in front of the strips, which end at 1.84.
        m.Body.AddBox(offset + new Vector3(1.2f, 1f, 1.84f), new Vector3(0.9f, 2f, 0.06f), DarkTimber);
        m.Window(offset + new Vector3(-1f, 1.5f, 1.8f), 1f, 0.8f, Vector3.UnitZ);
    }
}
