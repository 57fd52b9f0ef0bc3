using System.Numerics;
using Longshot.Engine.Rendering;

namespace Longshot.Kit.Visual;

/// <summary>
/// The kit's own pictures, drawn once per process from distance functions with a one-pixel soft edge: a disc, a
/// ring, a hit-marker cross, a player arrow and the scope lens (black outside a circle, clear inside).
/// </summary>
public static class KitSprites
{
    private static Sprite? disc, ring, cross, arrow, lens;

    public static Sprite Disc => disc ??= Draw("kit-disc", 64, p => Vector2.Distance(p, new(32, 32)) - 30f);

    public static Sprite Ring => ring ??= Draw("kit-ring", 128, p => MathF.Abs(Vector2.Distance(p, new(64, 64)) - 58f) - 4f);

    /// <summary>Four short diagonal strokes around an open centre.</summary>
    public static Sprite Cross => cross ??= Draw("kit-cross", 64, p =>
    {
        var d = Vector2.Abs(p - new Vector2(32, 32));
        float along = (d.X + d.Y) * 0.7071f, across = MathF.Abs(d.X - d.Y) * 0.7071f;
        return MathF.Max(across - 2.5f, MathF.Max(9f - along, along - 27f));
    });

    /// <summary>A triangle pointing up.</summary>
    public static Sprite Arrow => arrow ??= Draw("kit-arrow", 64, p =>
    {
        float y = p.Y - 8f, half = y * 0.45f;
        return MathF.Max(MathF.Abs(p.X - 32f) - half, MathF.Max(-y, p.Y - 56f)) * 0.9f;
    });

    /// <summary>Opaque outside a centred circle, a soft rim, clear inside (white: tint it).</summary>
    public static Sprite Lens => lens ??= DrawLens(512);

    private static Sprite Draw(string name, int size, Func<Vector2, float> distance)
    {
        var texture = new Texture(name, size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float cover = Math.Clamp(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, cover));
            }
        return new Sprite(name, texture);
    }

    private static Sprite DrawLens(int size)
    {
        var texture = new Texture("kit-lens", size, size);
        float radius = size / 2f - 2f;
        var centre = new Vector2(size / 2f);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre);
                float rim = Math.Clamp((d - (radius - 40f)) / 40f, 0f, 1f);
                float alpha = d >= radius ? 1f : rim * rim * 0.85f;
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, alpha));
            }
        return new Sprite("kit-lens", texture);
    }
}
