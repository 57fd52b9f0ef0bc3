using Longshot.Engine.Input;
using Longshot.Game.Content;
using Longshot.Kit.Input;

namespace Longshot.Game.Controls;

/// <summary>
/// Every control of play with its default keys, mouse buttons and gamepad buttons, in the order the controls view
/// lists them; and the few that are axes or belong to the menus, which are listed but not rebound.
/// </summary>
public static class BindingTable
{
    public static readonly BindingAction[] Actions = BuildActions();

    /// <summary>Controls that are not buttons (or are the menus' own): caption, keyboard and mouse, gamepad.</summary>
    public static readonly (string Caption, string Keyboard, string Gamepad)[] Fixed =
    [
        ("Look", "Mouse", "Right stick"),
        ("Move", "the four keys above", "Left stick"),
        ("Scope zoom", "Mouse wheel", "-"),
        ("Menus", "Arrows, Enter, Esc", "D-pad, A, B"),
        ("Frame times", BindingNames.Display(InputBinding.Of(GameControls.FrameTimesKey)), "-"),
    ];

    private static BindingAction[] BuildActions()
    {
        var list = new List<BindingAction>
        {
            new(KitButtons.Fire, "Fire", InputBinding.Of(PointerButton.Left), InputBinding.Of(Key.O), GamepadButton.RightTrigger),
            new(KitButtons.Zoom, "Scope", InputBinding.Of(PointerButton.Right), InputBinding.Of(Key.Z), GamepadButton.LeftTrigger),
            new(KitButtons.Steady, "Steady aim", InputBinding.Of(Key.LeftShift), InputBinding.Of(Key.RightShift), GamepadButton.Y),
            new(KitButtons.Reload, "Reload", InputBinding.Of(Key.R), null, GamepadButton.X),
            new(KitButtons.Jump, "Jump", InputBinding.Of(Key.Space), null, GamepadButton.A),
            new(KitButtons.Crouch, "Crouch", InputBinding.Of(Key.C), null, GamepadButton.B),
            new(KitButtons.MoveForward, "Forward", InputBinding.Of(Key.W), InputBinding.Of(Key.Up), null),
            new(KitButtons.MoveBack, "Back", InputBinding.Of(Key.S), InputBinding.Of(Key.Down), null),
            new(KitButtons.MoveLeft, "Left", InputBinding.Of(Key.A), InputBinding.Of(Key.Left), null),
            new(KitButtons.MoveRight, "Right", InputBinding.Of(Key.D), InputBinding.Of(Key.Right), null),
            new(KitButtons.LookLeft, "Look left", InputBinding.Of(Key.J), null, null),
            new(KitButtons.LookRight, "Look right", InputBinding.Of(Key.L), null, null),
            new(KitButtons.LookUp, "Look up", InputBinding.Of(Key.I), null, null),
            new(KitButtons.LookDown, "Look down", InputBinding.Of(Key.K), null, null),
            new(KitButtons.NextWeapon, "Next weapon", InputBinding.Of(Key.E), null, GamepadButton.RightShoulder),
            new(KitButtons.PreviousWeapon, "Previous weapon", InputBinding.Of(Key.Q), null, GamepadButton.LeftShoulder),
            new(KitButtons.Tag, "Tag enemy", InputBinding.Of(Key.T), null, null),
        };
        for (int i = 0; i < KitButtons.WeaponSlots.Length; i++)
            list.Add(new(KitButtons.WeaponSlots[i], $"Weapon {i + 1}", InputBinding.Of(Key.Digit1 + i), null, null));
        list.Add(new(GameControls.Pause, "Pause", InputBinding.Of(Key.Escape), null, GamepadButton.Start));
        list.Add(new(GameControls.Fullscreen, "Fullscreen", InputBinding.Of(Key.F11), null, null));
        list.Add(new(GameControls.Screenshot, "Screenshot", InputBinding.Of(Key.F12), null, null));
        return list.ToArray();
    }

    public static int IndexOf(string button) => Array.FindIndex(Actions, a => a.Button == button);
}
