using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Engine.Time;
using Longshot.Game.Frontend;
using Longshot.Kit;
using Longshot.Kit.Ai;
using Longshot.Kit.Player;
using Longshot.Kit.Weapons;
using Xunit.Abstractions;

namespace Longshot.Game.Tests.Frontend;

/// <summary>
/// What each difficulty does to a player who stands still in the open once a group has seen them: how soon the
/// first round hits and how long the player lasts, measured over many fights at a mission's range.
/// </summary>
public class DifficultyDuelTests(ITestOutputHelper output)
{
    private const int EnemyLayer = 13;
    private const int Fights = 24;

    private static readonly CharacterLook Look = new(
        new Mesh("body", [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], new Vector3[3], new Vector2[3], [0, 1, 2]), new Material("b", Color.Gray),
        new Mesh("head", [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], new Vector3[3], new Vector2[3], [0, 1, 2]), new Material("h", Color.Gray),
        new Vector3(0, 1.62f, 0), 0.13f);

    /// <summary>One fight: <paramref name="enemies"/> alerted enemies at <paramref name="range"/> metres; the time of the first hit and of the death (NaN when none came within the limit), and the health the first three rounds of the first enemy took.</summary>
    private static (float FirstHit, float Death, float FirstThreeDamage) Fight(Difficulty difficulty, int seed, int enemies, float range, float limit = 120f)
    {
        using var host = new EngineHost(throwOnLoggedException: true);
        host.World.Random = new Random(seed);
        FirstPersonKit.Install(host.World, DifficultySetting.KitConfigFor(EnemyLayer, difficulty));
        var group = new List<EnemyAi>();
        FirstPersonController player = null!;
        host.World.Scenes.Register("Duel", () =>
        {
            var floor = new SceneObject("Floor");
            floor.AddComponent<BoxCollider>(b => { b.Size = new Vector3(600, 1, 600); b.Center = new Vector3(0, -0.5f, 0); });
            player = PlayerRig.Build("Player", Vector3.Zero, 0f, [new WeaponSetup("Rifle", w => w.Range = 500f)]);
            for (int i = 0; i < enemies; i++)
            {
                var enemy = EnemyRig.Build("Enemy", new Vector3((i - (enemies - 1) / 2f) * 6f, 0, -range), 180f, Look);
                enemy.ViewDistance = range + 50f;
                group.Add(enemy);
            }
        });
        host.Boot("Duel");
        host.Step();
        foreach (var e in group) e.Warn(Vector3.Zero);
        float start = GameTime.Time, firstHit = float.NaN, death = float.NaN, firstThree = float.NaN;
        var health = player.Health!;
        health.Damaged += _ => { if (float.IsNaN(firstHit)) firstHit = GameTime.Time - start; };
        health.Died += () => death = GameTime.Time - start;
        while (float.IsNaN(death) && GameTime.Time - start < limit)
        {
            host.Step();
            if (float.IsNaN(firstThree) && group[0].ShotsAtPlayer >= 3) firstThree = health.MaxHitPoints - health.HitPoints;
        }
        return (firstHit, death, firstThree);
    }

    private (float FirstHit, float Death) Average(Difficulty difficulty, int enemies, float range)
    {
        var fights = Enumerable.Range(1, Fights).Select(seed => Fight(difficulty, seed, enemies, range)).ToList();
        // A fight the player outlived counts at the limit: it only makes the figure smaller than the truth.
        float firstHit = fights.Average(f => float.IsNaN(f.FirstHit) ? 120f : f.FirstHit);
        float death = fights.Average(f => float.IsNaN(f.Death) ? 120f : f.Death);
        output.WriteLine($"{difficulty}, {enemies} at {range} m: first hit after {firstHit:0.0} s, down after {death:0.0} s");
        return (firstHit, death);
    }

    [Fact]
    public void EachStepGivesAStillPlayerClearlyMoreTimeBeforeTheFirstHitAndBeforeDeath()
    {
        var easy = Average(Difficulty.Easy, 3, 80f);
        var normal = Average(Difficulty.Normal, 3, 80f);
        var hard = Average(Difficulty.Hard, 3, 80f);
        Assert.True(easy.FirstHit > normal.FirstHit * 1.3f, $"first hit: easy {easy.FirstHit:0.0} s, normal {normal.FirstHit:0.0} s");
        Assert.True(normal.FirstHit > hard.FirstHit * 1.3f, $"first hit: normal {normal.FirstHit:0.0} s, hard {hard.FirstHit:0.0} s");
        Assert.True(easy.Death > normal.Death * 1.3f, $"death: easy {easy.Death:0.0} s, normal {normal.Death:0.0} s");
        Assert.True(normal.Death > hard.Death * 1.3f, $"death: normal {normal.Death:0.0} s, hard {hard.Death:0.0} s");
        // On normal a group that has seen a still player leaves time to find cover or answer.
        Assert.True(normal.FirstHit > 6f, $"normal, first hit after {normal.FirstHit:0.0} s");
        Assert.True(normal.Death > 25f, $"normal, down after {normal.Death:0.0} s");
    }

    /// <summary>The first shots of an enemy that has just seen the player go wide, at the ranges the missions use.</summary>
    [Theory]
    [InlineData(60f)]
    [InlineData(80f)]
    [InlineData(110f)]
    public void OnNormalTheFirstThreeShotsOfOneAlertedEnemyTakeNoMoreThanAThirdOfTheHealth(float range)
    {
        var damage = Enumerable.Range(1, 40).Select(seed => Fight(Difficulty.Normal, seed, 1, range, limit: 30f).FirstThreeDamage).ToList();
        Assert.DoesNotContain(damage, float.IsNaN);
        Assert.All(damage, d => Assert.True(d <= 100f / 3f, $"{d} of 100 in the first three shots at {range} m"));
        Assert.True(damage.Count(d => d > 0f) <= 8, $"{damage.Count(d => d > 0f)} of 40 fights were hit in the first three shots at {range} m");
    }
}
