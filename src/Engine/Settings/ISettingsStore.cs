namespace Longshot.Engine.Settings;

/// <summary>
/// Typed key-value store for everything the game remembers between launches.
/// Values are typed when written; reading a key that is absent, or that holds another type, gives 0, 0.0 or "".
/// Implementations make every set durable before it returns.
/// </summary>
public interface ISettingsStore : IDisposable
{
    int GetInt(string key);
    float GetFloat(string key);
    string GetString(string key);
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Flushes anything not yet on disk. Stores that commit every set make this a no-op.</summary>
    void Save();
}
