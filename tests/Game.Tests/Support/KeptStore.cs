using Longshot.Engine.Settings;

namespace Longshot.Game.Tests.Support;

/// <summary>
/// An in-memory store that outlives the host using it, so a test can close one host and open another on the
/// same stored values, as a restart of the game would.
/// </summary>
public sealed class KeptStore : ISettingsStore
{
    private readonly MemorySettingsStore inner = new();

    public int GetInt(string key) => inner.GetInt(key);
    public float GetFloat(string key) => inner.GetFloat(key);
    public string GetString(string key) => inner.GetString(key);
    public void SetInt(string key, int value) => inner.SetInt(key, value);
    public void SetFloat(string key, float value) => inner.SetFloat(key, value);
    public void SetString(string key, string value) => inner.SetString(key, value);
    public bool HasKey(string key) => inner.HasKey(key);
    public void DeleteKey(string key) => inner.DeleteKey(key);
    public void DeleteAll() => inner.DeleteAll();
    public void Save() => inner.Save();

    /// <summary>Kept open: the host's disposal is the game closing, not the store being wiped.</summary>
    public void Dispose() { }
}
