using System.Text.Json;

namespace Longshot.Game.Campaign;

/// <summary>
/// One value of a stored document, read by the save-document rules: a missing member or a position past the end
/// is absent; absent reads false as a boolean and as an empty array. Booleans read true for "true" and false for
/// "false" in any letter case, true for any other non-empty text and false for the empty text. A part of another
/// type than the reader asks for is read the same way and reported once through the document's shape report.
/// </summary>
public readonly struct SavedValue
{
    private readonly JsonElement element;
    private readonly DocumentShapeReport? report;
    private readonly string path;

    private SavedValue(JsonElement element, DocumentShapeReport? report, string path)
    {
        this.element = element;
        this.report = report;
        this.path = path;
        IsPresent = element.ValueKind is not (JsonValueKind.Undefined or JsonValueKind.Null);
    }

    internal static SavedValue Of(JsonElement element, DocumentShapeReport? report = null) => new(element, report, "the top level");

    public bool IsPresent { get; }

    public bool IsObject => IsPresent && element.ValueKind == JsonValueKind.Object;

    public bool IsArray => IsPresent && element.ValueKind == JsonValueKind.Array;

    /// <summary>True when this is an object with a member named <paramref name="key"/>, whatever its value (null too).</summary>
    public bool Has(string key) => IsObject && element.TryGetProperty(key, out _);

    /// <summary>The member with this key; absent when missing or when this is not an object.</summary>
    public SavedValue this[string key]
    {
        get
        {
            if (!IsPresent) return default;
            if (!IsObject)
            {
                report?.Mismatch(element.ValueKind, "an object", path);
                return default;
            }
            if (!element.TryGetProperty(key, out var member)) return default;
            if (member.ValueKind == JsonValueKind.Null) report?.Mismatch(member.ValueKind, "a value", Child(key));
            return new SavedValue(member, report, Child(key));
        }
    }

    /// <summary>The elements of the array under <paramref name="key"/>; empty when absent or not an array.</summary>
    public IReadOnlyList<SavedValue> Array(string key)
    {
        var member = this[key];
        if (!member.IsPresent) return System.Array.Empty<SavedValue>();
        if (member.element.ValueKind != JsonValueKind.Array)
        {
            report?.Mismatch(member.element.ValueKind, "a list", member.path);
            return System.Array.Empty<SavedValue>();
        }
        string at = member.path;
        var r = report;
        return member.element.EnumerateArray().Select((e, i) => new SavedValue(e, r, $"{at}[{i}]")).ToList();
    }

    /// <summary>The member under <paramref name="key"/> read as a boolean.</summary>
    public bool Bool(string key) => this[key].AsBool();

    public bool AsBool()
    {
        if (!IsPresent) return false;
        if (element.ValueKind != JsonValueKind.String) report?.Mismatch(element.ValueKind, "a text", path);
        string text = element.ValueKind == JsonValueKind.String ? element.GetString() ?? "" : element.GetRawText();
        return ReadBool(text);
    }

    /// <summary>The boolean reading rule on a stored text.</summary>
    public static bool ReadBool(string text)
    {
        if (text.Length == 0) return false;
        return !text.Equals("false", StringComparison.OrdinalIgnoreCase);
    }

    private string Child(string key) => path == "the top level" ? key : $"{path}.{key}";
}
