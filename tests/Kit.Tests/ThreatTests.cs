using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.Time;
using Longshot.Kit.Ai;
using Longshot.Kit.Hud;
using Longshot.Kit.Visual;

namespace Longshot.Kit.Tests;

/// <summary>Threat the player can read: patrols at a walk, a warning that fills over the reaction time, an alert that cools when the player gets away, tags and their markers.</summary>
public class ThreatTests
{
    private static EnemyAi Facing(float x = 0f, float z = -30f, float yaw = 180f) =>
        EnemyRig.Build("Enemy", new Vector3(x, 0, z), yaw, KitScene.Look);

    [Fact]
    public void APatrolWalksAtAPersonsPaceAndStandsAtEachEndBeforeTurningBack()
    {
        EnemyAi enemy = null!;
        using var scene = new KitScene(_ =>
        {
            enemy = Facing(x: -4f, z: -80f, yaw: 90f);
            enemy.PatrolPoints.AddRange([new Vector3(-4f, 0, -80f), new Vector3(4f, 0, -80f)]);
        });
        scene.Player.Transform.Position = new Vector3(0, 0, 60f); // far behind: it never notices
        var xs = new List<float>();
        for (int i = 0; i < 60 * 30; i++)
        {
            scene.Step();
            xs.Add(enemy.Transform.Position.X);
        }
        float dt = 1f / 60f;
        float fastest = xs.Zip(xs.Skip(1), (a, b) => MathF.Abs(b - a) / dt).Max();
        Assert.InRange(fastest, 1.1f, 1.55f);
        // Reversals: where the walk changes direction, at least a few seconds apart; stands still a while at each end.
        var turns = new List<int>();
        int direction = 0, stillFrames = 0, longestStill = 0;
        for (int i = 1; i < xs.Count; i++)
        {
            float step = xs[i] - xs[i - 1];
            if (MathF.Abs(step) < 1e-5f)
            {
                longestStill = Math.Max(longestStill, ++stillFrames);
                continue;
            }
            stillFrames = 0;
            int now = MathF.Sign(step);
            if (direction != 0 && now != direction) turns.Add(i);
            direction = now;
        }
        Assert.True(turns.Count >= 2, $"{turns.Count} reversals in 30 s");
        Assert.All(turns.Zip(turns.Skip(1), (a, b) => (b - a) * dt), gap => Assert.True(gap >= 5f, $"reversals {gap:0.0} s apart"));
        Assert.True(longestStill * dt >= 2f, $"stood {longestStill * dt:0.0} s at an end");
    }

    /// <summary>The warning fills over the reaction time, which the game's difficulty scales.</summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(1.6f)]
    [InlineData(0.65f)]
    public void AnEnemyThatSeesThePlayerShowsAWarningThatFillsOverItsReactionTime(float reactionScale)
    {
        EnemyAi enemy = null!;
        ThreatWarnings warnings = null!;
        using var scene = new KitScene(_ =>
        {
            enemy = Facing(x: 30f, z: -30f, yaw: 225f);
            warnings = HudBuilder.Build().Warnings;
        }, config: new KitConfig { EnemyLayer = KitScene.EnemyLayer, ReactionScale = reactionScale });
        enemy.Warn(Vector3.Zero);
        scene.Step(15); // the first sight check
        Assert.True(enemy.SeesPlayer);
        float reaction = EnemySkill.Default.ReactionTime * reactionScale;
        float start = GameTime.Time;
        scene.StepSeconds(reaction * 0.5f);
        Assert.Same(enemy, warnings.Shown[0]);
        Assert.InRange(warnings.FillOf(0), 0.35f, 0.65f);
        Assert.Equal(Threat.Aiming, enemy.Threat);
        scene.StepSeconds(reaction * 0.5f + 0.3f);
        Assert.Equal(EnemyState.Attack, enemy.State);
        Assert.Equal(1f, warnings.FillOf(0));
        Assert.Equal(0, enemy.ShotsAtPlayer); // it fires only after the warning has filled
        // Up ahead and to the right: the warning stands on the right half of the top edge or the right edge.
        var at = warnings.Shown[0] == enemy ? ThreatWarnings.EdgePoint(enemy.Transform.Position, -Vector3.UnitZ, new Vector2(600, 320)) : default;
        Assert.True(at.X > 300f && at.Y < 0f, $"{at}");
        Assert.True(GameTime.Time - start >= reaction);
    }

    [Fact]
    public void WhenThePlayerGetsOutOfSightTheAlertCoolsToSearchingWhereTheyWereSeenThenToSuspicious()
    {
        EnemyAi enemy = null!;
        using var scene = new KitScene(_ => enemy = Facing(z: -40f));
        scene.StepSeconds(8f);
        Assert.Equal(EnemyState.Attack, enemy.State);
        var seenAt = scene.Player.Transform.Position;
        // The player crouch-walks off behind a wall.
        KitScene.Box("Wall", new Vector3(6f, 1.5f, -3f), new Vector3(8f, 3f, 0.4f));
        scene.Player.Place(new Vector3(6f, 0f, 0f), 0f);
        scene.StepSeconds(enemy.LoseSightTime + 0.5f);
        Assert.Equal(EnemyState.Searching, enemy.State);
        Assert.Equal(Threat.Searching, enemy.Threat);
        Assert.True(Vector3.Distance(seenAt, enemy.PointOfInterest) < 0.5f, $"searches at {enemy.PointOfInterest}");
        scene.StepSeconds(enemy.SearchTime + 0.5f);
        Assert.Equal(EnemyState.Suspicious, enemy.State);
    }

