namespace Longshot.Engine.Rendering;

/// <summary>A procedural sky: a vertical gradient from the ground colour through the horizon to the zenith, and a sun disc.</summary>
public sealed class SkyMaterial
{
    public string Name { get; set; } = "Sky";
    public Color ZenithColor { get; set; } = new(0.25f, 0.45f, 0.8f);
    public Color HorizonColor { get; set; } = new(0.75f, 0.85f, 0.95f);
    public Color GroundColor { get; set; } = new(0.35f, 0.33f, 0.3f);
    public float SunSize { get; set; } = 0.03f;
    public Color SunColor { get; set; } = new(1f, 0.95f, 0.8f);

    /// <summary>Multiplies the whole sky (dimmed for night).</summary>
    public float Exposure { get; set; } = 1f;
}
