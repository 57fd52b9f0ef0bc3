/*
 * Tests the two things that keep enemy rounds from harming the player. The first test calls
 * EnemyFire directly with a wall in the way, then looks for impact marks. The second lets an enemy
 * attack by itself before calling the ceasefire, and compares shots and hit points afterwards.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Kit.Ai;
using Longshot.Kit.Weapons;

namespace Longshot.Kit.Tests;

/// <summary>Cover stops an enemy's rounds where the player sees them strike; the ceasefire stops every round.</summary>
public class CoverAndCeasefireTests
{
    [Fact]
    public void ARoundThatMeetsCoverStrikesItAndDoesNoHarm()
    {
        EnemyAi enemy = null!;
        using var scene = new KitScene(_ =>
        {
            enemy = EnemyRig.Build("Enemy", new Vector3(0, 0, -40), 180f, KitScene.Look);
            KitScene.Box("Wall", new Vector3(0, 1f, -2f), new Vector3(4, 2, 0.2f));
        });
        scene.Step();
        for (int i = 0; i < 20; i++) Assert.False(EnemyFire.Shoot(enemy, scene.Kit, scene.Player, 1f));
        Assert.Equal(scene.Player.Health!.MaxHitPoints, scene.Player.Health.HitPoints);
        var marks = Objects.FindAll<MeshRenderer>().Where(r => r.GameObject.ActiveInHierarchy && r.Material == ShotEffects.ImpactMaterial).ToList();
        Assert.NotEmpty(marks);
        // The wall is 0.2 thick around z = -2, so its faces lie at -2.1 and -1.9, and the range
        // allows 0.1 beyond either.
        Assert.All(marks, m => Assert.InRange(m.Transform.Position.Z, -2.2f, -1.8f));
    }

    [Fact]
    public void DuringTheCeasefireAnAttackingEnemyHoldsItsFireAndNothingHurtsThePlayer()
    {
        EnemyAi enemy = null!;
        using var scene = new KitScene(_ => enemy = EnemyRig.Build("Enemy", new Vector3(0, 0, -10), 180f, KitScene.Look));
        scene.StepSeconds(8f);
        Assert.Equal(EnemyState.Attack, enemy.State);
        int shots = enemy.ShotsAtPlayer;
        // Without shots before the ceasefire, an unchanged count after it would prove nothing.
        Assert.True(shots > 0);
        scene.Kit.CallCeasefire();
        var health = scene.Player.Health!;
        float points = health.HitPoints;
        health.TakeDamage(50f, Vector3.Zero);
        scene.StepSeconds(20f);
        Assert.Equal(shots, enemy.ShotsAtPlayer);
        Assert.Equal(points, health.HitPoints);
    }
}
