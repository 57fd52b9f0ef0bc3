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
