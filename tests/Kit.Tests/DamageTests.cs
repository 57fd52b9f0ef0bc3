/*
 * Follows damage from a shot or a direct call through CharacterHealth to the events that report
 * it. In the shooting tests a click fires the held gun at a body straight ahead; the others call
 * ApplyDamage or TakeHit to check the rules without aiming. The scene callback builds the target
 * while KitScene is constructed, so the variables it fills are ready on the next line. Event
 * counters are attached before the damage, since they see only what happens afterwards.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Kit.Ai;
using Longshot.Kit.Damage;
using Longshot.Kit.Weapons;

namespace Longshot.Kit.Tests;

public class DamageTests
{
    [Fact]
    public void ThreePelletsOnADyingBodyRaiseTheDeathEventsOnce()
    {
        EnemyAi enemy = null!;
        // Two pellets of 25 exceed the 30 hit points, so the third strikes a body that is already
        // dead, the case that could raise the events twice. Zero spread keeps all three on one
        // line.
        using var scene = new KitScene(s => enemy = EnemyRig.Build("Enemy", new Vector3(0, 0, -8), 0f, KitScene.Look, hitPoints: 30f),
            weapons: [KitScene.Gun("Shotgun", w => { w.Pellets = 3; w.Spread = 0f; w.Damage = 25f; w.SemiAutomatic = true; })]);
        var health = enemy.GetComponent<CharacterHealth>()!;
        int own = 0, kit = 0;
        health.Died += _ => own++;
        scene.Kit.EnemyDied += (_, _) => kit++;
        scene.Player.AddLook(new Vector2(0, -5f)); // aim at the trunk

        scene.Click();

        Assert.Equal(1, own);
        Assert.Equal(1, kit);
        Assert.True(health.HitPoints <= 0f);
        Assert.Equal(EnemyState.Dead, enemy.State);
    }

    [Fact]
    public void DamageToABodyAtZeroIsIgnored()
    {
        CharacterHealth health = null!;
        using var scene = new KitScene(_ => health = new SceneObject("Dummy").AddComponent<CharacterHealth>(h => h.MaxHitPoints = 50f), player: false);
        int deaths = 0, hurt = 0;
        health.Died += _ => deaths++;
        health.Damaged += (_, _) => hurt++;
        scene.Kit.EnemyDied += (_, _) => deaths++;

        // Exactly 50 of 50: reaching zero is enough for a kill.
        Assert.Equal(HitKind.Kill, health.ApplyDamage(50f));
        Assert.Equal(HitKind.None, health.ApplyDamage(10f));
        // Set by hand to show that the guard covers negative values as well as zero, and that an
        // ignored hit leaves -5 as it is.
        health.HitPoints = -5f;
        Assert.Equal(HitKind.None, health.ApplyDamage(10f));

        Assert.Equal(2, deaths); // own event and the kit's, once each
        // The killing blow raises Damaged as well as Died; the two ignored calls raise neither.
        Assert.Equal(1, hurt);
        Assert.Equal(-5f, health.HitPoints);
    }

    [Theory]
    [InlineData(true, 90f * HitZone.DefaultHeadMultiplier, HitKind.Kill)]
    [InlineData(false, 90f, HitKind.Hit)]
    public void HeadZoneMultipliesTheDamage(bool head, float expectedDamage, HitKind expected)
    {
        EnemyAi enemy = null!;
        using var scene = new KitScene(s => enemy = EnemyRig.Build("Enemy", new Vector3(0, 0, -20), 0f, KitScene.Look, hitPoints: 150f));
        var health = enemy.GetComponent<CharacterHealth>()!;
        // The head is a sphere on a child object and the trunk a capsule on the enemy itself.
        // TakeHit works out the zone from the collider it is given.
        var zone = head ? enemy.Transform.Find("Head")!.GameObject.GetComponent<SphereCollider>()! : (Collider)enemy.GetComponent<CapsuleCollider>()!;

        var kind = health.TakeHit(90f, zone);

        Assert.Equal(expected, kind);
        // A trunk hit leaves 150 - 90 = 60. A head kill needs a multiplier of at least 150 / 90,
        // about 1.67, and the full amount is subtracted, so the result is not clamped at zero.
        Assert.Equal(150f - expectedDamage, health.HitPoints, 3);
        Assert.Equal(head, health.LastHitWasHead);
    }

    [Fact]
    public void ARifleHeadShotKillsOutright()
    {
        EnemyAi enemy = null!;
        // Velocity 0 makes the shot hitscan, so no drop carries it off the head at 30 m.
        using var scene = new KitScene(s => enemy = EnemyRig.Build("Enemy", new Vector3(0, 0, -30), 0f, KitScene.Look, hitPoints: 150f),
            weapons: [KitScene.Rifle(w => w.MuzzleVelocity = 0f)]);
        int kills = 0;
        scene.Kit.EnemyDied += (_, _) => kills++;

        scene.Click(); // the eye and the head are at the same height, straight ahead

        Assert.Equal(1, kills);
        Assert.True(enemy.GetComponent<CharacterHealth>()!.LastHitWasHead);
    }

    [Theory]
    [InlineData(0f, true)] // hitscan: the round strikes the head the eye looks at
    [InlineData(100f, false)] // slow rifle round: it drops about 0.44 m over 30 m, onto the trunk
    public void TheKillHandsOverTheRoundThatStruck(float muzzleVelocity, bool head)
    {
        EnemyAi enemy = null!;
        using var scene = new KitScene(s => enemy = EnemyRig.Build("Enemy", new Vector3(0, 0, -30), 0f, KitScene.Look, hitPoints: 10f),
            weapons: [KitScene.Rifle(w => w.MuzzleVelocity = muzzleVelocity)]);
        ShotHit? kill = null;
        CharacterHealth? died = null;
        scene.Kit.EnemyDied += (health, shot) => (died, kill) = (health, shot);
        var (origin, direction) = scene.Aiming.AimRay;
        // Taken before the click, to have the muzzle position from which the round leaves.
        var muzzle = scene.Held.Transform.TransformPoint(scene.Held.MuzzleOffset);
        // Where the round will strike, found before the shot: along the aim, or along the line to where it has dropped to.
        var flown = muzzleVelocity > 0f ? Ballistics.Solve(origin, direction, 29.8f, muzzleVelocity, Vector3.Zero, 0f).Point : origin + direction * 30f;
        // Finds the expected surface independently of the shot. At 100 m/s, 29.8 m takes 0.298 s
        // and gives a drop of 0.5 * 9.81 * 0.0888, about 0.44 m. The straight ray only
        // approximates the curved path, hence the looser tolerances on point and distance below.
        Assert.True(Physics.Raycast(origin, flown - origin, out var surface, 31f, scene.Kit.Config.ShotMask));

        scene.Click();

        Assert.Same(enemy.GetComponent<CharacterHealth>(), died);
        // IsType fails on null, so this also proves that the event carried a shot.
        var shot = Assert.IsType<ShotHit>(kill);
        Assert.Same(scene.Held, shot.Weapon);
        Assert.Equal(head, shot.IsHead);
        Assert.True(Vector3.Distance(muzzle, shot.Muzzle) < 1e-4f);
        // Origin, direction, distance and point must agree with one another, even when the round
        // has dropped below the aim.
        Assert.True(Vector3.Distance(shot.Origin + shot.Direction * shot.Distance, shot.Point) < 1e-3f);
        Assert.Same(died, CharacterHealth.Of(surface.Collider));
        Assert.True(Vector3.Distance(surface.Point, shot.Point) < 0.02f, $"struck {surface.Point}, handed over {shot.Point}");
        Assert.Equal(surface.Distance, shot.Distance, 1);
    }

    [Fact]
    public void ShootingACivilianRaisesTheHostageEventAndItsDeathIsNoKill()
    {
        EnemyAi civilian = null!;
        using var scene = new KitScene(s => civilian = EnemyRig.Build("Hostage", new Vector3(0, 0, -15), 0f, KitScene.Look, civilian: true, civilianLayer: 14));
        int hostage = 0, kills = 0;
        scene.Kit.HostageShot += _ => hostage++;
        scene.Kit.EnemyDied += (_, _) => kills++;

        scene.Click();

        // The civilian dies, yet EnemyDied stays silent, so code that counts kills through that
        // event does not count hostages.
        Assert.Equal(1, hostage);
        Assert.Equal(0, kills);
        Assert.True(civilian.GetComponent<CharacterHealth>()!.IsDead);
        // The layer passed to Build must still be set after death.
        Assert.Equal(14, civilian.GameObject.Layer);
        Assert.False(civilian.Armed);
    }
}
