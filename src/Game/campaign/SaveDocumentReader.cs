using System.Text.Json;
using Longshot.Engine.Services;

namespace Longshot.Game.Campaign;

/// <summary>
/// Opens a stored document for reading. A stored text that cannot be read is never fatal: it is reported with
/// one log line naming its key (once a run, however often it is read) and left in the store as it is, to be
/// replaced by the next save.
/// </summary>
public static class SaveDocumentReader
{
    /// <summary>
    /// False for the empty text (no document, nothing to read) and for a text that cannot be read as a JSON object
    /// for any reason (logged once with <paramref name="key"/>); the caller then keeps its data as they are.
    /// </summary>
    public static bool TryOpen(string text, string key, out SavedValue root)
    {
        root = default;
        if (string.IsNullOrEmpty(text)) return false;
        try
        {
            using var document = JsonDocument.Parse(text);
            var element = document.RootElement.Clone();
            if (element.ValueKind != JsonValueKind.Object)
            {
                ReportUnreadable(key, "its top level is not an object");
                return false;
            }
            DecodeEverything(element);
            root = SavedValue.Of(element, new DocumentShapeReport(key));
            return true;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException or FormatException)
        {
            ReportUnreadable(key, error.Message);
            return false;
        }
    }

    /// <summary>
    /// The entries of the document's top list <paramref name="member"/>, or null when the game has content for them
    /// (<paramref name="contentCount"/> above 0) but the document holds none: no such member (a name in other
    /// letters counts as none), an empty list, or a list of nulls. Applied, such a document would read as a game
    /// without progress; it is reported once as unreadable and left stored, as a text that is not a document is.
    /// A member of another type is reported by the shape report and gives no entries.
    /// </summary>
    public static IReadOnlyList<SavedValue>? TopEntries(SavedValue root, string key, string member, int contentCount)
    {
        var entries = root.Array(member);
        bool has = root.Has(member);
        if (contentCount == 0 || (has && !root[member].IsArray) || entries.Any(e => e.IsPresent)) return entries;
        ReportUnreadable(key, has ? $"its \"{member}\" list holds no entries" : $"it has no \"{member}\" list");
        return null;
    }

    /// <summary>One line for a document that holds more entries than the content it is read into.</summary>
    public static void ReportExtraEntries(string key) =>
        Log.WarningOnce($"{key}: extra entries", $"{key}: the stored document holds more entries than the game content; the extra entries were skipped");

    // The parser checks escapes only when a text is decoded: a lone surrogate ("\ud800") passes the parse and
    // throws at the first read. Decoding every name and text now keeps such a document from being half applied.
    private static void DecodeEverything(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var member in element.EnumerateObject())
                {
                    _ = member.Name;
                    DecodeEverything(member.Value);
                }
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray()) DecodeEverything(item);
                break;
            case JsonValueKind.String:
                _ = element.GetString();
                break;
        }
    }

    private static void ReportUnreadable(string key, string why) =>
        Log.WarningOnce($"{key}: unreadable", $"{key}: the stored text is not a readable document ({why}); it was not applied and stays stored until the next save");
}
