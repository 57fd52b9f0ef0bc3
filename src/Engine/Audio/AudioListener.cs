using Longshot.Engine.Core;

namespace Longshot.Engine.Audio;

/// <summary>The ears of the scene: positional sounds are heard from this object's position and facing.</summary>
public sealed class AudioListener : Component
{
    public bool Enabled { get; set; } = true;
}
