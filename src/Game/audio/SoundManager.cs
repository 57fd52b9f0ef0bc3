using System.Numerics;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Game.State;

namespace Longshot.Game.Audio;

/// <summary>
/// Interface sounds through the manager's own audio source, background music through a "Background Music" object
/// that every <see cref="StartMusic"/> replaces, named extra sounds and positional one-shots. The stored switches
/// <see cref="GlobalValue.MusicHandler"/> and <see cref="GlobalValue.SoundHandler"/> are the volumes (1 or 0); a
/// switched-off sound keeps playing silently, so switching it on again is heard at once.
/// </summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    public const string MusicObjectName = "Background Music";

    public AudioSource? audioSource;
    public DefaultSounds defaultSounds = new();
    public List<AdditionalGameSounds> additionalGameSounds = new();
    public PlayMode playMode;
    public float musicVolume = 0.25f;
    public List<AudioClip> backgroundMusic = new();
    public AudioSource? bgmAudio;
    public int trackIndex;
    public int lastIndex;
    public SceneObject? bgm;

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>();
        SetVolumeForMusic();
        SetVolumeForSound();
    }

    public void PlayDefaultSound(AudioClip? c)
    {
        if (audioSource == null) return;
        audioSource.SpatialBlend = 0f;
        audioSource.PlayOneShot(c);
    }

    public void PlaySound(string name, bool sound2D)
    {
        if (audioSource == null) return;
        audioSource.SpatialBlend = sound2D ? 0f : 1f;
        foreach (var entry in additionalGameSounds)
            if (entry.soundName == name) audioSource.PlayOneShot(entry.sound);
    }

    public void PlaySoundAtLocation(string name, Vector3 location)
    {
        if (audioSource != null) audioSource.SpatialBlend = 1f;
        foreach (var entry in additionalGameSounds)
            if (entry.soundName == name && entry.sound != null) AudioSource.PlayClipAtPoint(entry.sound, location);
    }

    /// <summary>A positional one-shot through a temporary "One shot audio" object, removed after the clip's length.</summary>
    public void PlayClip(AudioClip clip, Vector3 position, float volume, float minDistance) =>
        AudioSource.PlayClipAtPoint(clip, position, volume).MinDistance = minDistance;

    public void StartMusic(AudioClip? audioClip, bool loop)
    {
        if (backgroundMusic.Count == 0) return;
        if (bgm) Objects.Destroy(bgm);
        bgm = new SceneObject(MusicObjectName);
        bgmAudio = bgm.AddComponent<AudioSource>(a => a.Kind = SoundKind.Music);
        bgmAudio.Loop = loop;
        bgmAudio.SpatialBlend = 0f;
        SetVolumeForMusic();
        bgmAudio.Clip = audioClip;
        bgmAudio.Play();
    }

    public void SetVolumeForMusic()
    {
        if (bgm && bgmAudio != null) bgmAudio.Volume = GlobalValue.MusicHandler;
    }

    public void SetVolumeForSound()
    {
        if (audioSource != null) audioSource.Volume = GlobalValue.SoundHandler;
    }
}
