using Longshot.Engine.Audio;
using Longshot.Engine.Core;

namespace Longshot.Game.Audio;

/// <summary>Plays a clip on its own audio source only while that source is idle; a clip asked for while it is busy is dropped.</summary>
public sealed class Sound_Manager : Behaviour
{
    public AudioClip? explossion;
    public AudioClip? shoot;
    public AudioClip? enemyDeath;

    public static Sound_Manager? instance;

    protected override void Start() => instance = this;

    public void Play_Sound(AudioClip? aud)
    {
        var source = GetComponent<AudioSource>();
        if (source == null || source.IsBusy) return;
        source.PlayOneShot(aud);
    }
}
