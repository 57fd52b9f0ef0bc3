using Longshot.Engine.Core;
using Longshot.Game.Audio;

namespace Longshot.Game.Content.Scenes;

/// <summary>Starts the menu music when the menu scene first runs, until the main menu window takes this over.</summary>
public sealed class MenuMusic : Behaviour
{
    protected override void Start()
    {
        var sounds = SoundManager.Instance;
        sounds.StartMusic(sounds.defaultSounds.bgMenuMusic, true);
    }
}
