namespace Longshot.Engine.Settings;

/// <summary>
/// Settings store that lives only in memory, for tests and tools. Follows the same contract as
/// the file-backed store: one typed value per key, the last write decides the type,
/// and a read with another type gives the default.
/// </summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, StoredSetting> values = new(StringComparer.Ordinal);
    private bool disposed;

    public int GetInt(string key)
    {
        var stored = Find(key);
        return stored is { Kind: SettingKind.Int } ? stored.Value.IntValue : 0;
    }

    public float GetFloat(string key)
    {
        var stored = Find(key);
        return stored is { Kind: SettingKind.Float } ? stored.Value.FloatValue : 0f;
    }

    public string GetString(string key)
    {
        var stored = Find(key);
        return stored is { Kind: SettingKind.String } ? stored.Value.TextValue : "";
    }

    public void SetInt(string key, int value) => Put(key, StoredSetting.OfInt(value));

    public void SetFloat(string key, float value) => Put(key, StoredSetting.OfFloat(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Put(key, StoredSetting.OfString(value));
    }

    public bool HasKey(string key) => Find(key) is not null;

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            values.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            values.Clear();
        }
    }

    /// <summary>Nothing to flush: the values exist only in memory.</summary>
    public void Save()
    {
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            values.Clear();
        }
    }

    private StoredSetting? Find(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            return values.TryGetValue(key, out var stored) ? stored : null;
        }
    }

    private void Put(string key, StoredSetting stored)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            values[key] = stored;
        }
    }
}
