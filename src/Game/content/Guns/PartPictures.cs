/*
 * Paints 128 by 128 button pictures from signed distance shapes and keeps the finished sprites in
 * a cache. The two public methods only choose a name and the shapes to draw; Picture lays the dark
 * tile, runs the drawing over it and wraps the canvas in a sprite. Fills land in call order, so a
 * later shape covers an earlier one.
 */
using System.Numerics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Procedural;
using Longshot.Game.Content.Procedural.Textures;

namespace Longshot.Game.Content.Guns;

/// <summary>Small side-on pictures of the muzzle devices and sights, light steel on a dark tile, for the customization buttons.</summary>
public static class PartPictures
{
    private static readonly Color Steel = new(0.85f, 0.87f, 0.9f);
    private static readonly Color Glass = new(0.45f, 0.75f, 0.95f);
    private static readonly Color Red = new(0.95f, 0.25f, 0.2f);

    public static Sprite Muzzle(GunMuzzle kind) => Picture($"muzzle-{kind}", c =>
    {
        c.Fill(p => Sdf.RoundedBox(p, new(18, 64), new(16, 5), 2), Steel); // the barrel's end
        switch (kind)
        {
            case GunMuzzle.Suppressor: c.Fill(p => Sdf.RoundedBox(p, new(74, 64), new(44, 15), 6), Steel); break;
            case GunMuzzle.Brake:
                c.Fill(p => Sdf.RoundedBox(p, new(56, 64), new(22, 13), 3), Steel);
                // x is declared inside the loop, so each lambda holds its own value: slots at 42,
                // 56 and 70, within the brake's body from 34 to 78.
                for (int i = 0; i < 3; i++) { int x = 42 + i * 14; c.Fill(p => Sdf.RoundedBox(p, new(x, 64), new(3, 9), 1), new Color(0.1f, 0.12f, 0.14f)); }
                break;
            default: c.Fill(p => Sdf.RoundedBox(p, new(48, 64), new(16, 8), 2), Steel); break;
        }
    });

    public static Sprite Sight(GunSight kind) => Picture($"sight-{kind}", c =>
    {
        c.Fill(p => Sdf.RoundedBox(p, new(64, 92), new(52, 5), 2), Steel); // the rail
        switch (kind)
        {
            case GunSight.Hunter or GunSight.Tactical or GunSight.LongRange:
                float length = kind == GunSight.Hunter ? 34 : kind == GunSight.Tactical ? 42 : 52;
                float bell = kind == GunSight.LongRange ? 16 : kind == GunSight.Tactical ? 13 : 11;
                c.Fill(p => Sdf.RoundedBox(p, new(64, 58), new(length, 7), 4), Steel);
                c.Fill(p => Sdf.RoundedBox(p, new(64 + length - 6, 58), new(8, bell), 3), Steel);
                c.Fill(p => Sdf.RoundedBox(p, new(64 - length + 4, 58), new(6, 9), 3), Steel);
                c.Fill(p => Sdf.RoundedBox(p, new(64, 78), new(length * 0.5f, 4), 2), Steel);
                // The lens is 3 px short of the bell at top and bottom, leaving a steel rim. For
                // LongRange the bell spans x 102 to 118 and the lens 113 to 117.
                c.Fill(p => Sdf.RoundedBox(p, new(64 + length - 1, 58), new(2, bell - 3), 1), Glass);
                break;
            case GunSight.RedDot:
                c.Fill(p => Sdf.RoundedBox(p, new(64, 70), new(20, 16), 5), Steel);
                c.Fill(p => Sdf.Circle(p, new(64, 68), 5), Red);
                break;
            case GunSight.Holographic:
                // Taking the absolute distance less 3 turns the solid box into a frame 6 px thick,
                // centred on its outline.
                c.Fill(p => MathF.Abs(Sdf.RoundedBox(p, new(64, 66), new(26, 20), 4)) - 3, Steel);
                c.Fill(p => Sdf.RoundedBox(p, new(64, 66), new(20, 14), 2), Glass);
                break;
            default:
                c.Fill(p => Sdf.RoundedBox(p, new(40, 80), new(8, 8), 1), Steel);
                c.Fill(p => Sdf.RoundedBox(p, new(96, 78), new(3, 10), 1), Steel);
                break;
        }
    });

    /// <summary>
    /// The name is the cache key too, so the drawing must depend on nothing else; the callers'
    /// prefixes keep muzzles and sights apart.
    /// </summary>
    private static Sprite Picture(string name, Action<SpriteCanvas> paint) => GeneratedCache.GetOrBuild($"sprite:part:{name}", () =>
    {
        var canvas = new SpriteCanvas(128, 128);
        canvas.Fill(p => Sdf.RoundedBox(p, new(64, 64), new(62, 62), 10), new Color(0.12f, 0.14f, 0.17f));
        paint(canvas);
        return new Sprite(name, canvas.ToTexture(name));
    });
}