    /// <summary>Ducking out of sight costs a firing enemy its aim: back in view, the warning fills again from empty before it fires.</summary>
    [Fact]
    public void AfterThePlayerDucksOutOfSightAFiringEnemyMustReadyAgain()
    {
        EnemyAi enemy = null!;
        SceneObject wall = null!;
        using var scene = new KitScene(_ =>
        {
            enemy = Facing(z: -40f);
            wall = KitScene.Box("Cover", new Vector3(0, 0.6f, -2f), new Vector3(4f, 1.2f, 0.3f));
            wall.SetActive(false);
        });
        scene.StepSeconds(8f);
        Assert.True(enemy.IsFiring);
        wall.SetActive(true);
        scene.Tap(Key.C); // down behind the cover
        scene.StepSeconds(enemy.ReacquireTime + 0.5f);
        Assert.Equal(EnemyState.Alerted, enemy.State);
        int shots = enemy.ShotsAtPlayer;
        scene.Tap(Key.C); // up again
        scene.StepSeconds(0.5f);
        Assert.InRange(enemy.ReadyProgress, 0.01f, 0.3f);
        scene.StepSeconds(EnemySkill.Default.ReactionTime - 1f);
        Assert.Equal(shots, enemy.ShotsAtPlayer);
    }

    [Fact]
    public void AnAlertedEnemyClosesInNoNearerThanARiflemansDistance()
    {
        EnemyAi enemy = null!;
        using var scene = new KitScene(_ =>
        {
            enemy = Facing(z: -80f);
            KitScene.Box("Wall", new Vector3(0, 1.5f, -3f), new Vector3(8f, 3f, 0.4f)); // it never sees the player
        });
        enemy.Warn(Vector3.Zero);
        scene.StepSeconds(30f);
        float distance = new Vector2(enemy.Transform.Position.X, enemy.Transform.Position.Z).Length();
        Assert.InRange(distance, enemy.StandOff - 1f, 60f);
    }

    [Fact]
    public void NoMoreEnemiesFireAtOnceThanTheGameAllows()
    {
        var guards = new List<EnemyAi>();
        using var scene = new KitScene(_ =>
        {
            foreach (float x in new[] { -9f, -3f, 3f, 9f }) guards.Add(Facing(x, -25f));
        }, config: new KitConfig { EnemyLayer = KitScene.EnemyLayer, MaxShooters = 2 });
        foreach (var g in guards) g.ShotDamage = 0f;
        int most = 0;
        for (int i = 0; i < 60 * 20; i++)
        {
            scene.Step();
            most = Math.Max(most, guards.Count(g => g.IsFiring));
        }
        Assert.Equal(2, most);
        Assert.All(guards, g => Assert.Equal(EnemyState.Attack, g.State));
        Assert.Equal(2, guards.Count(g => g.ShotsAtPlayer > 0));
    }

    [Fact]
    public void HoldingTheScopeOnAnEnemyTagsItAndItsMarkerThenStaysShownWhileItIsUnaware()
    {
        EnemyAi watched = null!, other = null!;
        using var scene = new KitScene(_ =>
        {
            watched = Facing(z: -120f, yaw: 0f); // back turned: it never notices
            other = Facing(x: 60f, z: -120f, yaw: 0f);
        });
        scene.Step();
        Assert.False(watched.Marker!.Enabled);
        scene.Aiming.Zoomed = true;
        scene.Player.AddLook(new Vector2(0f, -0.2f)); // the chest, not the head
        scene.StepSeconds(EnemyTagging.DwellSeconds * 0.5f);
        Assert.False(watched.Tagged);
        scene.StepSeconds(EnemyTagging.DwellSeconds);
        Assert.True(watched.Tagged);
        Assert.False(other.Tagged);
        Assert.True(watched.Marker.Enabled);
        Assert.Same(ThreatPalette.Standard.MarkerMesh(Threat.Unaware), watched.Marker.Mesh);
        Assert.False(other.Marker!.Enabled);

        // The tag key tags the one near the reticle at once.
        scene.Aiming.Zoomed = false;
        scene.Player.AddLook(new Vector2(MathF.Atan2(60f, 120f) * 180f / MathF.PI, 0f));
        scene.Step();
        scene.Tap(Key.T);
        Assert.True(other.Tagged);
    }

    /// <summary>Every threat has its own look: no two share both colour and shape, on the marker or on the minimap.</summary>
    [Fact]
    public void EachThreatLooksDifferentOverTheHeadAndOnTheMap()
    {
        foreach (var signal in new[] { SignalPalette.Standard, SignalPalette.RedWeak, SignalPalette.GreenWeak, SignalPalette.BlueWeak })
        {
            var palette = ThreatPalette.For(signal);
            var threats = new[] { Threat.Unaware, Threat.Suspicious, Threat.Searching, Threat.Alerted, Threat.Aiming };
            Assert.Equal(threats.Length, threats.Select(t => (palette.Of(t), palette.MarkerMesh(t))).Distinct().Count());
            Assert.Equal(threats.Length, threats.Select(t => (palette.Of(t), palette.MapSprite(t))).Distinct().Count());
        }
    }
}
