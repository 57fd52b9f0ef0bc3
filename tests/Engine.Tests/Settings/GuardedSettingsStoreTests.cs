/*
 * Checks that GuardedSettingsStore turns refused writes into reports, so that the game goes on
 * when settings cannot be stored. RefusingStore plays the failing storage: it throws for certain
 * keys and passes all else to a memory store. Outside a transaction the guard swallows the
 * exception, raises WriteFailed once per cause and records the cause. Inside one the exception has
 * to leave the work first, so that the inner store can undo what was written before it.
 */
using Longshot.Engine.Settings;

namespace Longshot.Engine.Tests.Settings;

public sealed class GuardedSettingsStoreTests
{
    /// <summary>A memory store that refuses every write to keys starting with "no", with the cause in the key.</summary>
    private sealed class RefusingStore : ISettingsStore
    {
        private readonly MemorySettingsStore inner = new();

        public event Action<StoredValueProblem>? ProblemFound { add => inner.ProblemFound += value; remove => inner.ProblemFound -= value; }

        public int GetInt(string key) => inner.GetInt(key);
        public float GetFloat(string key) => inner.GetFloat(key);
        public string GetString(string key) => inner.GetString(key);
        /// <summary>
        /// The refusal comes before the write, so a refused key leaves no trace in the inner store.
        /// The other writing methods keep the same order.
        /// </summary>
        public void SetInt(string key, int value) { Refuse(key); inner.SetInt(key, value); }
        public void SetFloat(string key, float value) { Refuse(key); inner.SetFloat(key, value); }
        public void SetString(string key, string value) { Refuse(key); inner.SetString(key, value); }
        public bool HasKey(string key) => inner.HasKey(key);
        public void DeleteKey(string key) { Refuse(key); inner.DeleteKey(key); }
        public void DeleteAll() => inner.DeleteAll();
        /// <summary>
        /// The inner store sees the exception thrown by the work, and it is the one that rolls the
        /// values back.
        /// </summary>
        public void RunInTransaction(Action work) => inner.RunInTransaction(work);
        public void Save() { }
        public void Dispose() => inner.Dispose();

        private static void Refuse(string key)
        {
            // The cause is the part before the first dot, so "nospace.TotalCash" and
            // "nospace.SaveMapData" share the cause "nospace" while "nolock.FirstRun" has its own.
            if (key.StartsWith("no", StringComparison.Ordinal))
                throw new SettingsStoreException("test.db", $"Could not write '{key}'", cause: key.Split('.')[0]);
        }
    }

    [Fact]
    public void RefusedWritesAreReportedOncePerCauseAndTheCallerCarriesOn()
    {
        var store = new GuardedSettingsStore(new RefusingStore());
        var reported = new List<string>();
        store.WriteFailed += e => reported.Add(e.Message);

        store.SetInt("nospace.TotalCash", 1);
        store.SetString("nospace.SaveMapData", "{}");
        store.SetInt("nolock.FirstRun", 1);
        store.SetInt("fine", 2);
        // A refused deletion counts as a write too. It is the third failure with the cause
        // "nospace" and adds no further report.
        store.DeleteKey("nospace.gone");

        Assert.Equal(["Could not write 'nospace.TotalCash'", "Could not write 'nolock.FirstRun'"], reported);
        // Causes are kept once each, in the order in which they first occurred.
        Assert.Equal(["nospace", "nolock"], store.FailureCauses);
        // This write came after three refusals, which shows that a failure does not switch the
        // store off.
        Assert.Equal(2, store.GetInt("fine"));
        Assert.False(store.HasKey("nospace.TotalCash"));
    }

    [Fact]
    public void ARefusedWriteInsideATransactionUndoesTheWholeTransaction()
    {
        var store = new GuardedSettingsStore(new RefusingStore());
        bool reachedTheEnd = false;

        store.RunInTransaction(() =>
        {
            store.SetInt("FirstRun", 1);
            store.SetString("nospace.SaveMapData", "{}");
            // Not reached: within a transaction the refused write above throws instead of being
            // swallowed. If it returned normally, FirstRun would be stored without the map data
            // that belongs to it.
            reachedTheEnd = true;
        });

        Assert.False(reachedTheEnd);
        Assert.False(store.HasKey("FirstRun"));
        // RunInTransaction itself returned normally, so the recorded cause is how the failure can
        // still be noticed.
        Assert.Equal(["nospace"], store.FailureCauses);
    }

    [Fact]
    public void TryingATransactionTellsOneThatWasStoredFromOneThatWasRefused()
    {
        var store = new GuardedSettingsStore(new RefusingStore());

        bool stored = store.TryRunInTransaction(() => store.SetInt("TotalCash", 500));
        bool refused = store.TryRunInTransaction(() =>
        {
            store.SetInt("TotalCash", 1000);
            store.SetString("nospace.SaveMapData", "{}");
        });

        Assert.Equal((true, false), (stored, refused));
        // The second transaction had already written 1000 when it failed, so finding 500 proves
        // that the old value was put back.
        Assert.Equal(500, store.GetInt("TotalCash"));
        // The cast reaches the interface's own version of the method, which has to report success
        // for a store without a guard.
        Assert.True(((ISettingsStore)new MemorySettingsStore()).TryRunInTransaction(() => { }));
    }
}
