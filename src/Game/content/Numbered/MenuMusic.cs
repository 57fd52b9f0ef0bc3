using Longshot.Engine.Core;
using Longshot.Game.Audio;

namespace Longshot.Game.Content.Numbered;

/// <summary>Starts the level-selection music when its screen starts (the sound manager keeps it under the music switch).</summary>
public sealed class MenuMusic : Behaviour
{
    protected override void Start()
    {
        var sounds = Objects.FindFirst<SoundManager>();
        sounds?.StartMusic(sounds.defaultSounds.bgLevelSelectionMusic, true);
    }
}
