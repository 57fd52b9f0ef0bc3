using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.Ui;
using Longshot.Kit.Touch;

namespace Longshot.Kit.Input;

/// <summary>
/// The kit's view of this frame's input, sampled once per frame in the input phase, after the UI dispatch: each kit
/// button is held through its keyboard or gamepad bindings, through its mouse bindings only while the cursor is
/// captured (a free cursor belongs to the on-screen controls and windows), or through a held on-screen button.
/// It also gives the movement and look axes: keys and the left stick (with its dead zone) move, the mouse and the
/// right stick look, scaled by the stored look settings.
/// </summary>
public sealed class KitInput
{
    private readonly World world;
    private readonly Func<bool> readAutoFire;
    private readonly Dictionary<string, int> index = new(StringComparer.Ordinal);
    private readonly bool[] held = new bool[KitButtons.All.Length];
    private readonly bool[] previous = new bool[KitButtons.All.Length];
    private readonly List<TouchButton> touchButtons = new();
    private bool staleClick;

    internal KitInput(World world, Func<bool> readAutoFire)
    {
        this.world = world;
        this.readAutoFire = readAutoFire;
        for (int i = 0; i < KitButtons.All.Length; i++) index[KitButtons.All[i]] = i;
        world.AddSystem(FramePhase.Input, Sample);
    }

    /// <summary>Look preferences in use; <see cref="ReloadSettings"/> reads them again from the store.</summary>
    public LookSettings Look { get; set; } = LookSettings.Default;

    /// <summary>The game's auto-fire switch as <see cref="ReloadSettings"/> last read it.</summary>
    public bool AutoFire { get; private set; }

    /// <summary>Movement this frame: X to the right, Y forward, length at most 1.</summary>
    public Vector2 Move { get; private set; }

    /// <summary>Turn asked for this frame in degrees: X is yaw to the right, Y is pitch upwards (inversion applied).</summary>
    public Vector2 LookDegrees { get; private set; }

    /// <summary>Mouse-wheel steps this frame (positive away from the player).</summary>
    public float Scroll { get; private set; }

    /// <summary>Reads the player's look preferences and the auto-fire switch from the store: when play starts or resumes, not every frame.</summary>
    public void ReloadSettings()
    {
        Look = LookSettings.Load(world.Settings);
        AutoFire = readAutoFire();
    }

    public bool Held(string button) => index.TryGetValue(button, out int i) && held[i];
    public bool Down(string button) => index.TryGetValue(button, out int i) && held[i] && !previous[i];
    public bool Up(string button) => index.TryGetValue(button, out int i) && !held[i] && previous[i];

    /// <summary>The on-screen "Zoom" button, right mouse button, Z or left trigger went down this frame.</summary>
    public bool ZoomDown => Down(KitButtons.Zoom);

    internal void Add(TouchButton button)
    {
        if (!touchButtons.Contains(button)) touchButtons.Add(button);
    }

    internal void Remove(TouchButton button) => touchButtons.Remove(button);

    private void Sample()
    {
        var input = world.Input;
        // A mouse button pressed while the cursor was free (the click that takes the mouse back, or one on a
        // window's button) belongs to that click: it counts for the view only once it has been let go.
        bool anyPointer = input.GetPointer(PointerButton.Left) || input.GetPointer(PointerButton.Right) || input.GetPointer(PointerButton.Middle);
        if (!input.CursorCaptured) staleClick = anyPointer;
        else if (!anyPointer) staleClick = false;
        bool pointerCounts = input.CursorCaptured && !staleClick && UiSystem.For(world).Pressed == null;
        for (int i = 0; i < held.Length; i++)
        {
            previous[i] = held[i];
            held[i] = BindingHeld(input, KitButtons.All[i], pointerCounts);
        }
        for (int i = touchButtons.Count - 1; i >= 0; i--)
        {
            var touch = touchButtons[i];
            if (touch.IsDestroyed) { touchButtons.RemoveAt(i); continue; }
            bool pressed = touch.IsPressed && !input.CursorCaptured;
            input.SetVirtual(touch.Button, pressed); // so the engine's own query sees the on-screen button too
            if (pressed && index.TryGetValue(touch.Button, out int at)) held[at] = true;
        }
        Move = ReadMove(input);
        LookDegrees = ReadLook(input);
        Scroll = input.CursorCaptured ? input.ScrollDelta : 0f;
    }

    private static bool BindingHeld(InputState input, string name, bool pointerCounts)
    {
        var bindings = input.Buttons.BindingsOf(name);
        for (int i = 0; i < bindings.Count; i++)
        {
            var b = bindings[i];
            if (b.Key != Key.None && input.GetKey(b.Key)) return true;
            if (b.Pointer is { } p && pointerCounts && input.GetPointer(p)) return true;
            if (b.Gamepad is { } g && input.GetGamepad(g)) return true;
        }
        return false;
    }

    private Vector2 ReadMove(InputState input)
    {
        var keys = new Vector2(Axis(KitButtons.MoveRight, KitButtons.MoveLeft), Axis(KitButtons.MoveForward, KitButtons.MoveBack));
        var move = keys + StickDeadZone.Apply(input.LeftStick);
        float length = move.Length();
        return length > 1f ? move / length : move;
    }

    private float Axis(string positive, string negative) => (Held(positive) ? 1f : 0f) - (Held(negative) ? 1f : 0f);

    /// <summary>Seconds for held look keys to reach full speed: a tap turns a little for fine aim, a held key sweeps.</summary>
    public const float KeyLookRamp = 0.5f;

    /// <summary>A just-pressed look key turns at this share of full speed.</summary>
    public const float KeyLookStart = 0.12f;

    private float keyLookHeld;

    /// <summary>The look keys' turn this frame as a share of the stick's full speed times the frame time, ramping up while held.</summary>
    private Vector2 KeyLook(float dt)
    {
        var axis = new Vector2(Axis(KitButtons.LookRight, KitButtons.LookLeft), Axis(KitButtons.LookUp, KitButtons.LookDown));
        if (axis == Vector2.Zero)
        {
            keyLookHeld = 0f;
            return Vector2.Zero;
        }
        float share = KeyLookStart + (1f - KeyLookStart) * MathF.Min(1f, keyLookHeld / KeyLookRamp);
        keyLookHeld += dt;
        return axis * (share * dt);
    }

    private Vector2 ReadLook(InputState input)
    {
        var look = Look;
        var mouse = input.CursorCaptured ? input.LookDelta * look.MouseSensitivity : Vector2.Zero;
        var stick = StickDeadZone.Apply(input.RightStick) * (look.StickSensitivity * world.Clock.UnscaledDeltaTime);
        // Mouse Y grows downwards and the stick's Y grows forwards: both mean "look up" when negative and positive respectively.
        var keys = KeyLook(world.Clock.UnscaledDeltaTime) * look.StickSensitivity;
        var degrees = new Vector2(mouse.X + stick.X + keys.X, -mouse.Y + stick.Y + keys.Y);
        return look.InvertLook ? degrees with { Y = -degrees.Y } : degrees;
    }
}
