/*
 * Compares Ballistics.Solve with the closed formulas for drop and drift, then fires a shot in a
 * KitScene to see the same effect on a target. Both use the same velocity, wind and wind factor
 * constants where they apply, so their figures can be compared.
 */
using System.Numerics;
using Longshot.Engine.Settings;
using Longshot.Kit.Input;
using Longshot.Kit.Weapons;

namespace Longshot.Kit.Tests;

public class BallisticsTests
{
    private const float Velocity = 400f, WindFactor = 0.3f;
    private static readonly Vector3 Crosswind = new(3f, 0f, 0f);

    [Theory]
    [InlineData(100f)]
    [InlineData(200f)]
    public void DropAndDriftMatchTheClosedForm(float range)
    {
        var s = Ballistics.Solve(Vector3.Zero, -Vector3.UnitZ, range, Velocity, Crosswind, WindFactor);
        // At 200 m the flight takes 0.5 s, so the drop is 0.5 * 9.81 * 0.25, about 1.23 m, and the
        // drift is 3 * 0.5 * 0.3 = 0.45 m.
        float t = range / Velocity;
        Assert.Equal(t, s.FlightTime, 5);
        Assert.Equal(0.5f * 9.81f * t * t, s.Drop, 4);
        Assert.Equal(3f * t * WindFactor, s.Drift.X, 4);
        Assert.Equal(new Vector3(3f * t * WindFactor, -0.5f * 9.81f * t * t, -range), s.Point);
    }

    [Fact]
    public void WindAlongTheLineOfAimDoesNotDrift()
    {
        var s = Ballistics.Solve(Vector3.Zero, -Vector3.UnitZ, 200f, Velocity, new Vector3(0, 0, -5f), WindFactor);
        Assert.Equal(Vector3.Zero, s.Drift);
    }

    [Theory]
    [InlineData(false, 200f, false)] // aimed at the head at 200 m, the round drops below the plate
    [InlineData(true, 200f, true)] // easy aim: straight to the point of aim
    [InlineData(false, 25f, true)]
    public void ARifleShotLandsLowUnlessEasyAimIsOn(bool easyAim, float distance, bool hitsHead)
    {
        var store = new MemorySettingsStore();
        store.SetInt(LookSettings.EasyAimKey, easyAim ? 1 : 0);
        // At 25 m the flight takes 0.0625 s, so a drop of about 0.02 m and a drift of about 0.06 m
        // at most leave the round on the plate.
        using var scene = new KitScene(_ => KitScene.Box("Plate", new Vector3(0, 1.62f, -distance), new Vector3(0.3f, 0.3f, 0.1f), 14),
            weapons: [KitScene.Rifle(w => w.MuzzleVelocity = Velocity)]);
        scene.Host.World.Settings = store;
        // The input has to reload after the store is swapped and before the click, or the shot
        // would not use this row's easy-aim setting.
        scene.Kit.Input.ReloadSettings();
        scene.Kit.Wind = Crosswind;
        Damage.CharacterHealth? plate = null;
        plate = Longshot.Engine.Core.SceneObject.Find("Plate")!.AddComponent<Damage.CharacterHealth>(h => h.MaxHitPoints = 1000f);
        scene.Click();
        Assert.Equal(hitsHead, plate.HitPoints < 1000f);
    }
}
