using Longshot.Engine.Core;

namespace Longshot.Engine.Audio;

/// <summary>
/// Keeps the world's audio sources, advances their playback each frame and queues their requests for the
/// backend, which drains <see cref="TakeEvents"/> after every frame. Headless nobody drains, so the queue is
/// cleared at each frame's end once it has been readable for a frame.
/// </summary>
public sealed class AudioSystem
{
    private readonly World world;
    private readonly List<AudioSource> sources = new();
    private readonly List<AudioEvent> events = new();

    private AudioSystem(World world)
    {
        this.world = world;
        world.AddSystem(FramePhase.Late, Advance);
    }

    public static AudioSystem Of(World world) => world.Service(w => new AudioSystem(w));

    public IReadOnlyList<AudioSource> Sources => sources;

    /// <summary>True when a backend drains the events (the window); headless the queue is simply discarded.</summary>
    public bool HasBackend { get; set; }

    private readonly float[] kindVolumes = [1f, 1f, 1f, 1f];

    /// <summary>The player's volume (0..1) of a kind of sound.</summary>
    public float VolumeOf(SoundKind kind) => kindVolumes[(int)kind];

    public void SetVolume(SoundKind kind, float volume) => kindVolumes[(int)kind] = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 1f;

    /// <summary>How loud a source plays before distance: its own volume times its kind's, 0 when muted.</summary>
    public float GainOf(AudioSource source) => source.Mute ? 0f : source.Volume * VolumeOf(source.Kind);

    internal void Add(AudioSource s) => sources.Add(s);

    internal void Remove(AudioSource s) => sources.Remove(s);

    internal void Post(AudioEvent e)
    {
        if (HasBackend) events.Add(e);
    }

    /// <summary>Moves the queued requests into <paramref name="into"/> (cleared first).</summary>
    public void TakeEvents(List<AudioEvent> into)
    {
        into.Clear();
        into.AddRange(events);
        events.Clear();
    }

    private void Advance()
    {
        float dt = world.Clock.UnscaledDeltaTime;
        for (int i = 0; i < sources.Count; i++) sources[i].Advance(dt);
    }
}
