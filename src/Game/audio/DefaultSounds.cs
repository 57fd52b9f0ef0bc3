/*
 * Holds clip references only: a caller picks one from SoundManager.defaultSounds and hands it to
 * PlayDefaultSound, as the map screen's play button does, and each stays null until the scene sets
 * it.
 */
using Longshot.Engine.Audio;

namespace Longshot.Game.Audio;

/// <summary>The fixed clips of the sound manager, supplied by the scene.</summary>
public sealed class DefaultSounds
{
    public AudioClip? buttonClickSound;
    public AudioClip? panelActiveSound;
    public AudioClip? checkpointSound;
    public AudioClip? speedTrapSound;
    public AudioClip? bgMenuMusic;
    public AudioClip? bgCharacterSelectionMusic;
    public AudioClip? bgLevelSelectionMusic;
    public AudioClip? bgLoading;
    public AudioClip? bgGamePlayMusic;
    public AudioClip? levelUpMusic;
    public AudioClip? levelFailMusic;
}
