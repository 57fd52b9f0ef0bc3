using Longshot.Engine.Rendering;

namespace Longshot.Kit.Visual;

/// <summary>The ink of each reticle colour and the outline that keeps it visible on snow, sand and at night.</summary>
public static class ReticleColours
{
    public static (Color Ink, Color Outline) Of(ReticleColour colour) => colour switch
    {
        ReticleColour.Black => (new Color(0.04f, 0.04f, 0.04f), new Color(1f, 1f, 1f, 0.8f)),
        ReticleColour.Red => (new Color(1f, 0.15f, 0.1f), new Color(0f, 0f, 0f, 0.8f)),
        ReticleColour.Green => (new Color(0.25f, 1f, 0.3f), new Color(0f, 0f, 0f, 0.8f)),
        ReticleColour.Cyan => (new Color(0.2f, 0.95f, 1f), new Color(0f, 0f, 0f, 0.8f)),
        _ => (Color.White, new Color(0f, 0f, 0f, 0.8f)), // white, and the standard crosshair
    };
}
