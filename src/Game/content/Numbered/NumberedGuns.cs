using Longshot.Kit.Weapons;

namespace Longshot.Game.Content.Numbered;

/// <summary>The numbered levels' guns in browsing order (the first is free), and how each plays in a level.</summary>
public static class NumberedGuns
{
    public static readonly NumberedGun[] All =
    [
        new("WREN", NumberedGunKind.Sniper, 5, 2.5f, 110, 0, 1),
        new("HERON", NumberedGunKind.Sniper, 7, 2.2f, 140, 300, 3),
        new("STORM AR", NumberedGunKind.Assault, 30, 1.8f, 34, 900, 2),
        new("BREACHER", NumberedGunKind.Shotgun, 8, 2.8f, 20, 1400, 1),
        new("LONGBOW", NumberedGunKind.Sniper, 5, 3f, 200, 2800, 6),
    ];

    /// <summary>The gun at an index of the row; anything outside it is the free first gun.</summary>
    public static NumberedGun At(int index) => index >= 0 && index < All.Length ? All[index] : All[0];

    /// <summary>
    /// The kit's weapon for a gun: scoped single-shot rifles drop and drift, each with its own reach and so its own
    /// scope (as the store's rifles: a longer reach, a stronger scope); the others are close-range with an aim zoom
    /// of their own. Its shots start at the held model's muzzle.
    /// </summary>
    public static WeaponSetup Setup(NumberedGun gun) => new(gun.Name, w =>
    {
        var (category, index) = ArsenalGunModels.Body(gun);
        w.MuzzleOffset = Guns.GunParts.Body(category, index).Muzzle * MissionArsenal.HeldScale(category);
        w.ClipSize = w.LoadedRounds = gun.Bullets;
        w.ReserveRounds = gun.Bullets * 6;
        w.ReloadTime = gun.ReloadSeconds;
        w.Damage = gun.Damage;
        switch (gun.Kind)
        {
            case NumberedGunKind.Sniper:
                w.HasScope = true;
                w.SemiAutomatic = true;
                w.FireRate = 1.2f;
                w.Range = SniperReach(gun);
                w.MuzzleVelocity = 520f + gun.Variant * 40f;
                w.WindFactor = 0.35f;
                w.Recoil = 2.5f;
                w.ZoomFieldOfView = MissionArsenal.ScopeFieldOfView(w.Range);
                w.StrongestZoomFieldOfView = MissionArsenal.StrongestFieldOfView(w.Range);
                w.NoiseRadius = 90f;
                break;
            case NumberedGunKind.Assault:
                w.FireRate = 9f;
                w.Range = 160f;
                w.Spread = 0.9f;
                w.Recoil = 0.6f;
                w.ZoomFieldOfView = 45f;
                break;
            default:
                w.FireRate = 1.1f;
                w.Range = 40f;
                w.Pellets = ShotgunPellets;
                w.Spread = 4f;
                w.SemiAutomatic = true;
                w.Recoil = 3f;
                w.ZoomFieldOfView = 55f;
                break;
        }
    })
    {
        ModelPosition = new(0.2f, -0.22f, -0.2f),
    };

    /// <summary>Pellets a shotgun shell scatters; the gun's damage is each pellet's.</summary>
    public const int ShotgunPellets = 8;

    /// <summary>Metres a sniper rifle of the row reaches: the dearer, the further.</summary>
    public static float SniperReach(NumberedGun gun) => 350f + gun.Variant * 75f;
}
