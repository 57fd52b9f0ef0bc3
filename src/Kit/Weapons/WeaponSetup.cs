using System.Numerics;
using Longshot.Engine.Rendering;

namespace Longshot.Kit.Weapons;

/// <summary>
/// One weapon for <see cref="Player.PlayerRig"/>: its name, its numbers (set on the component), and the model the weapon
/// camera draws, placed in the view (right of centre, below the eye) unless <see cref="ModelPosition"/> says otherwise.
/// </summary>
public sealed record WeaponSetup(string Name, Action<Weapon> Configure, Mesh? Model = null, Material? Material = null)
{
    public Vector3 ModelPosition { get; init; } = new(0.2f, -0.2f, -0.45f);
    public Quaternion ModelRotation { get; init; } = Quaternion.Identity;
    public Vector3 ModelScale { get; init; } = Vector3.One;
}
