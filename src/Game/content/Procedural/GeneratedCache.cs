namespace Longshot.Game.Content.Procedural;

/// <summary>
/// Keeps every generated mesh, texture and sound by key so each is built once per run
/// and the renderer's upload cache sees the same instance every time.
/// </summary>
public static class GeneratedCache
{
    private static readonly Dictionary<string, object> Items = new();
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

    /// <summary>Forgets everything; later requests build afresh (used by tests to check determinism).</summary>
    public static void Clear()
    {
        lock (Gate) Items.Clear();
    }
}
