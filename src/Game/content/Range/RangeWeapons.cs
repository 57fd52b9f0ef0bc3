/*
 * Lists the loadout that the range scene hands to the player rig. Each setup pairs a callback that
 * fills in the weapon's numbers with its model, material and place in view, and each call of
 * Create makes new setups. Settings that a callback doesn't name keep the weapon's own defaults.
 */
using System.Numerics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Procedural.Meshes;
using Longshot.Game.Content.Procedural.Sounds;
using Longshot.Kit.Weapons;

namespace Longshot.Game.Content.Range;

/// <summary>The range's three weapons: a bolt-action sniper rifle with a scope and real drop, a pistol and a shotgun.</summary>
public static class RangeWeapons
{
    public static IReadOnlyList<WeaponSetup> Create() =>
    [
        new WeaponSetup("Sniper Rifle", w =>
        {
            w.ClipSize = 5; w.LoadedRounds = 5; w.ReserveRounds = 25; w.FireRate = 0.8f; w.ReloadTime = 2.6f;
            w.Damage = 95f; w.Range = 800f; w.SemiAutomatic = true; w.HasScope = true; w.ZoomFieldOfView = 10f;
            // Only this weapon sets a muzzle velocity and a wind factor here. At a steady 420 m/s
            // a round needs about 0.48 s to reach the 200 m plate.
            w.MuzzleVelocity = 420f; w.WindFactor = 0.35f; w.Recoil = 3f; w.NoiseRadius = 120f;
            w.FireSound = SoundEffects.Gunshot(1); w.ReloadSound = SoundEffects.Reload(1);
            w.MuzzleOffset = new Vector3(0, 0.05f, -0.95f);
        }, WeaponMeshes.Rifle().Mesh, new Material("Rifle", Color.White)) { ModelPosition = new Vector3(0.2f, -0.22f, -0.2f), ModelScale = new Vector3(0.75f) },
        new WeaponSetup("Pistol", w =>
        {
            w.ClipSize = 12; w.LoadedRounds = 12; w.ReserveRounds = 48; w.FireRate = 5f; w.ReloadTime = 1.4f;
            // Against a range soldier's 150 hit points, unmultiplied hits of 28 take six (168),
            // while the rifle's 95 takes two.
            w.Damage = 28f; w.Range = 120f; w.SemiAutomatic = true; w.ZoomFieldOfView = 45f; w.Recoil = 1.2f; w.NoiseRadius = 50f;
            w.FireSound = SoundEffects.Gunshot(2); w.ReloadSound = SoundEffects.Reload(2);
            w.MuzzleOffset = new Vector3(0, 0.05f, -0.2f);
        }, WeaponMeshes.Pistol().Mesh, new Material("Pistol", Color.White)) { ModelPosition = new Vector3(0.16f, -0.17f, -0.36f) },
        new WeaponSetup("Shotgun", w =>
        {
            w.ClipSize = 6; w.LoadedRounds = 6; w.ReserveRounds = 24; w.FireRate = 1.2f; w.ReloadTime = 2.2f;
            // With 8 pellets on target a shot does 8 × 18 = 144, just short of a soldier's 150.
            w.Damage = 18f; w.Range = 60f; w.Pellets = 8; w.Spread = 3.5f; w.ZoomFieldOfView = 50f; w.Recoil = 4f; w.NoiseRadius = 70f;
            w.FireSound = SoundEffects.Gunshot(3); w.ReloadSound = SoundEffects.Reload(3);
            w.MuzzleOffset = new Vector3(0, 0.05f, -0.8f);
        }, WeaponMeshes.Shotgun().Mesh, new Material("Shotgun", Color.White)) { ModelPosition = new Vector3(0.2f, -0.22f, -0.22f), ModelScale = new Vector3(0.8f) },
    ];
}
