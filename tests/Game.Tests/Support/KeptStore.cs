using Longshot.Engine.Settings;

namespace Longshot.Game.Tests.Support;

/// <summary>
/// An in-memory store that outlives the host using it, so a test can close one host and open another on the
/// same stored values, as a restart of the game would. <see cref="FailWrite"/> makes one chosen write fail.
/// </summary>
public sealed class KeptStore : ISettingsStore
{
    private readonly MemorySettingsStore inner = new();
    private int writes;

    public event Action<StoredValueProblem>? ProblemFound
    {
        add => inner.ProblemFound += value;
        remove => inner.ProblemFound -= value;
    }

    /// <summary>When set, the write with this number (1 for the first from now) throws, as a store refusing it would.</summary>
    public int? FailWrite { get; set; }

    private readonly Dictionary<string, int> reads = new();

    /// <summary>Every key read so far (by value or by <see cref="HasKey"/>).</summary>
    public HashSet<string> ReadKeys { get; } = new(StringComparer.Ordinal);

    /// <summary>Reads of one key so far (values and look-ups), for checking what a frame reads.</summary>
    public int ReadsOf(string key) => reads.GetValueOrDefault(key);

    private void Read(string key)
    {
        reads[key] = reads.GetValueOrDefault(key) + 1;
        ReadKeys.Add(key);
    }

    public int GetInt(string key) { Read(key); return inner.GetInt(key); }
    public float GetFloat(string key) { Read(key); return inner.GetFloat(key); }
    public string GetString(string key) { Read(key); return inner.GetString(key); }
    public void SetInt(string key, int value) { Count(key); inner.SetInt(key, value); }
    public void SetFloat(string key, float value) { Count(key); inner.SetFloat(key, value); }
    public void SetString(string key, string value) { Count(key); inner.SetString(key, value); }
    public bool HasKey(string key) { Read(key); return inner.HasKey(key); }
    public void DeleteKey(string key) => inner.DeleteKey(key);
    public void DeleteAll() => inner.DeleteAll();
    public void RunInTransaction(Action work) => inner.RunInTransaction(work);
    public void Save() => inner.Save();

    /// <summary>Kept open: the host's disposal is the game closing, not the store being wiped.</summary>
    public void Dispose() { }

    private void Count(string key)
    {
        if (FailWrite is not int failing) return;
        if (++writes != failing) return;
        FailWrite = null;
        writes = 0;
        throw new SettingsStoreException("memory", $"Could not write '{key}' to the test store: refused", cause: "refused");
    }
}
