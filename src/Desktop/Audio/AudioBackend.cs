/*
 * Carries the engine's sound requests to Raylib once per frame. Update first applies the queued
 * events, which start, restart or stop voices, and then sets volume and pan for the voices still
 * in use, so a sound started this frame is mixed in the same frame. Clips are loaded on first use
 * and kept until Dispose; the voices are aliases that share the loaded clip's samples. When no
 * device was opened, Update only reports that to the engine, and nothing is ever loaded.
 */
using System.Numerics;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Services;
using Raylib_cs;

namespace Longshot.Desktop.Audio;

/// <summary>
/// Plays the engine's audio requests through Raylib. Each source gets its own voice (a sound alias) for its main
/// clip; one-shots take a free alias from a small pool per clip, so the same clip can overlap itself. Every frame
/// the volume and pan of each voice follow the engine's mixer for the current listener. Without an audio device
/// the game runs silent and says so once.
/// </summary>
public sealed class AudioBackend : IDisposable
{
    private const int MaxOverlapPerClip = 8;

    /// <summary>
    /// The one full copy of each clip, keyed by object identity. Aliases play from its samples, so
    /// it must outlive them.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound> loaded = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// The main voice of each source, with the clip it was made from, so that a change of clip can
    /// be noticed.
    /// </summary>
    private readonly Dictionary<AudioSource, (Sound Voice, AudioClip Clip)> voices = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// The one-shot aliases of each clip, at most MaxOverlapPerClip, with the one to take over next
    /// at the front.
    /// </summary>
    private readonly Dictionary<AudioClip, List<Sound>> pools = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// One-shots still sounding, kept so their volume and pan can follow their source. The aliases
    /// themselves belong to the pools.
    /// </summary>
    private readonly List<(Sound Voice, AudioSource Source, float Scale)> oneShots = new();
    private readonly List<AudioEvent> events = new();
    private readonly List<AudioSource> ended = new();

    private AudioBackend(bool available) => Available = available;

    public bool Available { get; }

    public static AudioBackend Start(LogBook log)
    {
        bool ready = false;
        if (AudioDeviceProbe.MayHaveDevice())
        {
            Raylib.InitAudioDevice();
            ready = Raylib.IsAudioDeviceReady();
        }
        if (!ready) log.Warning("No audio device found; the game runs without sound.");
        return new AudioBackend(ready);
    }

