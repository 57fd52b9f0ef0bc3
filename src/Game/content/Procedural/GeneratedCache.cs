namespace Longshot.Game.Content.Procedural;

/// <summary>
/// Keeps every generated mesh, texture and sound by key so each is built once per run
/// and the renderer's upload cache sees the same instance every time. What belongs to one level alone (its ground,
/// its merged meshes) is kept for the most recently used levels only, so a run that visits many levels does not
/// hold them all.
/// </summary>
public static class GeneratedCache
{
    /// <summary>
    /// Level keys whose items are kept: a mission group's scene builds six levels, each with a ground key and a
    /// merged-meshes key, so this holds the group being played and the one before it.
    /// </summary>
    public const int KeptLevels = 24;

    private static readonly Dictionary<string, object> Items = new();
    private static readonly List<(string Level, Dictionary<string, object> Items)> RecentLevels = new();
    private static readonly Lock Gate = new();

    public static T GetOrBuild<T>(string key, Func<T> build) where T : class
    {
        lock (Gate)
        {
            if (Items.TryGetValue(key, out object? existing)) return (T)existing;
            var built = build();
            Items[key] = built;
            return built;
        }
    }

    /// <summary>
    /// Like <see cref="GetOrBuild"/> for an item of one level: the level becomes the most recently used, and the
    /// items of the least recently used level are forgotten once more than <see cref="KeptLevels"/> are held (a
    /// level used again after that is built afresh).
    /// </summary>
    public static T GetOrBuildForLevel<T>(string level, string key, Func<T> build) where T : class
    {
        lock (Gate)
        {
            var items = ItemsOf(level);
            if (items.TryGetValue(key, out object? existing)) return (T)existing;
            var built = build();
            items[key] = built;
            return built;
        }
    }

    /// <summary>The levels whose items are held, least recently used first.</summary>
    public static IReadOnlyList<string> HeldLevels()
    {
        lock (Gate) return RecentLevels.Select(l => l.Level).ToList();
    }

    /// <summary>Forgets everything; later requests build afresh (used by tests to check determinism).</summary>
    public static void Clear()
    {
        lock (Gate)
        {
            Items.Clear();
            RecentLevels.Clear();
        }
    }

    private static Dictionary<string, object> ItemsOf(string level)
    {
        int at = RecentLevels.FindIndex(l => l.Level == level);
        var entry = at >= 0 ? RecentLevels[at] : (level, new Dictionary<string, object>());
        if (at >= 0) RecentLevels.RemoveAt(at);
        RecentLevels.Add(entry);
        if (RecentLevels.Count > KeptLevels) RecentLevels.RemoveAt(0);
        return entry.Item2;
    }
}
