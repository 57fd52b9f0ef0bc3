using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.Audio;

/// <summary>
/// Plays clips at its object's position. Headless, the engine tracks what plays and for how long (in real time,
/// not affected by the time scale); the desktop backend turns the source's requests into sound.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<(AudioClip Clip, float Remaining, float VolumeScale)> oneShots = new();
    private float volume = 1f;

    public AudioClip? Clip { get; set; }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    public bool Loop { get; set; }

    /// <summary>The kind of sound this source plays; the world's volume of that kind scales it (<see cref="AudioSystem.GainOf"/>).</summary>
    public SoundKind Kind { get; set; }

    /// <summary>0 = flat (2D), 1 = fully positional (3D).</summary>
    public float SpatialBlend { get; set; }

    public float MinDistance { get; set; } = 1f;
    public float MaxDistance { get; set; } = 500f;
    public bool Mute { get; set; }

    /// <summary>Seconds into the main clip.</summary>
    public float Time { get; private set; }

    /// <summary>The main clip is playing.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Clips playing once on this source right now.</summary>
    public IEnumerable<AudioClip> PlayingOneShots => oneShots.Select(o => o.Clip);

    /// <summary>Anything audible from this source (main clip or one-shots).</summary>
    public bool IsBusy => IsPlaying || oneShots.Count > 0;

    public void Play()
    {
        if (Clip == null) return;
        IsPlaying = true;
        Time = 0f;
        AudioSystem.Of(World.Current).Post(new AudioEvent(AudioEventKind.Play, this, Clip, 1f));
    }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null) return;
        oneShots.Add((clip, clip.Length, volumeScale));
        AudioSystem.Of(World.Current).Post(new AudioEvent(AudioEventKind.OneShot, this, clip, volumeScale));
    }

    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        AudioSystem.Of(World.Current).Post(new AudioEvent(AudioEventKind.Stop, this, Clip, 1f));
    }

    /// <summary>
    /// Plays a clip once at a point through a temporary object named "One shot audio", which is destroyed when the clip ends.
    /// </summary>
    public static AudioSource PlayClipAtPoint(AudioClip clip, Vector3 position, float volume = 1f, SoundKind kind = SoundKind.Effects)
    {
        var obj = new SceneObject("One shot audio");
        obj.Transform.Position = position;
        var source = obj.AddComponent<AudioSource>();
        source.Clip = clip;
        source.SpatialBlend = 1f;
        source.Volume = volume;
        source.Kind = kind;
        source.Play();
        Objects.Destroy(obj, clip.Length);
        return source;
    }

    /// <summary>Advances playback by real time; called once per frame by the audio system.</summary>
    internal void Advance(float seconds)
    {
        if (IsPlaying && Clip != null)
        {
            Time += seconds;
            if (Time >= Clip.Length)
            {
                if (Loop && Clip.Length > 0f) Time %= Clip.Length;
                else { IsPlaying = false; Time = 0f; }
            }
        }
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            var o = oneShots[i];
            o.Remaining -= seconds;
            if (o.Remaining <= 0f) oneShots.RemoveAt(i);
            else oneShots[i] = o;
        }
    }

    protected internal override void OnAttached() => AudioSystem.Of(World.Current).Add(this);

    protected internal override void OnDetached()
    {
        var system = AudioSystem.Of(World.Current);
        if (IsPlaying) system.Post(new AudioEvent(AudioEventKind.Stop, this, Clip, 1f));
        IsPlaying = false;
        system.Remove(this);
    }
}
