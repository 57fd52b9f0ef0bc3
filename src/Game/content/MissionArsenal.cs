using Longshot.Engine.Rendering;
using Longshot.Game.Arsenal;
using Longshot.Game.Content.Procedural.Meshes;
using Longshot.Kit.Weapons;

namespace Longshot.Game.Content;

/// <summary>
/// How each catalogue weapon behaves in a mission, as the kit's weapon numbers: sniper rifles are scoped,
/// single-shot and slow-flying enough to need hold-over at range; assault rifles are automatic; pistols are
/// close-range sidearms. The catalogue's stat numbers are only shown on the hub; these are the ones that play.
/// </summary>
public static class MissionArsenal
{
    public const int SniperCategory = 0;

    /// <summary>The sidearm every mission starts with in slot 0.</summary>
    public static WeaponSetup Sidearm() => new("Sidearm", w =>
    {
        w.ClipSize = w.LoadedRounds = 12;
        w.ReserveRounds = 48;
        w.FireRate = 3f;
        w.Damage = 45f;
        w.Range = 60f;
        w.Spread = 0.8f;
        w.SemiAutomatic = true;
        w.ZoomFieldOfView = 55f;
    }, WeaponMeshes.Pistol().Mesh)
    { ModelPosition = new(0.16f, -0.17f, -0.36f) };

    public static WeaponSetup For(WeaponsList weapon, int category, int index) => new(weapon.name, w =>
    {
        int clip = Math.Max(1, (int)weapon.clipSize);
        w.ClipSize = w.LoadedRounds = clip;
        w.ReserveRounds = clip * 6;
        w.ReloadTime = MathF.Min(weapon.ReloadTime, 3f);
        w.Range = MathF.Max(weapon.Range, 60f);
        switch (category)
        {
            case SniperCategory:
                w.HasScope = true;
                w.SemiAutomatic = true;
                w.FireRate = 1.2f;
                w.Damage = 110f + index * 25f;
                w.MuzzleVelocity = 520f + index * 90f;
                w.WindFactor = 0.35f;
                w.Recoil = 2.5f;
                w.ZoomFieldOfView = 20f;
                w.NoiseRadius = 90f;
                break;
            case 1:
                w.FireRate = 1f / MathF.Max(0.05f, weapon.FireRate);
                w.Damage = weapon.Damage;
                w.Spread = 1.2f - index * 0.3f;
                w.Recoil = 0.6f;
                w.ZoomFieldOfView = 45f;
                break;
            default:
                w.FireRate = 1f / MathF.Max(0.1f, weapon.FireRate);
                w.Damage = weapon.Damage * 1.5f;
                w.SemiAutomatic = true;
                w.Spread = 0.8f;
                w.ZoomFieldOfView = 55f;
                break;
        }
    }, Model(category, index), new Material(weapon.name, Color.White))
    {
        ModelPosition = category == 2 ? new(0.16f, -0.17f, -0.36f) : new(0.2f, -0.22f, -0.2f),
        ModelScale = new(category == 2 ? 1f : 0.75f),
    };

    private static Mesh Model(int category, int index) => category switch
    {
        SniperCategory => WeaponMeshes.Rifle(index + 1).Mesh,
        1 => WeaponMeshes.Shotgun(index + 1).Mesh,
        _ => WeaponMeshes.Pistol(index + 1).Mesh,
    };
}
