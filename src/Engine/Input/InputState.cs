using System.Numerics;

namespace Longshot.Engine.Input;

/// <summary>
/// This frame's input. The desktop backend (or a test script) sets what is held before the frame runs;
/// "down" means held now and not in the previous frame, "up" the reverse. <see cref="EndFrame"/> rolls the
/// state over at the end of each frame.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int PointerCount = Enum.GetValues<PointerButton>().Length;
    private static readonly int PadCount = Enum.GetValues<GamepadButton>().Length;

    private readonly bool[] keys = new bool[KeyCount], prevKeys = new bool[KeyCount];
    private readonly bool[] pointer = new bool[PointerCount], prevPointer = new bool[PointerCount];
    private readonly bool[] pad = new bool[PadCount], prevPad = new bool[PadCount];
    private readonly HashSet<string> virtualHeld = new(StringComparer.Ordinal);
    private readonly HashSet<string> prevVirtual = new(StringComparer.Ordinal);
    private readonly HashSet<string> virtualOnce = new(StringComparer.Ordinal);

    public VirtualButtonTable Buttons { get; set; } = VirtualButtonTable.CreateDefault();

    /// <summary>Pointer position in window pixels, origin top left.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Mouse movement this frame in pixels (used for looking around while the cursor is captured).</summary>
    public Vector2 LookDelta { get; set; }

    public float ScrollDelta { get; set; }

    /// <summary>The first gamepad's left stick, each axis -1..1, +Y pushed forward; held state, set every frame by the backend.</summary>
    public Vector2 LeftStick { get; set; }

    /// <summary>The first gamepad's right stick, each axis -1..1, +Y pushed forward.</summary>
    public Vector2 RightStick { get; set; }

    /// <summary>The game wants the pointer hidden and locked (during play); the window then reports movement as <see cref="LookDelta"/>.</summary>
    public bool CursorCaptured { get; set; }

    /// <summary>Text typed this frame.</summary>
    public string TypedText { get; set; } = "";

    public void SetKey(Key key, bool held) => keys[(int)key] = held;
    public void SetPointer(PointerButton button, bool held) => pointer[(int)button] = held;
    public void SetGamepad(GamepadButton button, bool held) => pad[(int)button] = held;

    /// <summary>An on-screen control holds a virtual button (for example the touch "Zoom" button).</summary>
    public void SetVirtual(string name, bool held)
    {
        if (held) virtualHeld.Add(name);
        else virtualHeld.Remove(name);
    }

    /// <summary>Presses a virtual button for this frame only.</summary>
    public void PressVirtualOnce(string name) => virtualOnce.Add(name);

    public bool GetKey(Key key) => keys[(int)key];
    public bool GetKeyDown(Key key) => keys[(int)key] && !prevKeys[(int)key];
    public bool GetKeyUp(Key key) => !keys[(int)key] && prevKeys[(int)key];

    public bool GetPointer(PointerButton b) => pointer[(int)b];
    public bool GetPointerDown(PointerButton b) => pointer[(int)b] && !prevPointer[(int)b];
    public bool GetPointerUp(PointerButton b) => !pointer[(int)b] && prevPointer[(int)b];

    public bool GetGamepad(GamepadButton b) => pad[(int)b];
    public bool GetGamepadDown(GamepadButton b) => pad[(int)b] && !prevPad[(int)b];

    /// <summary>Held now through any binding or an on-screen control.</summary>
    public bool GetButton(string name) => VirtualHeld(name, current: true);

    /// <summary>Pressed this frame: held now, not held in the previous frame.</summary>
    public bool GetButtonDown(string name) => VirtualHeld(name, current: true) && !VirtualHeld(name, current: false);

    public bool GetButtonUp(string name) => !VirtualHeld(name, current: true) && VirtualHeld(name, current: false);

    private bool VirtualHeld(string name, bool current)
    {
        if (current ? virtualHeld.Contains(name) || virtualOnce.Contains(name) : prevVirtual.Contains(name)) return true;
        var bindings = Buttons.BindingsOf(name);
        for (int i = 0; i < bindings.Count; i++) // index loop: no enumerator allocation per query
        {
            var b = bindings[i];
            if (b.Key != Key.None && (current ? keys : prevKeys)[(int)b.Key]) return true;
            if (b.Pointer is { } p && (current ? pointer : prevPointer)[(int)p]) return true;
            if (b.Gamepad is { } g && (current ? pad : prevPad)[(int)g]) return true;
        }
        return false;
    }

    /// <summary>Rolls this frame's state into "previous"; per-frame deltas reset.</summary>
    public void EndFrame()
    {
        Array.Copy(keys, prevKeys, keys.Length);
        Array.Copy(pointer, prevPointer, pointer.Length);
        Array.Copy(pad, prevPad, pad.Length);
        prevVirtual.Clear();
        foreach (var v in virtualHeld) prevVirtual.Add(v);
        foreach (var v in virtualOnce) prevVirtual.Add(v);
        virtualOnce.Clear();
        LookDelta = Vector2.Zero;
        ScrollDelta = 0f;
        TypedText = "";
    }
}
