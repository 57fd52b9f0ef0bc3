namespace Longshot.Engine.Rendering;

/// <summary>
/// A picture used by UI images: a texture, optionally a sub-rectangle of it in pixels. A sprite may be painted
/// lazily: its texture is made the first time anything reads it (when an image first draws it), so pictures a
/// player may never see cost nothing at start-up.
/// </summary>
public sealed class Sprite
{
    private readonly Lazy<Texture> texture;
    private readonly RectI? region;

    public Sprite(string name, Texture texture, RectI? region = null)
    {
        Name = name;
        this.texture = new Lazy<Texture>(texture);
        this.region = region ?? new RectI(0, 0, texture.Width, texture.Height);
    }

    /// <summary>A whole-texture sprite whose texture <paramref name="paint"/> makes on first use, once.</summary>
    public Sprite(string name, Func<Texture> paint)
    {
        Name = name;
        texture = new Lazy<Texture>(paint, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }
    public Texture Texture => texture.Value;
    public RectI Region => region ?? new RectI(0, 0, Texture.Width, Texture.Height);

    /// <summary>False while a lazily painted sprite has not been painted yet.</summary>
    public bool IsPainted => texture.IsValueCreated;
}
