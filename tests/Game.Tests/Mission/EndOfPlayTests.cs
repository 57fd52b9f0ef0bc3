/*
 * Checks the limits of play in the mission scene: what can still happen to the player after the
 * winning kill, how far walking can take them, how a fall ends the attempt, and whether the
 * parapet hides a crouching player. The tests open a mission by map, group and index or take the
 * scene's initial one, press start, and then act on the player and enemies through the kit while
 * the manager reports the outcome.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Game.Content.Procedural.Meshes;
using Longshot.Game.Mission;
using Longshot.Kit;
using Longshot.Kit.Ai;
using Longshot.Kit.Damage;

namespace Longshot.Game.Tests.Mission;

/// <summary>
/// Where play leaves the player's hands in the real mission scene: after the winning kill nothing can hurt the
/// player, and the nest is a place the player cannot walk off (a body that still leaves the level fails with its reason).
/// </summary>
public class EndOfPlayTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no scene is shared between
    /// them.
    /// </summary>
    private readonly MissionScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void FromTheKillThatReachesTheTargetTheEnemiesHoldTheirFireAndTheWinStands()
    {
        scene.Open(2, 2, 5);
        scene.Start();
        var kit = FirstPersonKit.Current;
        var health = kit.Player!.Health!;
        // A loud noise at the player's own position alerts the enemies, so the test begins with
        // enemies that really are firing and hitting.
        kit.MakeNoise(kit.Player.Transform.Position, 200f);
        scene.StepUntil(() => health.HitPoints < health.MaxHitPoints, 60f, "the alerted enemies hit the player");
        var living = kit.Enemies.Where(e => e.Armed).ToList();
        Assert.True(living.Count >= 2);
        // One short of the target, so the death on the next line is the winning kill.
        scene.Manager.enemyDeadCount = scene.Manager.Target - 1;
        living[0].GetComponent<CharacterHealth>()!.ApplyDamage(1000f);
        // Health and shot counts are read before another frame runs, so whatever lands or is fired
        // after the kill shows up as a difference.
        float points = health.HitPoints;
        // The first enemy is the one just killed, so only the survivors are counted.
        int shots = living.Skip(1).Sum(e => e.ShotsAtPlayer);
        health.TakeDamage(500f, Vector3.Zero); // whatever would still land
        scene.StepUntil(() => scene.Manager.isFinished, 10f, "the success");
        scene.Host.StepSeconds(3f);
        Assert.Equal(points, health.HitPoints);
        Assert.Equal(shots, living.Skip(1).Sum(e => e.ShotsAtPlayer));
        Assert.Equal(FailReason.Unknown, scene.Manager.failReason);
        Assert.NotNull(Objects.FindFirst<MissionSuccess>());
    }

    [Theory]
    [InlineData(Key.W)]
    [InlineData(Key.A)]
    [InlineData(Key.S)]
    [InlineData(Key.D)]
    public void WalkingAnyWayKeepsThePlayerOnTheNest(Key key)
    {
        scene.Open(0, 0, 0); // the harbour, where the nest looks over the quay and the sea
        scene.Start();
        var player = FirstPersonKit.Current.Player!;
        var start = player.Transform.Position;
        scene.Host.Input.SetKey(key, true);
        scene.Host.StepSeconds(3f);
        scene.Host.Input.SetKey(key, false);
        // A second without the key lets the movement come to rest before the position is compared.
        scene.Host.StepSeconds(1f);
        var at = player.Transform.Position;
        Assert.InRange(at.X - start.X, -2f, 2f);
        Assert.InRange(at.Z - start.Z, -2f, 2f);
        // Equal height to one decimal shows that the player has not dropped off the nest.
        Assert.Equal(start.Y, at.Y, 1);
        Assert.False(scene.Manager.isFinished);
    }

    [Fact]
    public void ABodyThatLeavesTheLevelFailsTheAttemptWithTheFall()
    {
        scene.Start();
        var player = FirstPersonKit.Current.Player!;
        // The bounds are lifted before the player is placed, so they cannot hold the body inside
        // the level.
        player.Bounds = Longshot.Kit.Player.LevelBounds.Unlimited;
        player.Place(new Vector3(400f, -5f, 400f), 0f); // off the ground's edge
        scene.StepUntil(() => scene.Manager.isFinished, 10f, "the fall ends the attempt");
        Assert.Equal(FailReason.Fell, scene.Manager.failReason);
        // The fail popup follows the end of the attempt by about three seconds.
        scene.Host.StepSeconds(3.2f);
        Assert.Equal("YOU FELL", Objects.FindFirst<MissionFail>()!.txtReason!.Text);
    }

    /// <summary>Crouched behind the nest's parapet the player is out of every enemy's sight; standing, over it, in sight.</summary>
    [Theory]
    [InlineData(0, 2, 0)]
    [InlineData(1, 0, 2)]
    [InlineData(3, 1, 1)]
    public void CrouchingBehindTheParapetBreaksTheEnemiesSight(int map, int group, int mission)
    {
        scene.Open(map, group, mission);
        scene.Start();
        var kit = FirstPersonKit.Current;
        var player = kit.Player!;
        var start = player.Transform.Position;
        // Only armed enemies below the player's feet are taken, as the parapet is meant to cover
        // against a look from below.
        var ground = kit.Enemies.Where(e => e.Armed && e.Transform.Position.Y < start.Y).ToList();
        Assert.NotEmpty(ground);
        var standing = start + new Vector3(0, player.StandingEyeHeight, 0);
        var crouched = start + new Vector3(0, player.CrouchEyeHeight, 0);
        // Guards the premise: the parapet's top must lie between the two eye heights, or the sight
        // checks would prove nothing about it.
        Assert.True(player.CrouchEyeHeight < LevelMeshes.ParapetHeight && player.StandingEyeHeight > LevelMeshes.ParapetHeight);
        foreach (var enemy in ground)
        {
            // Both sight checks look along this same direction, so only the height of the point
            // looked for differs.
            var toward = standing - enemy.Eye;
            Assert.False(EnemySight.Sees(enemy.Eye, toward, crouched, 400f, 360f, kit.Config.SightMask), $"{enemy.Name} at {enemy.Transform.Position}");
        }
        // One enemy is enough here, since other cover may hide a standing player from some of
        // them.
        Assert.Contains(ground, e => EnemySight.Sees(e.Eye, standing - e.Eye, standing, 400f, 360f, kit.Config.SightMask));
    }
}
