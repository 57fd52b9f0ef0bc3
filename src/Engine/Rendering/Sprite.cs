namespace Longshot.Engine.Rendering;

/// <summary>A picture used by UI images: a texture, optionally a sub-rectangle of it in pixels.</summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, RectI? region = null)
    {
        Name = name;
        Texture = texture;
        Region = region ?? new RectI(0, 0, texture.Width, texture.Height);
    }

    public string Name { get; }
    public Texture Texture { get; }
    public RectI Region { get; }
}

/// <summary>An integer rectangle: left, top, width, height.</summary>
public readonly record struct RectI(int X, int Y, int Width, int Height);
