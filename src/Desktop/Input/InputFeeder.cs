using Longshot.Engine.Input;
using Raylib_cs;
using GamepadButton = Longshot.Engine.Input.GamepadButton;

namespace Longshot.Desktop.Input;

/// <summary>
/// Copies the real keyboard, mouse and first gamepad into the engine's input model before each frame: what is held
/// now, and every key and mouse-button press since the last frame, so a tap pressed and released between two frames
/// still counts once. The numpad Enter counts as Enter. While the game asks for a captured cursor, the pointer is
/// hidden and locked and its movement becomes the look delta.
/// </summary>
public sealed class InputFeeder : IDisposable
{
    private const int Pad = 0;
    private const float TriggerThreshold = 0.5f;
    private readonly System.Text.StringBuilder typed = new();
    private static readonly Dictionary<int, Key> KeyOfRaylib = BuildKeyLookup();
    private readonly MousePressWatcher mousePresses = MousePressWatcher.Open();
    private bool captured;

    public void Feed(InputState input)
    {
        foreach (var (key, raylib) in KeyMap.Keys) input.SetKey(key, Raylib.IsKeyDown(raylib));
        if (Raylib.IsKeyDown(KeyboardKey.KpEnter)) input.SetKey(Key.Enter, true);
        // Raylib queues every key press of the last event poll, including one already released again.
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
            if (KeyOfRaylib.TryGetValue(k, out var pressed)) input.PressKey(pressed);
        foreach (var (button, raylib) in KeyMap.Pointer)
        {
            input.SetPointer(button, Raylib.IsMouseButtonDown(raylib));
            if (Raylib.IsMouseButtonPressed(raylib)) input.PressPointer(button);
        }
        mousePresses.Drain(input);

        bool pad = Raylib.IsGamepadAvailable(Pad);
        foreach (var (button, raylib) in KeyMap.Gamepad) input.SetGamepad(button, pad && Raylib.IsGamepadButtonDown(Pad, raylib));
        if (pad)
        {
            if (Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftTrigger) > TriggerThreshold) input.SetGamepad(GamepadButton.LeftTrigger, true);
            if (Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightTrigger) > TriggerThreshold) input.SetGamepad(GamepadButton.RightTrigger, true);
        }
        // Raw sticks (the window library's Y points down; ours points forward); the reader applies its own dead zone.
        input.LeftStick = pad ? new(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY)) : default;
        input.RightStick = pad ? new(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightY)) : default;

        if (input.CursorCaptured != captured)
        {
            captured = input.CursorCaptured;
            if (captured) Raylib.DisableCursor();
            else Raylib.EnableCursor();
        }
        input.PointerPosition = Raylib.GetMousePosition();
        input.LookDelta = captured ? Raylib.GetMouseDelta() : System.Numerics.Vector2.Zero;
        input.ScrollDelta = Raylib.GetMouseWheelMove();

        // Typed characters, only turned into a string in frames that have some.
        typed.Clear();
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c is >= 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF)) typed.Append(char.ConvertFromUtf32(c));
        if (typed.Length > 0) input.TypedText = typed.ToString();
    }

    private static Dictionary<int, Key> BuildKeyLookup()
    {
        var lookup = KeyMap.Keys.ToDictionary(m => (int)m.Raylib, m => m.Key);
        lookup[(int)KeyboardKey.KpEnter] = Key.Enter;
        return lookup;
    }

    public void Dispose() => mousePresses.Dispose();
}
