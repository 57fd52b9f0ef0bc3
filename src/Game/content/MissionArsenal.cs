using Longshot.Engine.Rendering;
using Longshot.Game.Arsenal;
using Longshot.Game.Content.Guns;
using Longshot.Game.Content.Procedural.Meshes;
using Longshot.Kit.Weapons;

namespace Longshot.Game.Content;

/// <summary>
/// How each catalogue weapon behaves in a mission, as the kit's weapon numbers: sniper rifles are scoped,
/// single-shot and slow-flying enough to need hold-over at range; assault rifles are automatic; pistols are
/// close-range sidearms. The numbers the store shows are the numbers that play.
/// </summary>
public static class MissionArsenal
{
    public const int SniperCategory = 0;

    /// <summary>The catalogue's pistols: an equipped one is carried as the sidearm, in place of the free one.</summary>
    public const int PistolCategory = 2;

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

    /// <summary>Sway in degrees of a scope on a weapon of accuracy 0; the share of accuracy missing scales it down.</summary>
    public const float SwayAtZeroAccuracy = 0.6f;

    /// <summary>Hip-fire spread in degrees per point of accuracy below 100.</summary>
    public const float SpreadPerMissingPoint = 0.05f;

    /// <summary>
    /// The kit's numbers for a catalogue weapon, taken from the numbers the store shows: damage per hit, fire rate
    /// (the shown number is seconds between shots), reload seconds, range in metres and magazine size as they are;
    /// accuracy sets the spread from the hip (halved over the sights, none through a scope) and the scope's sway;
    /// range also sets a rifle's muzzle velocity and how far its scope zooms (a longer reach, a stronger scope).
    /// </summary>
    public static WeaponSetup For(WeaponsList weapon, int category, int index) => new(weapon.name, w =>
    {
        int clip = Math.Max(1, (int)weapon.clipSize);
        w.ClipSize = w.LoadedRounds = clip;
        w.ReserveRounds = clip * 6;
        w.Damage = weapon.Damage;
        w.FireRate = 1f / MathF.Max(0.05f, weapon.FireRate);
        w.ReloadTime = weapon.ReloadTime;
        w.Range = MathF.Max(weapon.Range, 10f);
        float missing = Math.Clamp(100f - weapon.Accuracy, 0f, 100f);
        w.Spread = missing * SpreadPerMissingPoint;
        w.Sway = SwayAtZeroAccuracy * missing / 100f;
        switch (category)
        {
            case SniperCategory:
                w.HasScope = true;
                w.SemiAutomatic = true;
                w.AimedSpread = 0f;
                w.MuzzleVelocity = MuzzleVelocity(weapon.Range);
                w.WindFactor = 0.35f;
                w.Recoil = 2.5f;
                w.ZoomFieldOfView = ScopeFieldOfView(weapon.Range);
                w.StrongestZoomFieldOfView = StrongestFieldOfView(weapon.Range);
                w.NoiseRadius = 90f;
                break;
            case 1:
                w.AimedSpread = w.Spread * 0.5f;
                w.Recoil = 0.6f;
                w.ZoomFieldOfView = 45f;
                break;
            default:
                w.AimedSpread = w.Spread * 0.5f;
                w.SemiAutomatic = true;
                w.ZoomFieldOfView = 55f;
                break;
        }
        // Shots and flashes start at the gun's own muzzle, at the scale it is held.
        w.MuzzleOffset = GunParts.Body(category, index).Muzzle * HeldScale(category);
    })
    {
        ModelPosition = category == 2 ? new(0.16f, -0.17f, -0.36f) : new(0.2f, -0.22f, -0.2f),
    };

    /// <summary>How big a catalogue gun is held in view: long guns a little smaller, so they stay clear of the centre.</summary>
    public static float HeldScale(int category) => category == 2 ? 1f : 0.75f;

    /// <summary>Metres per second of a rifle round: faster for a longer reach, so it drops less.</summary>
    public static float MuzzleVelocity(float range) => 420f + range * 0.3f;

    /// <summary>Field of view the scope comes up at: 20 degrees at 400 m reach, narrower for longer reach.</summary>
    public static float ScopeFieldOfView(float range) => Math.Clamp(8000f / MathF.Max(range, 1f), 8f, 30f);

    /// <summary>The strongest the scope zooms to: 8 degrees at 400 m reach, down to 4 for the longest.</summary>
    public static float StrongestFieldOfView(float range) => Math.Clamp(3200f / MathF.Max(range, 1f), 3f, 12f);
}
