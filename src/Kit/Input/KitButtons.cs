namespace Longshot.Kit.Input;

/// <summary>The virtual buttons the kit reads. "Zoom" is also what the scope of a mission listens to.</summary>
public static class KitButtons
{
    public const string Fire = "Fire";
    public const string Zoom = "Zoom";
    public const string Reload = "Reload";
    public const string Jump = "Jump";
    public const string Crouch = "Crouch";
    public const string Steady = "Steady";
    public const string NextWeapon = "NextWeapon";
    public const string PreviousWeapon = "PreviousWeapon";
    public const string MoveForward = "MoveForward";
    public const string MoveBack = "MoveBack";
    public const string MoveLeft = "MoveLeft";
    public const string MoveRight = "MoveRight";

    /// <summary>Looking with keys, for a player without a mouse or a stick.</summary>
    public const string LookLeft = "LookLeft";
    public const string LookRight = "LookRight";
    public const string LookUp = "LookUp";
    public const string LookDown = "LookDown";

    /// <summary>Tags the enemy under the reticle (its marker then stays shown).</summary>
    public const string Tag = "Tag";

    /// <summary>Weapon slots 1..9 on the number keys: "Weapon1" .. "Weapon9".</summary>
    public static readonly string[] WeaponSlots = Enumerable.Range(1, 9).Select(i => $"Weapon{i}").ToArray();

    /// <summary>Every button the kit samples each frame.</summary>
    public static readonly string[] All =
        new[] { Fire, Zoom, Reload, Jump, Crouch, Steady, NextWeapon, PreviousWeapon, MoveForward, MoveBack, MoveLeft, MoveRight, LookLeft, LookRight, LookUp, LookDown, Tag }
            .Concat(WeaponSlots).ToArray();
}
