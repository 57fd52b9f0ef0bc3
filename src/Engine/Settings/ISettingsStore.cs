namespace Longshot.Engine.Settings;

/// <summary>
/// Typed key-value store for everything the game remembers between launches.
/// Values are typed when written; reading a key that is absent, or that holds another type, gives 0, 0.0 or "".
/// A key holds one value: writing it with another type replaces both value and type. Keys are compared ordinally
/// (case and whitespace count). Implementations make every set durable before it returns, or, inside
/// <see cref="RunInTransaction"/>, when the outermost transaction returns.
/// </summary>
public interface ISettingsStore : IDisposable
{
    /// <summary>
    /// Raised when a read finds a stored value that is not what was asked for (another type, no value, a number
    /// out of range, text that is not valid UTF-8). The read still gives its default or what could be read.
    /// </summary>
    event Action<StoredValueProblem>? ProblemFound;

    int GetInt(string key);
    float GetFloat(string key);
    string GetString(string key);
    void SetInt(string key, int value);

    /// <summary>Stores the float exactly as given, including -0, infinities and NaN.</summary>
    void SetFloat(string key, float value);

    /// <summary>Stores the text; null is refused with <see cref="ArgumentNullException"/>, "" is a stored value.</summary>
    void SetString(string key, string value);

    /// <summary>True when the key holds a value of any type.</summary>
    bool HasKey(string key);

    /// <summary>Removes the key; a key that is absent is ignored.</summary>
    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>
    /// Runs <paramref name="work"/> so that the sets and deletes it makes are stored together or not at all: when
    /// it throws, none of them is kept and the exception goes on. A call inside another joins the outer one.
    /// </summary>
    void RunInTransaction(Action work);

    /// <summary>
    /// <see cref="RunInTransaction"/> for a caller that must know the outcome: true when the work was stored,
    /// false when a store that reports refused writes instead of throwing them refused it (nothing of it is kept).
    /// </summary>
    bool TryRunInTransaction(Action work)
    {
        RunInTransaction(work);
        return true;
    }

    /// <summary>Flushes anything not yet on disk. Stores that commit every set make this a no-op.</summary>
    void Save();
}
