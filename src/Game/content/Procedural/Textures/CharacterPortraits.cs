/*
 * Paints a portrait on a 128 by 128 canvas by filling distance-field shapes from back to front,
 * then wraps the texture in a cached sprite. Later fills cover earlier ones, so the order
 * backdrop, body, vest, neck, head, headgear, eyes matters. Clothing colours pass through Brighter
 * first, which turns a channel of 0.2 into 0.35.
 */
using System.Numerics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Procedural.Textures;

/// <summary>A character's head-and-shoulders portrait in its uniform, with a cap or a helmet, on a dusk backdrop.</summary>
public static class CharacterPortraits
{
    private static readonly Color Skin = new(0.78f, 0.6f, 0.47f);

    public static Sprite For(int index, Color uniform, Color vest, bool helmet) =>
        GeneratedCache.GetOrBuild($"sprite:portrait:{index}", () =>
        {
            var c = new SpriteCanvas(128, 128);
            c.Fill(p => Sdf.RoundedBox(p, new(64, 64), new(62, 62), 12), p => Color.Lerp(new Color(0.3f, 0.38f, 0.5f), new Color(0.55f, 0.4f, 0.28f), p.Y / 128f));
            c.Fill(p => Sdf.RoundedBox(p, new(64, 118), new(44, 30), 16), Brighter(uniform));
            c.Fill(p => Sdf.RoundedBox(p, new(64, 116), new(28, 26), 6), Brighter(vest));
            c.Fill(p => Sdf.RoundedBox(p, new(64, 84), new(9, 10), 3), Skin);
            c.Fill(p => Sdf.Circle(p, new(64, 58), 22), Skin);
            // The maximum of two distances is their intersection: only the part of the circle
            // above y = 52 remains, since y grows downwards. The dome starts at 26, covering the
            // head's top at 36 but not the eyes at 60.
            if (helmet) c.Fill(p => MathF.Max(Sdf.Circle(p, new(64, 52), 26), p.Y - 52), Brighter(uniform));
            else
            {
                c.Fill(p => MathF.Max(Sdf.Circle(p, new(64, 50), 23), p.Y - 46), Brighter(vest));
                c.Fill(p => Sdf.RoundedBox(p, new(76, 46), new(18, 3), 2), Brighter(vest));
            }
            c.Fill(p => MathF.Min(Sdf.Circle(p, new(56, 60), 2.5f), Sdf.Circle(p, new(72, 60), 2.5f)), new Color(0.1f, 0.08f, 0.07f));
            return new Sprite($"portrait-{index}", c.ToTexture($"portrait-{index}"));
        });

    /// <summary>The dark uniform colours read better a little lifted in a small picture.</summary>
    private static Color Brighter(Color c) => new(MathF.Min(1f, c.R * 1.5f + 0.05f), MathF.Min(1f, c.G * 1.5f + 0.05f), MathF.Min(1f, c.B * 1.5f + 0.05f));
}
