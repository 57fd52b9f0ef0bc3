using System.Text.Json;

namespace Longshot.Game.Campaign;

/// <summary>
/// One value of a stored document, read by the save-document rules: a missing member or a position past the end
/// is absent; absent reads false as a boolean and as an empty array. Booleans read true for "true" and false for
/// "false" in any letter case, true for any other non-empty text and false for the empty text.
/// </summary>
public readonly struct SavedValue
{
    private readonly JsonElement element;

    private SavedValue(JsonElement element)
    {
        this.element = element;
        IsPresent = element.ValueKind is not (JsonValueKind.Undefined or JsonValueKind.Null);
    }

    internal static SavedValue Of(JsonElement element) => new(element);

    public bool IsPresent { get; }

    public bool IsObject => IsPresent && element.ValueKind == JsonValueKind.Object;

    /// <summary>The member with this key; absent when missing or when this is not an object.</summary>
    public SavedValue this[string key] =>
        IsObject && element.TryGetProperty(key, out var member) ? new SavedValue(member) : default;

    /// <summary>The elements of the array under <paramref name="key"/>; empty when absent or not an array.</summary>
    public IReadOnlyList<SavedValue> Array(string key)
    {
        var member = this[key];
        if (!member.IsPresent || member.element.ValueKind != JsonValueKind.Array) return System.Array.Empty<SavedValue>();
        return member.element.EnumerateArray().Select(e => new SavedValue(e)).ToList();
    }

    /// <summary>The member under <paramref name="key"/> read as a boolean.</summary>
    public bool Bool(string key) => this[key].AsBool();

    public bool AsBool()
    {
        if (!IsPresent) return false;
        string text = element.ValueKind == JsonValueKind.String ? element.GetString() ?? "" : element.GetRawText();
        return ReadBool(text);
    }

    /// <summary>The boolean reading rule on a stored text.</summary>
    public static bool ReadBool(string text)
    {
        if (text.Length == 0) return false;
        return !text.Equals("false", StringComparison.OrdinalIgnoreCase);
    }
}
