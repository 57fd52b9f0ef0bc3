using System.Numerics;

namespace Longshot.Engine.Input;

/// <summary>
/// This frame's input. The desktop backend (or a test script) sets what is held before the frame runs, and reports
/// the presses it saw since the last frame (<see cref="PressKey"/>, <see cref="PressPointer"/>): a tap pressed and
/// released between two frames is then held for this frame, "down" now and "up" in the next, so it counts once.
/// "Down" means pressed this frame (a reported press, or held now and not in the previous frame), "up" held in the
/// previous frame and not now. <see cref="EndFrame"/> rolls the state over at the end of each frame.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int PointerCount = Enum.GetValues<PointerButton>().Length;
    private static readonly int PadCount = Enum.GetValues<GamepadButton>().Length;

    private readonly bool[] keys = new bool[KeyCount], prevKeys = new bool[KeyCount], keyPresses = new bool[KeyCount];
    private readonly bool[] pointer = new bool[PointerCount], prevPointer = new bool[PointerCount], pointerPresses = new bool[PointerCount];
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

    /// <summary>The backend saw this key go down since the last frame, whether or not it is still held.</summary>
    public void PressKey(Key key)
    {
        if (key != Key.None) keyPresses[(int)key] = true;
    }

    /// <summary>The backend saw this pointer button go down since the last frame, whether or not it is still held.</summary>
    public void PressPointer(PointerButton button) => pointerPresses[(int)button] = true;

    /// <summary>An on-screen control holds a virtual button (for example the touch "Zoom" button).</summary>
    public void SetVirtual(string name, bool held)
    {
        if (held) virtualHeld.Add(name);
        else virtualHeld.Remove(name);
    }

    /// <summary>Presses a virtual button for this frame only.</summary>
    public void PressVirtualOnce(string name) => virtualOnce.Add(name);

    public bool GetKey(Key key) => keys[(int)key] || keyPresses[(int)key];
    public bool GetKeyDown(Key key) => keyPresses[(int)key] || (keys[(int)key] && !prevKeys[(int)key]);
    public bool GetKeyUp(Key key) => !GetKey(key) && prevKeys[(int)key];

    public bool GetPointer(PointerButton b) => pointer[(int)b] || pointerPresses[(int)b];
    public bool GetPointerDown(PointerButton b) => pointerPresses[(int)b] || (pointer[(int)b] && !prevPointer[(int)b]);
    public bool GetPointerUp(PointerButton b) => !GetPointer(b) && prevPointer[(int)b];

    public bool GetGamepad(GamepadButton b) => pad[(int)b];
    public bool GetGamepadDown(GamepadButton b) => pad[(int)b] && !prevPad[(int)b];

    /// <summary>Held now through any binding or an on-screen control.</summary>
    public bool GetButton(string name) => VirtualHeld(name, current: true);

    /// <summary>Pressed this frame: a binding was pressed this frame, or the button is held now and was not in the previous frame.</summary>
    public bool GetButtonDown(string name) =>
        VirtualPressed(name) || (VirtualHeld(name, current: true) && !VirtualHeld(name, current: false));

    public bool GetButtonUp(string name) => !VirtualHeld(name, current: true) && VirtualHeld(name, current: false);

    private bool VirtualHeld(string name, bool current)
    {
        if (current ? virtualHeld.Contains(name) || virtualOnce.Contains(name) : prevVirtual.Contains(name)) return true;
        var bindings = Buttons.BindingsOf(name);
        for (int i = 0; i < bindings.Count; i++) // index loop: no enumerator allocation per query
        {
            var b = bindings[i];
            if (b.Key != Key.None && (current ? GetKey(b.Key) : prevKeys[(int)b.Key])) return true;
            if (b.Pointer is { } p && (current ? GetPointer(p) : prevPointer[(int)p])) return true;
            if (b.Gamepad is { } g && (current ? pad : prevPad)[(int)g]) return true;
        }
        return false;
    }

    private bool VirtualPressed(string name)
    {
        if (virtualOnce.Contains(name) && !prevVirtual.Contains(name)) return true;
        var bindings = Buttons.BindingsOf(name);
        for (int i = 0; i < bindings.Count; i++)
        {
            var b = bindings[i];
            if (b.Key != Key.None && keyPresses[(int)b.Key]) return true;
            if (b.Pointer is { } p && pointerPresses[(int)p]) return true;
        }
        return false;
    }

    /// <summary>
    /// Takes the rest of this frame's input away from whoever reads it later in the frame: nothing is held, pressed,
    /// moved or typed through the keyboard, pointer or gamepad. Used by a full-window layer (an ad) that the game beneath must not react to.
    /// </summary>
    public void Swallow()
    {
        Array.Clear(keys);
        Array.Clear(keyPresses);
        Array.Clear(pointer);
        Array.Clear(pointerPresses);
        Array.Clear(pad);
        virtualOnce.Clear(); // held on-screen controls keep their state: they sit beneath the layer and cannot change
        LookDelta = Vector2.Zero;
        ScrollDelta = 0f;
        TypedText = "";
    }

    /// <summary>Rolls this frame's state into "previous"; per-frame deltas reset.</summary>
    public void EndFrame()
    {
        for (int i = 0; i < keys.Length; i++) prevKeys[i] = keys[i] || keyPresses[i];
        for (int i = 0; i < pointer.Length; i++) prevPointer[i] = pointer[i] || pointerPresses[i];
        Array.Clear(keyPresses);
        Array.Clear(pointerPresses);
        Array.Copy(pad, prevPad, pad.Length);
        prevVirtual.Clear();
        foreach (string v in virtualHeld) prevVirtual.Add(v);
        foreach (string v in virtualOnce) prevVirtual.Add(v);
        virtualOnce.Clear();
        LookDelta = Vector2.Zero;
        ScrollDelta = 0f;
        TypedText = "";
    }
}
