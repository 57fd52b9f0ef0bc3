/*
 * Weapon behaviour is checked here through simulated play: each test builds its own scene, feeds
 * it pointer, key or auto-fire input, advances game time, then reads the held weapon, the player
 * or the target. No test calls the weapon's firing or reloading directly, so input handling,
 * timing and hit detection are exercised together. Results depend on how much time has been
 * stepped so far, so the order and length of the steps within a test matter. The scene is disposed
 * at the end of each test, and nothing carries over to the next.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.Physics;
using Longshot.Kit.Damage;
using Longshot.Kit.Weapons;

namespace Longshot.Kit.Tests;

public class WeaponTests
{
    [Fact]
    public void FireRateClipAndReloadTiming()
    {
        // Seven rounds in reserve are enough for one full reload and leave 2, so the later top-up
        // draws on a nearly spent reserve.
        using var scene = new KitScene(weapons: [KitScene.Gun("Rifle", w => { w.ClipSize = 5; w.LoadedRounds = 5; w.ReserveRounds = 7; w.FireRate = 10f; w.ReloadTime = 1.5f; })]);
        var gun = scene.Held;
        scene.HoldPointer(PointerButton.Left);
        scene.StepSeconds(0.25f); // 10 rounds a second: the first at once, then one every 0.1 s
        Assert.Equal(3, gun.ShotsFired);
        // This brings the clock to 0.55 s. Shots fall at about 0, 0.1, 0.2, 0.3 and 0.4 s, so the
        // fifth empties the clip and a sixth is impossible.
        scene.StepSeconds(0.3f);
        Assert.Equal(5, gun.ShotsFired);
        Assert.True(gun.IsReloading); // by itself, on empty
        // The trigger must be up before the reload ends, or the gun would fire again from the new
        // clip and spoil the round counts below.
        scene.HoldPointer(PointerButton.Left, false);

        // The clock reaches 1.75 s here, short of the reload's end at about 1.92 s; the next step
        // takes it to 2.15 s, past it.
        scene.StepSeconds(1.2f); // the reload began in the frame after the fifth shot, at about 0.42 s
        Assert.True(gun.IsReloading);
        scene.StepSeconds(0.4f);
        Assert.False(gun.IsReloading);
        Assert.Equal((5, 2), (gun.LoadedRounds, gun.ReserveRounds));

        // One shot makes room in the clip, since R does nothing when it is full. The clip goes
        // from 5 to 4, and the reload moves a single round across, taking the reserve from 2 to 1.
        scene.Click();
        scene.Tap(Key.R);
        scene.StepSeconds(1.6f);
        Assert.Equal((5, 1), (gun.LoadedRounds, gun.ReserveRounds)); // R tops up from what is left
    }

    [Fact]
    public void RecoilThrowsTheViewUpAndMostOfItSettlesBack()
    {
        using var scene = new KitScene(weapons: [KitScene.Rifle(w => w.Recoil = 3f)]);
        scene.HoldPointer(PointerButton.Left);
        scene.Step();
        Assert.InRange(scene.Player.Pitch, 2.5f, 3.01f);
        // Releasing after a single step keeps this to one kick of 3, of which about 0.6 should
        // remain.
        scene.HoldPointer(PointerButton.Left, false);
        scene.StepSeconds(0.6f);
        Assert.InRange(scene.Player.Pitch, 0.55f, 0.65f); // a fifth of the kick stays: the shooter brings it down
    }

    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(4f, false)]
    public void ABladeHitsOnlyWithinItsReachAndUsesNoRounds(float distance, bool hits)
    {
        CharacterHealth dummy = null!;
        using var scene = new KitScene(_ =>
        {
            // The box is 0.2 deep, so its near face stands at 1.4 or 3.9, clearly inside or
            // outside the reach of 2.
            var box = KitScene.Box("Dummy", new Vector3(0, 1.62f, -distance), new Vector3(0.6f, 0.6f, 0.2f), 14);
            dummy = box.AddComponent<CharacterHealth>(h => h.MaxHitPoints = 100f);
        }, weapons: [KitScene.Gun("Knife", w => { w.IsMelee = true; w.Range = 2f; w.Damage = 50f; w.FireRate = 2f; w.LoadedRounds = 0; w.ReserveRounds = 0; })]);
        scene.Click();
        Assert.Equal(hits ? 50f : 100f, dummy.HitPoints);
        // A swing counts as a shot whether or not it lands, and the empty clip neither blocks it
        // nor starts a reload.
        Assert.Equal(1, scene.Held.ShotsFired);
        Assert.Equal(0, scene.Held.LoadedRounds);
        Assert.False(scene.Held.IsReloading);
    }

    [Fact]
    public void SemiAutomaticFiresOncePerPress()
    {
        using var scene = new KitScene();
        scene.HoldPointer(PointerButton.Left);
        scene.StepSeconds(3f);
        Assert.Equal(1, scene.Held.ShotsFired);
    }

    [Theory]
    [InlineData(true, KitScene.EnemyLayer, true)]
    [InlineData(false, KitScene.EnemyLayer, false)]
    [InlineData(true, 0, false)]
    [InlineData(true, 14, false)]
    public void AutoFireShootsOnlyAtTheEnemyLayerWhileOn(bool on, int layer, bool fires)
    {
        // The trigger is never pressed, so any shot comes from auto-fire. The target stays in the
        // same place in all cases; only its layer and the setting vary.
        using var scene = new KitScene(_ => KitScene.Box("Target", new Vector3(0, 1.62f, -20), new Vector3(1, 1, 1), layer),
            weapons: [KitScene.Gun("Rifle")]);
        scene.AutoFire = on;
        scene.StepSeconds(0.5f);
        Assert.Equal(on, scene.Held.AutoFireOn);
        Assert.Equal(fires, scene.Held.ShotsFired > 0);
    }

    [Fact]
    public void AutoFireFiresASemiAutomaticWeaponOncePerShotItsFireRateAllows()
    {
        using var scene = new KitScene(_ => KitScene.Box("Target", new Vector3(0, 1.62f, -20), Vector3.One, KitScene.EnemyLayer));
        Assert.True(scene.Held.SemiAutomatic);
        scene.Held.FireRate = 2f;
        // A clip of 30 keeps a reload from interrupting the count.
        scene.Held.LoadedRounds = scene.Held.ClipSize = 30;
        scene.AutoFire = true;
        // At 2 rounds a second, shots are due at about 0, 0.5, 1, 1.5 and 2 s, which makes five;
        // four allows for a late first shot.
        scene.StepSeconds(2.2f);
        Assert.InRange(scene.Held.ShotsFired, 4, 5);
    }

    [Fact]
    public void TheWeaponListAndStartingIndexCanBeChangedBeforeTheFirstPick()
    {
        SceneObject extra = null!;
        using var scene = new KitScene(s =>
        {
            // What a hand-over script does as the player becomes active: replace entry 1 and start there.
            extra = new SceneObject("Handed Over");
            extra.Transform.SetParent(s.Player.Head!.Find("Weapon Camera"), false);
            extra.AddComponent<Weapon>(w => w.DisplayName = "Handed Over");
            var list = s.Player.GetComponent<PlayerWeapons>()!;
            // The swap has to happen in this callback, before the first weapon is picked; the
            // asserts then show that the replacement is held and entry 0 is inactive.
            list.Weapons[1] = extra;
            list.StartingWeaponIndex = 1;
        }, weapons: [KitScene.Gun("A"), KitScene.Gun("B")]);
        Assert.Equal("Handed Over", scene.Held.DisplayName);
        Assert.True(extra.ActiveSelf);
        Assert.False(scene.Weapons.Weapons[0].ActiveSelf);
    }

    [Fact]
    public void SwitchingSkipsWeaponsThatAreNotCarried()
    {
        using var scene = new KitScene(weapons: [KitScene.Gun("A"), KitScene.Gun("B", w => w.Carried = false), KitScene.Gun("C")]);
        Assert.Equal(0, scene.Weapons.CurrentIndex);
        scene.Tap(Key.E);
        Assert.Equal(2, scene.Weapons.CurrentIndex);
        // Digit2 asks for index 1, which is not carried, so the request is ignored and index 2
        // stays in hand.
        scene.Tap(Key.Digit2);
        Assert.Equal(2, scene.Weapons.CurrentIndex);
        scene.Tap(Key.Digit1);
        Assert.Equal(0, scene.Weapons.CurrentIndex);
        scene.Tap(Key.Q);
        Assert.Equal(2, scene.Weapons.CurrentIndex);
    }

    [Fact]
    public void ZoomNarrowsTheViewAndAReloadLowersIt()
    {
        using var scene = new KitScene();
        scene.Tap(Key.Z);
        // Half a second gives the view time to narrow; the field of view is then compared to one
        // decimal place.
        scene.StepSeconds(0.5f);
        Assert.True(scene.Aiming.Zoomed);
        Assert.Equal(scene.Held.ZoomFieldOfView, scene.Aiming.WorldCamera!.FieldOfView, 1);
        Assert.False(scene.Aiming.WeaponCamera!.Enabled); // a scoped weapon hides its model
        scene.Tap(Key.R);
        Assert.False(scene.Held.IsReloading); // full clip: nothing to reload
        scene.Click();
        scene.Tap(Key.R);
        Assert.True(scene.Aiming.IsReloading);
        Assert.False(scene.Aiming.Zoomed);
    }
}
