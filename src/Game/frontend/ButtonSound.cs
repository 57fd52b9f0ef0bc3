using Longshot.Engine.Core;
using Longshot.Game.Audio;

namespace Longshot.Game.Frontend;

/// <summary>The interface click: the sound manager's button-click clip, when the scene has a sound manager.</summary>
public static class ButtonSound
{
    public static void Play()
    {
        var sounds = Objects.FindFirst<SoundManager>();
        sounds?.PlayDefaultSound(sounds.defaultSounds.buttonClickSound);
    }
}
