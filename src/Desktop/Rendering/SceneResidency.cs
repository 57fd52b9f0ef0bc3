using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Longshot.Desktop.Rendering;

/// <summary>
/// The uploaded copies a GPU cache holds, keyed by the engine instance, each stamped with the last frame it was
/// drawn. After a scene change, once the new scene has been drawn for <see cref="SettleFrames"/> frames, every
/// copy not drawn since the change is released and forgotten: what the scene left behind does not stay on the
/// GPU, and a copy drawn again later is simply uploaded again. Nothing here allocates in a steady frame.
/// </summary>
public sealed class SceneResidency<TKey, TValue>(Action<TValue> release) where TKey : class
{
    /// <summary>Frames the new scene is drawn before the sweep (two seconds at 60 frames a second), time for its first views.</summary>
    public const int SettleFrames = 120;

    private readonly Dictionary<TKey, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private object? scene;
    private long frame, changedAt;
    private bool sweepDue;

    public int Count => entries.Count;

    /// <summary>The copy of <paramref name="key"/> if it is held, marked as drawn this frame.</summary>
    public bool TryGet(TKey key, out TValue value)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(entries, key);
        if (Unsafe.IsNullRef(ref entry))
        {
            value = default!;
            return false;
        }
        entry.LastDrawn = frame;
        value = entry.Value;
        return true;
    }

    /// <summary>Holds a new copy (replacing, without releasing, any held one), marked as drawn this frame.</summary>
    public void Set(TKey key, TValue value) => entries[key] = new Entry(value, frame);

    /// <summary>Starts the next frame, drawn from <paramref name="current"/>; on the frame the sweep is due, releases what was not drawn since the last scene change.</summary>
    public void NextFrame(object? current)
    {
        frame++;
        if (!ReferenceEquals(current, scene))
        {
            scene = current;
            changedAt = frame;
            sweepDue = true;
        }
        else if (sweepDue && frame - changedAt >= SettleFrames)
        {
            sweepDue = false;
            ReleaseUnusedSince(changedAt);
        }
    }

    /// <summary>Releases every held copy.</summary>
    public void Clear()
    {
        foreach (var entry in entries.Values) release(entry.Value);
        entries.Clear();
    }

    private void ReleaseUnusedSince(long since)
    {
        // Removing while enumerating is allowed for a dictionary, and its enumerator is a struct: no allocation.
        foreach (var (key, entry) in entries)
        {
            if (entry.LastDrawn >= since) continue;
            release(entry.Value);
            entries.Remove(key);
        }
    }

    private record struct Entry(TValue Value, long LastDrawn);
}
