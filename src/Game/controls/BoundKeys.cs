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
        text.Contains('{') ? Token().Replace(Held(text), m => BindingTable.IndexOf(m.Groups[1].Value) >= 0 ? PlayerBindings.Shown(m.Groups[1].Value) : m.Value) : text;

    /// <summary>A control the player chose to toggle is pressed, not held: "hold {Steady}" then reads "press {Steady}".</summary>
    private static string Held(string text)
    {
        if (Frontend.AccessibilitySettings.BreathMode == Frontend.PressMode.Toggle)
            text = text.Replace("hold {Steady}", "press {Steady}").Replace("Hold {Steady}", "Press {Steady}").Replace("HOLD {Steady}", "PRESS {Steady}");
        if (Frontend.AccessibilitySettings.ScopeMode == Frontend.PressMode.Hold)
            text = text.Replace("raise the scope with {Zoom}", "hold {Zoom} to raise the scope");
        return text;
    }
}
