using Longshot.Engine.Input;

namespace Longshot.Kit.Input;

/// <summary>
/// The kit's controls in the engine's virtual-button table. Keyboard and mouse: WASD or the arrows move, I J K L
/// look, the left button or O fires, the right button or Z zooms, R reloads, Space jumps, C crouches, Shift steadies the aim, T tags the enemy
/// under the reticle, 1-9 pick a weapon. Gamepad: the right trigger fires, the left trigger zooms, X reloads, A jumps, B crouches, the shoulder
/// buttons switch weapons, Y steadies; the sticks are axes (<see cref="KitInput"/>).
/// </summary>
public static class KitBindings
{
    /// <summary>Sets the kit's buttons in <paramref name="table"/>, replacing whatever they were bound to before.</summary>
    public static void Register(VirtualButtonTable table)
    {
        Set(table, KitButtons.Fire, InputBinding.Of(PointerButton.Left), InputBinding.Of(Key.O), InputBinding.Of(GamepadButton.RightTrigger));
        Set(table, KitButtons.Zoom, InputBinding.Of(PointerButton.Right), InputBinding.Of(Key.Z), InputBinding.Of(GamepadButton.LeftTrigger));
        Set(table, KitButtons.Reload, InputBinding.Of(Key.R), InputBinding.Of(GamepadButton.X));
        Set(table, KitButtons.Jump, InputBinding.Of(Key.Space), InputBinding.Of(GamepadButton.A));
        Set(table, KitButtons.Crouch, InputBinding.Of(Key.C), InputBinding.Of(GamepadButton.B));
        Set(table, KitButtons.Steady, InputBinding.Of(Key.LeftShift), InputBinding.Of(Key.RightShift), InputBinding.Of(GamepadButton.Y));
        Set(table, KitButtons.NextWeapon, InputBinding.Of(GamepadButton.RightShoulder), InputBinding.Of(Key.E));
        Set(table, KitButtons.PreviousWeapon, InputBinding.Of(GamepadButton.LeftShoulder), InputBinding.Of(Key.Q));
        Set(table, KitButtons.MoveForward, InputBinding.Of(Key.W), InputBinding.Of(Key.Up));
        Set(table, KitButtons.MoveBack, InputBinding.Of(Key.S), InputBinding.Of(Key.Down));
        Set(table, KitButtons.MoveLeft, InputBinding.Of(Key.A), InputBinding.Of(Key.Left));
        Set(table, KitButtons.MoveRight, InputBinding.Of(Key.D), InputBinding.Of(Key.Right));
        Set(table, KitButtons.LookLeft, InputBinding.Of(Key.J));
        Set(table, KitButtons.LookRight, InputBinding.Of(Key.L));
        Set(table, KitButtons.LookUp, InputBinding.Of(Key.I));
        Set(table, KitButtons.LookDown, InputBinding.Of(Key.K));
        Set(table, KitButtons.Tag, InputBinding.Of(Key.T));
        for (int i = 0; i < KitButtons.WeaponSlots.Length; i++)
            Set(table, KitButtons.WeaponSlots[i], InputBinding.Of(Key.Digit1 + i));
    }

    private static void Set(VirtualButtonTable table, string name, params InputBinding[] bindings) => table.Set(name, bindings);
}