    /// <summary>Carries out this frame's requests and updates every voice; call after the engine's frame.</summary>
    public void Update(World world)
    {
        var system = AudioSystem.Of(world);
        // Set before the early return, so the engine also learns when there is no backend.
        system.HasBackend = Available;
        if (!Available) return;
        system.TakeEvents(events);
        foreach (var e in events) Apply(e);

        var (listenerPosition, listenerRight) = Listener(world);
        ended.Clear();
        foreach (var (source, (voice, _)) in voices)
        {
            if (source.IsDestroyed || !source.IsPlaying)
            {
                Raylib.StopSound(voice);
                ended.Add(source);
                continue;
            }
            // Looping is done here: a voice that has run out is started again on the next frame
            // for as long as its source plays.
            if (source.Loop && !Raylib.IsSoundPlaying(voice)) Raylib.PlaySound(voice);
            Mix(voice, source, 1f, listenerPosition, listenerRight);
        }
        foreach (var s in ended) voices.Remove(s);

        // Runs backwards so that removing an entry does not shift those still to be visited.
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            var (voice, source, scale) = oneShots[i];
            if (!Raylib.IsSoundPlaying(voice)) { oneShots.RemoveAt(i); continue; }
            // A one-shot outlives its source: once the source is destroyed, the sound plays to its
            // end with the last volume and pan it was given.
            if (!source.IsDestroyed) Mix(voice, source, scale, listenerPosition, listenerRight);
        }
    }

    private void Apply(AudioEvent e)
    {
        switch (e.Kind)
        {
            case AudioEventKind.Play when e.Clip != null:
                Sound voice;
                // The same clip restarts on the voice it has. After a failed lookup current is the
                // default value with a null Clip, so the other branch unloads an alias only when
                // the source really had one.
                if (voices.TryGetValue(e.Source, out var current) && current.Clip == e.Clip)
                {
                    voice = current.Voice;
                    Raylib.StopSound(voice);
                }
                else
                {
                    if (current.Clip != null) Raylib.UnloadSoundAlias(current.Voice);
                    voice = Raylib.LoadSoundAlias(Sound(e.Clip));
                }
                voices[e.Source] = (voice, e.Clip);
                Raylib.PlaySound(voice);
                break;
            case AudioEventKind.OneShot when e.Clip != null:
                var free = FreeVoice(e.Clip);
                Raylib.PlaySound(free);
                oneShots.Add((free, e.Source, e.VolumeScale));
                break;
            case AudioEventKind.Stop:
                // Only silences the voice; its entry in voices is left for Update to deal with.
                if (voices.TryGetValue(e.Source, out var playing)) Raylib.StopSound(playing.Voice);
                break;
        }
    }

    /// <summary>
    /// Finds an alias for a one-shot: an idle one if there is one, else a new one while the pool
    /// has room, else the one at the front, cut short.
    /// </summary>
    private Sound FreeVoice(AudioClip clip)
    {
        if (!pools.TryGetValue(clip, out var pool)) pools[clip] = pool = new List<Sound>();
        foreach (var v in pool)
            if (!Raylib.IsSoundPlaying(v)) return v;
        if (pool.Count < MaxOverlapPerClip)
        {
            var alias = Raylib.LoadSoundAlias(Sound(clip));
            pool.Add(alias);
            return alias;
        }
        // Every voice is busy: restart the oldest.
        var oldest = pool[0];
        // Moving it to the back makes the next takeover pick another: with voices 1 to 8 all busy,
        // 1 is taken and the order becomes 2 to 8, then 1.
        pool.RemoveAt(0);
        pool.Add(oldest);
        Raylib.StopSound(oldest);
        return oldest;
    }

    private Sound Sound(AudioClip clip)
    {
        if (!loaded.TryGetValue(clip, out var sound)) loaded[clip] = sound = ClipLoader.Load(clip);
        return sound;
    }

    /// <summary>
    /// Gets gain and pan from the engine's mixer, using the source's own gain times the scale,
    /// which is 1 for main voices and the event's volume scale for one-shots. The mixer's pan is
    /// turned round for Raylib: -1 becomes 1, 0 becomes 0.5 and 1 becomes 0.
    /// </summary>
    private static void Mix(Sound voice, AudioSource source, float scale, Vector3 listenerPosition, Vector3 listenerRight)
    {
        var (gain, pan) = AudioMixer.Mix(AudioSystem.Of(source.World).GainOf(source) * scale, source.SpatialBlend, source.MinDistance, source.MaxDistance,
            source.Transform.Position, listenerPosition, listenerRight);
        Raylib.SetSoundVolume(voice, gain);
        // Raylib's pan runs from 1 (left) through 0.5 (centre) to 0 (right).
        Raylib.SetSoundPan(voice, 0.5f - pan * 0.5f);
    }

    /// <summary>The first enabled listener on an active object, else the first rendering camera, else the origin facing forward.</summary>
    private static (Vector3 Position, Vector3 Right) Listener(World world)
    {
        var objects = world.Objects;
        Engine.Rendering.Camera? camera = null;
        for (int i = 0; i < objects.Count; i++)
        {
            if (!objects[i].ActiveInHierarchy) continue;
            var l = objects[i].GetComponent<AudioListener>();
            if (l != null && l.Enabled) return (l.Transform.Position, l.Transform.Right);
            // Keeps the first rendering camera but goes on searching, since a listener later in
            // the list still takes precedence.
            camera ??= objects[i].GetComponent<Engine.Rendering.Camera>() is { IsRendering: true } c ? c : null;
        }
        return camera != null ? (camera.Transform.Position, camera.Transform.Right) : (Vector3.Zero, Vector3.UnitX);
    }

    /// <summary>
    /// Aliases go before the clips whose samples they share, and the device closes last. Without a
    /// device there is nothing to release.
    /// </summary>
    public void Dispose()
    {
        if (!Available) return;
        foreach (var (voice, _) in voices.Values) Raylib.UnloadSoundAlias(voice);
        foreach (var pool in pools.Values)
            foreach (var v in pool) Raylib.UnloadSoundAlias(v);
        foreach (var s in loaded.Values) Raylib.UnloadSound(s);
        Raylib.CloseAudioDevice();
    }
}
