namespace Longshot.Engine.Input;

/// <summary>One physical control bound to a virtual button: a key, a pointer button or a gamepad button.</summary>
public readonly record struct InputBinding(Key Key = Key.None, PointerButton? Pointer = null, GamepadButton? Gamepad = null)
{
    public static InputBinding Of(Key key) => new(key);
    public static InputBinding Of(PointerButton button) => new(Pointer: button);
    public static InputBinding Of(GamepadButton button) => new(Gamepad: button);

    public override string ToString() =>
        Key != Key.None ? Key.ToString() : Pointer is { } p ? $"pointer {p}" : Gamepad is { } g ? $"gamepad {g}" : "none";
}
