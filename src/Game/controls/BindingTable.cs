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
    /// <summary>The kit's buttons in the order the controls view lists them, with their captions; their defaults are the kit's own.</summary>
    private static readonly (string Button, string Caption)[] KitCaptions =
    [
        (KitButtons.Fire, "Fire"),
        (KitButtons.Zoom, "Scope"),
        (KitButtons.Steady, "Steady aim"),
        (KitButtons.Reload, "Reload"),
        (KitButtons.Jump, "Jump"),
        (KitButtons.Crouch, "Crouch"),
        (KitButtons.MoveForward, "Forward"),
        (KitButtons.MoveBack, "Back"),
        (KitButtons.MoveLeft, "Left"),
        (KitButtons.MoveRight, "Right"),
        (KitButtons.LookLeft, "Look left"),
        (KitButtons.LookRight, "Look right"),
        (KitButtons.LookUp, "Look up"),
        (KitButtons.LookDown, "Look down"),
        (KitButtons.NextWeapon, "Next weapon"),
        (KitButtons.PreviousWeapon, "Previous weapon"),
        (KitButtons.Tag, "Tag enemy"),
    ];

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
        var list = new List<BindingAction>();
        foreach (var (button, caption) in KitCaptions) list.Add(Kit(button, caption));
        for (int i = 0; i < KitButtons.WeaponSlots.Length; i++) list.Add(Kit(KitButtons.WeaponSlots[i], $"Weapon {i + 1}"));
        list.Add(new(GameControls.Pause, "Pause", InputBinding.Of(Key.Escape), null, GamepadButton.Start));
        list.Add(new(GameControls.Fullscreen, "Fullscreen", InputBinding.Of(Key.F11), null, null));
        list.Add(new(GameControls.Screenshot, "Screenshot", InputBinding.Of(Key.F12), null, null));
        return list.ToArray();
    }

    private static BindingAction Kit(string button, string caption)
    {
        var defaults = KitBindings.DefaultOf(button);
        return new(button, caption, defaults.Key1, defaults.Key2, defaults.Pad);
    }

    public static int IndexOf(string button) => Array.FindIndex(Actions, a => a.Button == button);
}
