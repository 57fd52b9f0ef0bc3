/*
 * Writes a binding in two forms: Display gives the player's wording, while Stored gives a kind, a
 * colon and the enum member's name, which TryParse turns back into a binding. The two must not be
 * mixed, as TryParse cannot read Display's text. Renaming an enum member changes the stored form,
 * so text saved under the old name no longer parses.
 */
using Longshot.Engine.Input;

namespace Longshot.Game.Controls;

/// <summary>How a bound key, mouse button or gamepad button is written for the player, and in the stored text.</summary>
public static class BindingNames
{
    public static string Display(InputBinding? binding)
    {
        if (binding is not { } b) return "-";
        // A pointer button is looked for first, then a gamepad button; the key is read only when
        // both are absent.
        if (b.Pointer is { } p) return p switch { PointerButton.Left => "Left mouse", PointerButton.Right => "Right mouse", _ => p + " mouse" };
        if (b.Gamepad is { } g) return Display(g);
        // Digit keys show as the bare number, by their distance from Digit0: Digit7 gives "7".
        // This needs the ten members to be consecutive.
        return b.Key switch
        {
            Key.None => "-",
            >= Key.Digit0 and <= Key.Digit9 => ((int)(b.Key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
            Key.Escape => "Esc",
            Key.LeftShift => "Left Shift",
            Key.RightShift => "Right Shift",
            Key.LeftControl => "Left Ctrl",
            Key.RightControl => "Right Ctrl",
            Key.LeftAlt => "Left Alt",
            Key.RightAlt => "Right Alt",
            Key.Up or Key.Down or Key.Left or Key.Right => b.Key + " arrow",
            _ => b.Key.ToString(),
        };
    }

    public static string Display(GamepadButton? button) => button switch
    {
        null => "-",
        GamepadButton.LeftShoulder => "L shoulder",
        GamepadButton.RightShoulder => "R shoulder",
        GamepadButton.LeftTrigger => "L trigger",
        GamepadButton.RightTrigger => "R trigger",
        GamepadButton.DPadUp => "D-pad up",
        GamepadButton.DPadDown => "D-pad down",
        GamepadButton.DPadLeft => "D-pad left",
        GamepadButton.DPadRight => "D-pad right",
        { } b => b.ToString(),
    };

    /// <summary>"Key:W", "Pointer:Left", "Pad:A", or "" for an empty slot.</summary>
    public static string Stored(InputBinding? binding) => binding switch
    {
        null => "",
        { Pointer: { } p } => "Pointer:" + p,
        { Gamepad: { } g } => "Pad:" + g,
        { Key: var k } when k != Key.None => "Key:" + k,
        _ => "",
    };

    /// <summary>Reads <see cref="Stored"/> text back; false for text it did not write (null included).</summary>
    public static bool TryParse(string? text, out InputBinding? binding)
    {
        binding = null;
        if (text == null) return false;
        // An empty slot is a valid result: true with a null binding. Callers must therefore test
        // the return value, not the binding, to detect bad text.
        if (text == "") return true;
        int colon = text.IndexOf(':');
        if (colon < 0) return false;
        string kind = text[..colon], name = text[(colon + 1)..];
        // Enum.TryParse also accepts numbers, even ones with no member, so IsDefined is needed to
        // reject those. Key.None is refused because Stored writes it as "".
        if (kind == "Key" && Enum.TryParse<Key>(name, out var k) && Enum.IsDefined(k) && k != Key.None) binding = InputBinding.Of(k);
        else if (kind == "Pointer" && Enum.TryParse<PointerButton>(name, out var p) && Enum.IsDefined(p)) binding = InputBinding.Of(p);
        else if (kind == "Pad" && Enum.TryParse<GamepadButton>(name, out var g) && Enum.IsDefined(g)) binding = InputBinding.Of(g);
        return binding != null;
    }
}
