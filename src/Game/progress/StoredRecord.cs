using System.Text.Json;
using Longshot.Engine.Services;
using Longshot.Engine.Settings;

namespace Longshot.Game.Progress;

/// <summary>
/// One of the player's records (stars, bests, career, daily) kept as JSON text under a key of its own, apart
/// from the campaign document. A record that cannot be read, or that has gone missing once records were kept,
/// is logged once, noted for the hub, stored again as an empty record and read as zero; nothing else is touched.
/// </summary>
public static class StoredRecord
{
    /// <summary>The keys of every record ever written, comma-separated, so a record that vanishes later is noticed.</summary>
    public const string KeptKey = "RecordsKept";

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true, TypeInfoResolver = RecordJson.Default };

    private static System.Text.Json.Serialization.Metadata.JsonTypeInfo<T> Shape<T>() =>
        (System.Text.Json.Serialization.Metadata.JsonTypeInfo<T>)Options.GetTypeInfo(typeof(T));
    private static readonly List<string> notices = new();

    /// <summary>What went wrong with records since the hub last asked (the hub shows it once).</summary>
    public static IReadOnlyList<string> TakeNotices()
    {
        string[] taken = notices.ToArray();
        notices.Clear();
        return taken;
    }

    /// <summary>Adds a line for the hub to show once (another part of the progress had to start again).</summary>
    public static void Notify(string text)
    {
        if (!notices.Contains(text)) notices.Add(text);
    }

    /// <summary>The record under <paramref name="key"/>, or a new one when none or a damaged one is stored.</summary>
    public static T Read<T>(string key, string what, Func<T, bool> sound) where T : new()
    {
        if (!StoredSettings.HasKey(key)) return Kept().Contains(key) ? Damaged<T>(key, what, "is missing") : new T();
        string text = StoredSettings.GetString(key);
        try
        {
            var value = JsonSerializer.Deserialize(text, Shape<T>());
            if (value != null && sound(value)) return value;
        }
        catch (JsonException) { }
        catch (NotSupportedException) { }
        return Damaged<T>(key, what, "could not be read");
    }

    public static void Write<T>(string key, T value)
    {
        StoredSettings.RunInTransaction(() =>
        {
            StoredSettings.SetString(key, JsonSerializer.Serialize(value, Shape<T>()));
            string[] kept = Kept();
            if (!kept.Contains(key)) StoredSettings.SetString(KeptKey, string.Join(',', kept.Append(key)));
        });
    }

    private static T Damaged<T>(string key, string what, string problem) where T : new()
    {
        string text = $"Your {what} {problem} and starts again from zero.";
        Log.WarningOnce("record " + key, $"The stored {what} (\"{key}\") {problem}; it starts again from zero. The campaign is not affected.");
        Notify(text);
        var fresh = new T();
        Write(key, fresh);
        return fresh;
    }

    private static string[] Kept() => StoredSettings.GetString(KeptKey).Split(',', StringSplitOptions.RemoveEmptyEntries);

    internal static bool Finite(float v) => float.IsFinite(v) && v >= 0f;
}
