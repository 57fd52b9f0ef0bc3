using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Game.State;

namespace Longshot.Game.Content.Numbered;

/// <summary>Plays its object's clip once each time the object becomes active, while sound effects are switched on.</summary>
public sealed class PlayOnEnable : Behaviour
{
    protected override void OnEnable()
    {
        if (GlobalValue.SoundHandler == 0) return;
        GetComponent<AudioSource>()?.Play();
    }
}
