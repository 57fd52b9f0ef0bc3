using System.Numerics;
using Longshot.Engine.Input;
using Longshot.Kit.Ai;

namespace Longshot.Kit.Tests;

public class EnemyAiTests
{
    /// <summary>An enemy 30 m ahead facing the player (yaw 180 faces +Z).</summary>
    private static EnemyAi Facing(float x = 0f, float z = -30f, float yaw = 180f) =>
        EnemyRig.Build("Enemy", new Vector3(x, 0, z), yaw, KitScene.Look);

    [Theory]
    [InlineData(false, EnemyState.Attack)]
    [InlineData(true, EnemyState.Idle)]
    public void SightIsBlockedByAWall(bool wall, EnemyState expected)
    {
        EnemyAi enemy = null!;
        using var scene = new KitScene(_ =>
        {
            enemy = Facing();
            if (wall) KitScene.Box("Wall", new Vector3(0, 1.5f, -10), new Vector3(6, 3, 0.4f));
        });
        scene.StepSeconds(5f); // noticing, then the reaction time before it attacks
        Assert.Equal(expected, enemy.State);
    }

    [Fact]
    public void AnEnemyFacingAwayDoesNotSeeButHearsAShot()
    {
        EnemyAi enemy = null!;
        using var scene = new KitScene(_ => enemy = Facing(yaw: 0f));
        scene.StepSeconds(2f);
        Assert.Equal(EnemyState.Idle, enemy.State);

        scene.Player.AddLook(new Vector2(0, 30f)); // fire into the air
        scene.Click();
        Assert.Equal(EnemyState.Suspicious, enemy.State);
        scene.StepSeconds(3f); // turns toward the noise, then sees the player
        Assert.True(enemy.IsAware);
    }

    [Fact]
    public void TheAlertSpreadsToThoseNearbyOnly()
    {
        EnemyAi seer = null!, near = null!, far = null!;
        using var scene = new KitScene(_ =>
        {
            seer = Facing();
            near = Facing(x: 15f, z: -45f, yaw: 0f);
            far = Facing(x: -90f, z: -60f, yaw: 0f);
        });
        scene.StepSeconds(2f);
        Assert.True(seer.IsAware);
        Assert.True(near.IsAware); // it faces away: only the shout reached it
        Assert.Equal(EnemyState.Idle, far.State);
    }

    [Fact]
    public void AttackingEnemiesHurtThePlayerAndTheDeathEventIsRaisedOnce()
    {
        using var scene = new KitScene(_ => Facing(z: -8f));
        int deaths = 0;
        scene.Kit.PlayerDied += () => deaths++;
        scene.StepSeconds(90f);
        var health = scene.Player.Health!;
        Assert.True(health.IsDead);
        Assert.Equal(0f, health.HitPoints);
        Assert.Equal(1, deaths);
    }

    /// <summary>The share of an enemy's shots at the player that hit, over many shots from <paramref name="distance"/> metres.</summary>
    private static float HitShare(float distance, bool playerKeepsStill)
    {
        EnemyAi enemy = null!;
        using var scene = new KitScene(_ => enemy = Facing(z: -distance));
        enemy.ShotDamage = 0f; // the player must live through every shot
        scene.Hold(Key.A, !playerKeepsStill); // strafing: the distance hardly changes
        scene.StepSeconds(3.5f);
        int hits = 0;
        const int shots = 600;
        for (int i = 0; i < shots; i++)
            if (EnemyFire.Shoot(enemy, scene.Kit, scene.Player)) hits++;
        return hits / (float)shots;
    }

    [Fact]
    public void AccuracyFallsWithDistanceAndRisesWhileThePlayerKeepsStill()
    {
        float close = HitShare(10f, false), mid = HitShare(100f, false), far = HitShare(400f, false);
        float midStill = HitShare(100f, true);
        Assert.InRange(close, 0.4f, 0.65f); // about one shot in two up close
        Assert.True(mid < close - 0.2f, $"at 100 m {mid}, at 10 m {close}");
        Assert.InRange(far, 0.01f, 0.1f); // a long way off, rarely, but never never
        Assert.True(far < mid, $"at 400 m {far}, at 100 m {mid}");
        Assert.True(midStill > mid + 0.2f, $"still {midStill}, moving {mid}");
    }

