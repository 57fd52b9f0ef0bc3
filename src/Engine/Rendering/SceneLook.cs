namespace Longshot.Engine.Rendering;

/// <summary>The environment of the active scene: sky, ambient light and fog. Reset to defaults when a scene loads.</summary>
public sealed class SceneLook
{
    public SkyMaterial? Sky { get; set; } = new();
    public Color AmbientColor { get; set; } = new(0.35f, 0.35f, 0.4f);
    public bool FogEnabled { get; set; } = true;
    public Color FogColor { get; set; } = new(0.7f, 0.78f, 0.85f);

    /// <summary>Distances (world units) where fog starts and where it is complete.</summary>
    public float FogStart { get; set; } = 60f;
    public float FogEnd { get; set; } = 400f;
}
