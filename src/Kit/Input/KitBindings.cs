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
    /// <summary>Every kit button's default controls, declared once: the kit binds them, the game's controls view lists them.</summary>
    public static readonly KitBinding[] Defaults = BuildDefaults();

    /// <summary>Sets the kit's buttons in <paramref name="table"/>, replacing whatever they were bound to before.</summary>
    public static void Register(VirtualButtonTable table)
    {
        foreach (var binding in Defaults) table.Set(binding.Button, binding.All());
    }

    /// <summary>The defaults of one kit button.</summary>
    public static KitBinding DefaultOf(string button) => Array.Find(Defaults, d => d.Button == button) ?? throw new ArgumentException($"no kit button \"{button}\"", nameof(button));

    private static KitBinding[] BuildDefaults()
    {
        var list = new List<KitBinding>
        {
            new(KitButtons.Fire, InputBinding.Of(PointerButton.Left), InputBinding.Of(Key.O), GamepadButton.RightTrigger),
            new(KitButtons.Zoom, InputBinding.Of(PointerButton.Right), InputBinding.Of(Key.Z), GamepadButton.LeftTrigger),
            new(KitButtons.Reload, InputBinding.Of(Key.R), null, GamepadButton.X),
            new(KitButtons.Jump, InputBinding.Of(Key.Space), null, GamepadButton.A),
            new(KitButtons.Crouch, InputBinding.Of(Key.C), null, GamepadButton.B),
            new(KitButtons.Steady, InputBinding.Of(Key.LeftShift), InputBinding.Of(Key.RightShift), GamepadButton.Y),
            new(KitButtons.NextWeapon, InputBinding.Of(Key.E), null, GamepadButton.RightShoulder),
            new(KitButtons.PreviousWeapon, InputBinding.Of(Key.Q), null, GamepadButton.LeftShoulder),
            new(KitButtons.MoveForward, InputBinding.Of(Key.W), InputBinding.Of(Key.Up), null),
            new(KitButtons.MoveBack, InputBinding.Of(Key.S), InputBinding.Of(Key.Down), null),
            new(KitButtons.MoveLeft, InputBinding.Of(Key.A), InputBinding.Of(Key.Left), null),
            new(KitButtons.MoveRight, InputBinding.Of(Key.D), InputBinding.Of(Key.Right), null),
            new(KitButtons.LookLeft, InputBinding.Of(Key.J), null, null),
            new(KitButtons.LookRight, InputBinding.Of(Key.L), null, null),
            new(KitButtons.LookUp, InputBinding.Of(Key.I), null, null),
            new(KitButtons.LookDown, InputBinding.Of(Key.K), null, null),
            new(KitButtons.Tag, InputBinding.Of(Key.T), null, null),
        };
        for (int i = 0; i < KitButtons.WeaponSlots.Length; i++) list.Add(new(KitButtons.WeaponSlots[i], InputBinding.Of(Key.Digit1 + i), null, null));
        return list.ToArray();
    }
}
