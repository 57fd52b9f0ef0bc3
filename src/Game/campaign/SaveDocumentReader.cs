using System.Text.Json;
using Longshot.Engine.Services;

namespace Longshot.Game.Campaign;

/// <summary>
/// Opens a stored document for reading. A stored text that cannot be read is never fatal: it is reported with
/// one log line naming its key and left in the store as it is, to be replaced by the next save.
/// </summary>
public static class SaveDocumentReader
{
    /// <summary>
    /// False for the empty text (no document, nothing to read) and for a text that is not a JSON object
    /// (logged once with <paramref name="key"/>).
    /// </summary>
    public static bool TryOpen(string text, string key, out SavedValue root)
    {
        root = default;
        if (string.IsNullOrEmpty(text)) return false;
        try
        {
            using var document = JsonDocument.Parse(text);
            var parsed = SavedValue.Of(document.RootElement.Clone());
            if (!parsed.IsObject)
            {
                ReportUnreadable(key);
                return false;
            }
            root = parsed;
            return true;
        }
        catch (JsonException)
        {
            ReportUnreadable(key);
            return false;
        }
    }

    /// <summary>One line for a document that holds more entries than the content it is read into.</summary>
    public static void ReportExtraEntries(string key) =>
        Log.Warning($"{key}: the stored document holds more entries than the game content; the extra entries were skipped");

    private static void ReportUnreadable(string key) =>
        Log.Warning($"{key}: the stored text is not a readable document; it was not applied and stays stored until the next save");
}
