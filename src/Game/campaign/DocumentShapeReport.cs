using System.Text.Json;
using Longshot.Engine.Services;

namespace Longshot.Game.Campaign;

/// <summary>
/// Notes the first place where a stored document holds another type than its reader expects (a number where an
/// object should be, an object where a text should be) and logs it as one warning naming the key. The reading goes
/// on by the usual rules: a part of the wrong type reads as absent, a value that is not a text reads as its raw text.
/// </summary>
public sealed class DocumentShapeReport(string key)
{
    private bool reported;

    public void Mismatch(JsonValueKind found, string expected, string path)
    {
        if (reported) return;
        reported = true;
        Log.Warning($"{key}: the stored document holds {Describe(found)} where {expected} was expected (at {path}); it was read as the save rules say and stays stored until the next save");
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a JSON boolean",
        _ => "null",
    };
}
