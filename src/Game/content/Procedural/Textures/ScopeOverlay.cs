using System.Numerics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Procedural.Textures;

/// <summary>
/// The view through a rifle scope: black outside the lens, a darkening rim, and a mil-dot reticle with
/// thick outer posts and fine centre lines. Transparent where the scene shows through.
/// </summary>
public static class ScopeOverlay
{
    public const int Size = 512;

    public static Sprite Build() => GeneratedCache.GetOrBuild("sprite:scope", () =>
    {
        var c = new SpriteCanvas(Size, Size);
        var center = new Vector2(Size / 2f);
        float lens = Size / 2f - 4;
        var ink = new Color(0, 0, 0, 1);

        c.Fill(p => lens - Vector2.Distance(p, center), ink);
        c.Fill(p => Vector2.Distance(p, center) - lens,
            p => ink.WithAlpha(MathF.Pow(Math.Clamp((Vector2.Distance(p, center) - (lens - 60)) / 60f, 0, 1), 2) * 0.8f));

        // Thick posts from the rim towards the centre, then fine lines across it.
        float gap = lens * 0.35f;
        c.Fill(p => MathF.Min(
            MathF.Min(Sdf.Segment(p, center with { X = center.X - lens }, center with { X = center.X - gap }, 4),
                      Sdf.Segment(p, center with { X = center.X + gap }, center with { X = center.X + lens }, 4)),
            MathF.Min(Sdf.Segment(p, center with { Y = center.Y + gap }, center with { Y = center.Y + lens }, 4),
                      Sdf.Segment(p, center with { Y = center.Y - lens }, center with { Y = center.Y - gap }, 4))), ink);
        c.Fill(p => MathF.Min(
            Sdf.Segment(p, center with { X = center.X - gap }, center with { X = center.X + gap }, 0.8f),
            Sdf.Segment(p, center with { Y = center.Y - gap }, center with { Y = center.Y + gap }, 0.8f)), ink);
        for (int i = 1; i <= 4; i++)
        {
            float d = gap * i / 5f;
            foreach (var offset in (ReadOnlySpan<Vector2>)[new(d, 0), new(-d, 0), new(0, d), new(0, -d)])
                c.Fill(p => Sdf.Circle(p, center + offset, 2.2f), ink);
        }
        c.Fill(p => Sdf.Circle(p, center, 1.6f), new Color(0.9f, 0.1f, 0.1f));
        return new Sprite("scope", c.ToTexture("scope"));
    });
}
