namespace Longshot.Engine.Settings;

/// <summary>
/// Wraps the game's store so that a refused write does not break the frame it happens in: the failure is reported
/// through <see cref="WriteFailed"/> once per cause and the game carries on with what it holds in memory. Inside a
/// transaction the failure goes on to the transaction, so that it is undone as a whole.
/// </summary>
public sealed class GuardedSettingsStore(ISettingsStore inner) : ISettingsStore
{
    private readonly HashSet<string> causes = new(StringComparer.Ordinal);
    private int transactionDepth;

    /// <summary>Raised the first time a write fails for each cause, with the store's error.</summary>
    public event Action<SettingsStoreException>? WriteFailed;

    public event Action<StoredValueProblem>? ProblemFound
    {
        add => inner.ProblemFound += value;
        remove => inner.ProblemFound -= value;
    }

    /// <summary>The distinct causes of the writes refused so far; empty while every write has been stored.</summary>
    public IReadOnlyCollection<string> FailureCauses => causes;

    public int GetInt(string key) => inner.GetInt(key);
    public float GetFloat(string key) => inner.GetFloat(key);
    public string GetString(string key) => inner.GetString(key);
    public bool HasKey(string key) => inner.HasKey(key);
    public void SetInt(string key, int value) => Guard(() => inner.SetInt(key, value));
    public void SetFloat(string key, float value) => Guard(() => inner.SetFloat(key, value));
    public void SetString(string key, string value) => Guard(() => inner.SetString(key, value));
    public void DeleteKey(string key) => Guard(() => inner.DeleteKey(key));
    public void DeleteAll() => Guard(inner.DeleteAll);
    public void Save() => Guard(inner.Save);

    public void RunInTransaction(Action work) => TryRunInTransaction(work);

    public bool TryRunInTransaction(Action work) => Guard(() => inner.RunInTransaction(() =>
    {
        transactionDepth++;
        try
        {
            work();
        }
        finally
        {
            transactionDepth--;
        }
    }));

    public void Dispose() => inner.Dispose();

    /// <summary>True when the write was stored; false when it was refused and reported.</summary>
    private bool Guard(Action write)
    {
        if (transactionDepth > 0)
        {
            write();
            return true;
        }

        try
        {
            write();
            return true;
        }
        catch (SettingsStoreException error)
        {
            if (causes.Add(error.Cause)) WriteFailed?.Invoke(error);
            return false;
        }
    }
}
