/*
 * Collects coloured shapes in a pixel array and copies them into a Texture. Fill measures each
 * pixel centre, gets a soft edge from Sdf.Coverage and blends the colour over what is stored, so
 * later calls end up in front. ToTexture copies whatever has been filled so far.
 */
using System.Numerics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Procedural.Textures;

/// <summary>A transparent picture that shapes are blended onto, front to back in call order ("over" compositing).</summary>
public sealed class SpriteCanvas
{
    /// <summary>
    /// Row by row, at y * Width + x, with colours not multiplied by their alpha.
    /// </summary>
    private readonly Color[] _pixels;

    public SpriteCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        _pixels = new Color[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Blends <paramref name="color"/> wherever the shape covers a pixel centre.</summary>
    public void Fill(Func<Vector2, float> distance, Color color) => Fill(distance, _ => color);

    public void Fill(Func<Vector2, float> distance, Func<Vector2, Color> color)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float cover = Sdf.Coverage(distance(p));
                // The colour callback runs only for pixels the shape touches.
                if (cover <= 0) continue;
                var src = color(p);
                float a = src.A * cover;
                ref var dst = ref _pixels[y * Width + x];
                // Dividing by outA keeps edge colours pure: white at half cover on an empty pixel
                // gives 1 * 0.5 / 0.5 = 1 with alpha 0.5. The zero test avoids dividing by zero.
                float outA = a + dst.A * (1 - a);
                dst = outA <= 0
                    ? Color.Clear
                    : new Color(
                        (src.R * a + dst.R * dst.A * (1 - a)) / outA,
                        (src.G * a + dst.G * dst.A * (1 - a)) / outA,
                        (src.B * a + dst.B * dst.A * (1 - a)) / outA,
                        outA);
            }
    }

    public Texture ToTexture(string name)
    {
        var texture = new Texture(name, Width, Height);
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                texture.SetPixel(x, y, _pixels[y * Width + x]);
        return texture;
    }
}
