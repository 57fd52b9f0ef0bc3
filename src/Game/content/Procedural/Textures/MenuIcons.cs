/*
 * Paints the 64 by 64 menu icons and a 256 by 160 card frame from signed distances. The icon
 * methods hand a name and a paint callback to Icon, which makes the canvas, runs the callback and
 * wraps the result as a cached sprite; Frame does the same on its own larger canvas. Fill order
 * matters within a callback: a later shape covers an earlier one, so the dark outline goes down
 * first and the bright face over it.
 */
using System.Numerics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Procedural.Textures;

/// <summary>Icons of the menus: cash and gold, settings, more, arrows, and the highlight frame of a card.</summary>
public static class MenuIcons
{
    private static readonly Color Outline = new(0.05f, 0.06f, 0.05f, 0.9f);

    /// <summary>A gold coin with a rim and a dollar-like bar.</summary>
    public static Sprite Coin() => Icon("coin", c =>
    {
        c.Fill(p => Sdf.Circle(p, new(32, 32), 27), Outline);
        c.Fill(p => Sdf.Circle(p, new(32, 32), 25), new Color(0.93f, 0.7f, 0.18f));
        c.Fill(p => Sdf.Circle(p, new(32, 32), 18), new Color(1f, 0.83f, 0.32f));
        c.Fill(p => Sdf.Segment(p, new(32, 20), new(32, 44), 3.5f), new Color(0.8f, 0.55f, 0.1f));
    });

    /// <summary>A cut gem for gold.</summary>
    public static Sprite Gem() => Icon("gem", c =>
    {
        Func<Vector2, float> gem = p =>
        {
            var d = p - new Vector2(32, 30);
            // Max intersects the edges. The half-width is 24 at d.Y = -4 and narrows to 24 - 10 *
            // 0.6 = 18 at the flat edge d.Y = -14; the other side tapers to a point at d.Y = 24.
            float top = MathF.Max(-d.Y - 14, MathF.Abs(d.X) - 24 + MathF.Max(-d.Y - 4, 0) * 0.6f);
            float bottom = MathF.Abs(d.X) * 1.15f + d.Y - 24;
            return MathF.Max(MathF.Max(top, bottom), -d.Y - 14);
        };
        c.Fill(p => gem(p) - 2.5f, Outline);
        c.Fill(gem, new Color(0.35f, 0.85f, 0.95f));
        // Adding 5 to the distance shrinks the gem by about 5 pixels, and the Max keeps only the
        // part with Y below 26.
        c.Fill(p => MathF.Max(gem(p) + 5, p.Y - 26), new Color(0.7f, 0.97f, 1f));
    });

    /// <summary>A cog wheel for the settings.</summary>
    public static Sprite Gear() => Icon("gear", c =>
    {
        Func<Vector2, float> gear = p =>
        {
            var d = p - new Vector2(32, 32);
            float angle = MathF.Atan2(d.Y, d.X);
            // The cosine peaks eight times per turn, giving eight teeth of radius 24 with gaps of
            // radius 18.
            float teeth = MathF.Cos(angle * 8) > 0.2f ? 24f : 18f;
            // The second term cuts a hole of radius 9; the outline's -2.5 narrows it to 6.5, so
            // the hole gets a dark rim too.
            return MathF.Max(d.Length() - teeth, 9f - d.Length());
        };
        c.Fill(p => gear(p) - 2.5f, Outline);
        c.Fill(gear, Color.White);
    });

    /// <summary>Three dots for "more".</summary>
    public static Sprite Dots() => Icon("dots", c =>
    {
        for (int i = 0; i < 3; i++)
        {
            var at = new Vector2(14 + i * 18, 32);
            c.Fill(p => Sdf.Circle(p, at, 7.5f), Outline);
            c.Fill(p => Sdf.Circle(p, at, 5.5f), Color.White);
        }
    });

    /// <summary>A chevron pointing left (or right when <paramref name="right"/>).</summary>
    public static Sprite Chevron(bool right) => Icon(right ? "chevron-right" : "chevron-left", c =>
    {
        float s = right ? 1 : -1;
        // The sign s mirrors the X offsets: the tip is at X 42 for right and 22 for left.
        Vector2 a = new(32 - 8 * s, 14), b = new(32 + 10 * s, 32), e = new(32 - 8 * s, 50);
        c.Fill(p => MathF.Min(Sdf.Segment(p, a, b, 7.5f), Sdf.Segment(p, b, e, 7.5f)), Outline);
        c.Fill(p => MathF.Min(Sdf.Segment(p, a, b, 5.5f), Sdf.Segment(p, b, e, 5.5f)), Color.White);
    });

    /// <summary>A rounded outline, for the highlight of the chosen card.</summary>
    public static Sprite Frame() => GeneratedCache.GetOrBuild("sprite:frame", () =>
    {
        var canvas = new SpriteCanvas(256, 160);
        var center = new Vector2(128, 80);
        // Abs turns the filled box into a band reaching 4.5 pixels to either side of its edge.
        canvas.Fill(p => MathF.Abs(Sdf.RoundedBox(p, center, new Vector2(122, 74), 14)) - 4.5f, Color.White);
        return new Sprite("frame", canvas.ToTexture("frame"));
    });

    /// <summary>
    /// The name is also the cache key, under the same "sprite:" prefix as UiSprites, so it must
    /// differ from the names used there.
    /// </summary>
    private static Sprite Icon(string name, Action<SpriteCanvas> paint) =>
        GeneratedCache.GetOrBuild($"sprite:{name}", () =>
        {
            var canvas = new SpriteCanvas(64, 64);
            paint(canvas);
            return new Sprite(name, canvas.ToTexture(name));
        });
}
