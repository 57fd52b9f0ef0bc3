using Longshot.Engine.Audio;
using Longshot.Engine.Core;

namespace Longshot.Game.Mission;

/// <summary>The mission's own music object: its source plays while the object is active.</summary>
public sealed class MusicOnEnable : Behaviour
{
    protected override void OnEnable() => GetComponent<AudioSource>()?.Play();

    protected override void OnDisable() => GetComponent<AudioSource>()?.Stop();
}
