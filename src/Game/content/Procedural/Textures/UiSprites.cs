using System.Numerics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Procedural.Textures;

/// <summary>
/// Interface pictures. Buttons and panels are near-white so an image's colour tints them; icons are white
/// with a dark outline so they read on any background.
/// </summary>
public static class UiSprites
{
    private static readonly Color Outline = new(0.05f, 0.06f, 0.05f, 0.9f);

    /// <summary>A rounded button face with a soft top highlight.</summary>
    public static Sprite Button() => Cached("button", 256, 64, c =>
    {
        var center = new Vector2(128, 32);
        c.Fill(p => Sdf.RoundedBox(p, center, new Vector2(126, 30), 12), new Color(0.55f, 0.57f, 0.55f));
        c.Fill(p => Sdf.RoundedBox(p, center, new Vector2(123, 27), 10),
            p => Color.Lerp(new Color(1, 1, 1), new Color(0.82f, 0.84f, 0.82f), p.Y / 64f));
    });

    /// <summary>A dark translucent panel with a light border.</summary>
    public static Sprite Panel() => Cached("panel", 256, 256, c =>
    {
        var center = new Vector2(128, 128);
        c.Fill(p => Sdf.RoundedBox(p, center, new Vector2(126, 126), 16), new Color(0.8f, 0.82f, 0.78f, 0.6f));
        c.Fill(p => Sdf.RoundedBox(p, center, new Vector2(123, 123), 14), new Color(0.08f, 0.1f, 0.09f, 0.85f));
    });

    /// <summary>The panel without its see-through: for a window over other windows, whose words would read through.</summary>
    public static Sprite SolidPanel() => Cached("solid panel", 256, 256, c =>
    {
        var center = new Vector2(128, 128);
        c.Fill(p => Sdf.RoundedBox(p, center, new Vector2(126, 126), 16), new Color(0.8f, 0.82f, 0.78f, 0.6f));
        c.Fill(p => Sdf.RoundedBox(p, center, new Vector2(123, 123), 14), new Color(0.08f, 0.1f, 0.09f, 1f));
    });

    /// <summary>A padlock, for items not yet unlocked.</summary>
    public static Sprite Lock() => Icon("lock", (c, o) =>
    {
        c.Fill(p => Sdf.Segment(p, new(22, 30), new(22, 20), 5 + o), Outline);
        c.Fill(p => Sdf.Segment(p, new(42, 30), new(42, 20), 5 + o), Outline);
        c.Fill(p => MathF.Abs(Sdf.Circle(p, new(32, 20), 10)) - 5 - o, Outline);
        c.Fill(p => Sdf.RoundedBox(p, new(32, 42), new(18, 14), 4) - o, Outline);
        c.Fill(p => Sdf.Segment(p, new(22, 30), new(22, 20), 3), Color.White);
        c.Fill(p => Sdf.Segment(p, new(42, 30), new(42, 20), 3), Color.White);
        c.Fill(p => MathF.Max(MathF.Abs(Sdf.Circle(p, new(32, 20), 10)) - 3, p.Y - 20), Color.White);
        c.Fill(p => Sdf.RoundedBox(p, new(32, 42), new(18, 14), 4), Color.White);
        c.Fill(p => Sdf.Circle(p, new(32, 40), 3.5f), Outline);
        c.Fill(p => Sdf.Segment(p, new(32, 40), new(32, 48), 1.8f), Outline);
    });

    /// <summary>A check mark, for completed or selected items.</summary>
    public static Sprite Tick() => Icon("tick", (c, o) =>
    {
        c.Fill(p => MathF.Min(Sdf.Segment(p, new(14, 34), new(27, 47), 5 + o), Sdf.Segment(p, new(27, 47), new(50, 18), 5 + o)), Outline);
        c.Fill(p => MathF.Min(Sdf.Segment(p, new(14, 34), new(27, 47), 4), Sdf.Segment(p, new(27, 47), new(50, 18), 4)), Color.White);
    });

