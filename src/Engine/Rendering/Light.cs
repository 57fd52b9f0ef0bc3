using Longshot.Engine.Core;

namespace Longshot.Engine.Rendering;

/// <summary>A light. A directional light shines along its object's forward axis.</summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; } = LightKind.Directional;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public float Range { get; set; } = 10f;
    public bool Enabled { get; set; } = true;

    public bool IsLit => Enabled && Intensity > 0f && !IsDestroyed && GameObject.ActiveInHierarchy;
}
