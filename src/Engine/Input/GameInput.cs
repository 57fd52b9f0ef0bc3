/*
 * Gives static access to input by forwarding each read to the InputState of World.Current. The
 * world is looked up again on every call, so the answer follows whichever world is current in the
 * calling flow, and a read throws InvalidOperationException when there is none. Nothing is cached
 * here.
 */
using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.Input;

/// <summary>The current world's input.</summary>
public static class GameInput
{
    private static InputState State => World.Current.Input;

    public static bool GetKey(Key key) => State.GetKey(key);
    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);
    public static bool GetPointer(PointerButton b) => State.GetPointer(b);
    public static bool GetPointerDown(PointerButton b) => State.GetPointerDown(b);
    public static bool GetPointerUp(PointerButton b) => State.GetPointerUp(b);
    public static bool GetButton(string name) => State.GetButton(name);
    public static bool GetButtonDown(string name) => State.GetButtonDown(name);
    public static bool GetButtonUp(string name) => State.GetButtonUp(name);
    public static Vector2 PointerPosition => State.PointerPosition;
    public static Vector2 LookDelta => State.LookDelta;
}