    [Theory]
    [InlineData(60f)]
    [InlineData(100f)]
    [InlineData(200f)]
    public void AStillPlayerWhoMissedOnceHasFifteenSecondsToFireAgain(float distance)
    {
        var guards = new List<EnemyAi>();
        // A squad facing the player across open ground; the shot is loud enough for all of them to hear it.
        using var scene = new KitScene(_ =>
        {
            foreach (float x in new[] { -7f, -3f, 3f, 7f }) guards.Add(Facing(x, -distance));
            foreach (var g in guards) g.ViewDistance = distance + 40f;
        }, weapons: [KitScene.Rifle(w => w.NoiseRadius = distance + 40f)]);
        float died = float.NaN;
        scene.Kit.PlayerDied += () => died = Longshot.Engine.Time.GameTime.Time;
        float missed = Longshot.Engine.Time.GameTime.Time;
        scene.Click(); // straight down the gap between the guards
        Assert.Equal(1, scene.Held.ShotsFired);
        Assert.All(guards, g => Assert.False(g.GetComponent<Longshot.Kit.Damage.CharacterHealth>()!.IsDead));

        scene.StepSeconds(15f);
        if (!float.IsNaN(died)) Assert.Fail($"down {died - missed:0.0} s after the miss");
        Assert.All(guards, g => Assert.Equal(EnemyState.Attack, g.State)); // they did come for the player
    }

    [Fact]
    public void AFrightenedCivilianShowsNoAlertMarker()
    {
        EnemyAi hostage = null!;
        using var scene = new KitScene(_ => hostage = EnemyRig.Build("Hostage", new Vector3(3, 0, -20), 180f, KitScene.Look, civilian: true, civilianLayer: 14));
        scene.Click(); // a shot close by
        scene.Step(3);
        Assert.Equal(EnemyState.Suspicious, hostage.State);
        Assert.False(hostage.Marker!.Enabled);
    }

    [Fact]
    public void ThroughTheScopeAFarEnemysMarkerKeepsASensibleSize()
    {
        EnemyAi guard = null!;
        using var scene = new KitScene(_ => guard = Facing(z: -200f));
        guard.Warn(Vector3.Zero);
        scene.Step(2);
        float plain = guard.Marker!.Transform.LocalScale.X;
        scene.Tap(Key.Z); // the rifle's 12 degree scope
        scene.StepSeconds(0.6f);
        float scoped = guard.Marker.Transform.LocalScale.X;
        Assert.True(plain > 3f, $"{plain}");
        Assert.InRange(scoped, AlertMarker.MinSize, plain * 0.35f);
    }

    [Fact]
    public void ADeadEnemyFallsAndItsCollidersGoOff()
    {
        EnemyAi enemy = null!;
        using var scene = new KitScene(_ => enemy = Facing(yaw: 0f));
        enemy.GetComponent<Damage.CharacterHealth>()!.ApplyDamage(1000f);
        scene.StepSeconds(1f);
        Assert.Equal(EnemyState.Dead, enemy.State);
        Assert.All(enemy.GetComponentsInChildrenOf(), c => Assert.False(c.Enabled));
        Assert.True(Vector3.Dot(enemy.Transform.Up, Vector3.UnitY) < 0.1f);
        Assert.DoesNotContain(enemy, scene.Kit.Enemies);
    }
}

internal static class EnemyTestExtensions
{
    public static List<Longshot.Engine.Physics.Collider> GetComponentsInChildrenOf(this EnemyAi enemy) =>
        enemy.GameObject.GetComponentsInChildren<Longshot.Engine.Physics.Collider>(includeInactive: true);
}