    /// <summary>A cross, for failed or closed.</summary>
    public static Sprite Cross() => Icon("cross", (c, o) =>
    {
        c.Fill(p => MathF.Min(Sdf.Segment(p, new(16, 16), new(48, 48), 5 + o), Sdf.Segment(p, new(48, 16), new(16, 48), 5 + o)), Outline);
        c.Fill(p => MathF.Min(Sdf.Segment(p, new(16, 16), new(48, 48), 4), Sdf.Segment(p, new(48, 16), new(16, 48), 4)), Color.White);
    });

    /// <summary>A five-pointed star, for mission ratings.</summary>
    public static Sprite Star() => Icon("star", (c, o) =>
    {
        c.Fill(p => StarShape(p) - o, Outline);
        c.Fill(StarShape, Color.White);
    });

    /// <summary>The same star as an outline only, for a star not yet won.</summary>
    public static Sprite HollowStar() => Icon("hollow star", (c, o) =>
    {
        c.Fill(p => MathF.Abs(StarShape(p) + 1.5f) - 1.5f - o, Outline);
        c.Fill(p => MathF.Abs(StarShape(p) + 1.5f) - 1.5f, Color.White);
    });

    private static float StarShape(Vector2 p)
    {
        var d = p - new Vector2(32, 34);
        float angle = MathF.Atan2(d.X, -d.Y);
        float sector = MathF.Tau / 5;
        float a = MathF.Abs(((angle % sector) + sector) % sector - sector / 2) / (sector / 2);
        float radius = 11 + 15 * a * a;
        return d.Length() - radius;
    }

    /// <summary>A cartridge, for ammunition counters.</summary>
    public static Sprite Bullet() => Icon("bullet", (c, o) =>
    {
        c.Fill(p => MathF.Min(Sdf.RoundedBox(p, new(32, 42), new(7, 14), 1), Sdf.Segment(p, new(32, 26), new(32, 14), 7)) - o, Outline);
        c.Fill(p => Sdf.RoundedBox(p, new(32, 42), new(7, 14), 1), new Color(0.85f, 0.7f, 0.35f));
        c.Fill(p => Sdf.Segment(p, new(32, 26), new(32, 14), 7), new Color(0.75f, 0.55f, 0.4f));
    });

    /// <summary>A small crosshair for hip aim.</summary>
    public static Sprite Crosshair() => Icon("crosshair", (c, o) =>
    {
        Func<Vector2, float> lines = p => MathF.Min(
            MathF.Min(Sdf.Segment(p, new(32, 8), new(32, 24), 1.5f), Sdf.Segment(p, new(32, 40), new(32, 56), 1.5f)),
            MathF.Min(Sdf.Segment(p, new(8, 32), new(24, 32), 1.5f), Sdf.Segment(p, new(40, 32), new(56, 32), 1.5f)));
        c.Fill(p => lines(p) - o, Outline);
        c.Fill(lines, Color.White);
        c.Fill(p => Sdf.Circle(p, new(32, 32), 2), Color.White);
    });

    /// <summary>A filled white disc, for radial fills such as a reload timer.</summary>
    public static Sprite Circle() => Cached("circle", 128, 128, c => c.Fill(p => Sdf.Circle(p, new(64, 64), 62), Color.White));

    /// <summary>A plain white square, for solid colour images.</summary>
    public static Sprite White() => Cached("white", 4, 4, c => c.Fill(_ => -1, Color.White));

    private static Sprite Icon(string name, Action<SpriteCanvas, float> paint) => Cached(name, 64, 64, c => paint(c, 2f));

    private static Sprite Cached(string name, int width, int height, Action<SpriteCanvas> paint) =>
        GeneratedCache.GetOrBuild($"sprite:{name}", () =>
        {
            var canvas = new SpriteCanvas(width, height);
            paint(canvas);
            return new Sprite(name, canvas.ToTexture(name));
        });
}
