namespace Longshot.Engine.Rendering;

/// <summary>Surface look of a mesh: a base colour, an optional texture and how it takes light.</summary>
public sealed class Material
{
    public Material(string name, Color color, Texture? texture = null)
    {
        Name = name;
        Color = color;
        Texture = texture;
    }

    public string Name { get; set; }
    public Color Color { get; set; }
    public Texture? Texture { get; set; }

    /// <summary>Texture repeats across the surface (for terrain and walls).</summary>
    public float TextureScale { get; set; } = 1f;

    /// <summary>Light the surface gives off itself, added after lighting (muzzle flashes, lamps).</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Drawn without lighting or fog (overlays, sky props).</summary>
    public bool Unlit { get; set; }

    public Material Clone() => new(Name, Color, Texture) { TextureScale = TextureScale, Emission = Emission, Unlit = Unlit };

    public override string ToString() => $"material '{Name}'";
}
