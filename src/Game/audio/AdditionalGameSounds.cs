using Longshot.Engine.Audio;

namespace Longshot.Game.Audio;

/// <summary>One named extra sound of the sound manager.</summary>
public sealed class AdditionalGameSounds
{
    public string soundName = "";
    public AudioClip? sound;
}
