using Longshot.Engine.Core;

namespace Longshot.Engine.Settings;

/// <summary>The current world's stored settings: typed values under text keys, durable at every set.</summary>
public static class StoredSettings
{
    private static ISettingsStore Store => World.Current.Settings;

    public static int GetInt(string key) => Store.GetInt(key);
    public static float GetFloat(string key) => Store.GetFloat(key);
    public static string GetString(string key) => Store.GetString(key);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    public static void Save() => Store.Save();

    /// <summary>Stores every set and delete made by <paramref name="work"/> together, or none of them.</summary>
    public static void RunInTransaction(Action work) => Store.RunInTransaction(work);

    /// <summary>As <see cref="RunInTransaction"/>; false when the store refused the work, so that none of it is stored.</summary>
    public static bool TryRunInTransaction(Action work) => Store.TryRunInTransaction(work);
}
