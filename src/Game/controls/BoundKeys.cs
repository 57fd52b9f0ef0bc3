using System.Text.RegularExpressions;

namespace Longshot.Game.Controls;

/// <summary>
/// Briefing texts name controls as "{Fire}", "{Zoom}" and so on (a button's name in braces); shown to the player,
/// each becomes the first key, mouse button or gamepad button bound to it now.
/// </summary>
public static partial class BoundKeys
{
    [GeneratedRegex(@"\{([A-Za-z0-9]+)\}")]
    private static partial Regex Token();

    public static string Fill(string text) =>
        text.Contains('{') ? Token().Replace(text, m => BindingTable.IndexOf(m.Groups[1].Value) >= 0 ? PlayerBindings.Shown(m.Groups[1].Value) : m.Value) : text;
}
