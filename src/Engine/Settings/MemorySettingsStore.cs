/*
 * Keeps settings in a dictionary behind one lock; reads, writes and transactions throw once the
 * store is disposed. Getters go through Read, which checks the kind, and setters through Put,
 * which replaces value and kind together. RunInTransaction holds the lock while the work runs and
 * restores a snapshot if it throws.
 */
namespace Longshot.Engine.Settings;

/// <summary>
/// Settings store that lives only in memory, for tests and tools. Follows the same contract as
/// the file-backed store: one typed value per key, the last write decides the type,
/// and a read with another type gives the default.
/// </summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    /// <summary>
    /// The lock is re-entrant, so work running inside RunInTransaction can call the setters on the
    /// same thread; other threads wait until the transaction ends.
    /// </summary>
    private readonly Lock gate = new();
    private readonly Dictionary<string, StoredSetting> values = new(StringComparer.Ordinal);
    /// <summary>
    /// Non-null only while an outermost transaction runs, which is how a nested call recognises
    /// that it is nested.
    /// </summary>
    private Dictionary<string, StoredSetting>? transactionStart;
    private bool disposed;

    public event Action<StoredValueProblem>? ProblemFound;

    public int GetInt(string key) => Read(key, SettingKind.Int) is { } stored ? stored.IntValue : 0;

    public float GetFloat(string key) => Read(key, SettingKind.Float) is { } stored ? stored.FloatValue : 0f;

    public string GetString(string key) => Read(key, SettingKind.String) is { } stored ? stored.TextValue : "";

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

    /// <summary>Keeps a copy of the values and puts it back when <paramref name="work"/> throws.</summary>
    public void RunInTransaction(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            if (transactionStart is not null)
            {
                // A nested call takes no snapshot of its own: if the outer work catches its
                // exception, the nested writes stay.
                work();
                return;
            }

            transactionStart = new Dictionary<string, StoredSetting>(values, StringComparer.Ordinal);
            try
            {
                work();
            }
            catch
            {
                // Clearing first also drops keys the work added, which copying the snapshot back
                // alone would leave behind.
                values.Clear();
                foreach (var (key, stored) in transactionStart) values[key] = stored;
                throw;
            }
            finally
            {
                transactionStart = null;
            }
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

    /// <summary>
    /// An absent key gives null without a report. If the key holds the integer 5 and GetString asks
    /// for it, the kinds differ, so ProblemFound is raised and null makes the getter return its
    /// default; the stored 5 stays.
    /// </summary>
    private StoredSetting? Read(string key, SettingKind kind)
    {
        var stored = Find(key);
        if (stored is null || stored.Value.Kind == kind) return stored;
        ProblemFound?.Invoke(new StoredValueProblem(key, SettingKindNames.Mismatch(stored.Value.Kind, kind)));
        return null;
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
