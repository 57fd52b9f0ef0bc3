/*
 * Checks the missions whose goal is more than killing a number of enemies, using the shipped
 * campaign itself. Play opens the first mission of a kind in a real mission scene, and a test then
 * steps the host frame by frame until the rule under test shows itself. Targets, vehicles and
 * enemies are looked up through Objects and FirstPersonKit.Current, so Play must run before those
 * lookups. Other tests read only the plan, the level layouts or the rating rules and open no
 * scene.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Game.Campaign;
using Longshot.Game.Content;
using Longshot.Game.Content.Levels;
using Longshot.Game.Mission;
using Longshot.Game.Mission.Objectives;
using Longshot.Game.Progress;
using Longshot.Kit;
using Longshot.Kit.Ai;
using Longshot.Kit.Damage;
using Longshot.Kit.Player;

namespace Longshot.Game.Tests.Mission;

/// <summary>
/// The objectives that are not only "kill N": each kind's rule in play (the first shipped mission of the kind, in
/// the real mission scene), the reason the failure popup gives, what its briefing says and what its clean star asks.
/// </summary>
public class ObjectiveTests : IDisposable
{
    /// <summary>
    /// Set by Play and left null by tests that only read data, which is why Dispose has to accept
    /// null.
    /// </summary>
    private MissionScene? scene;

    /// <summary>
    /// xUnit builds a new instance for each test case and disposes it afterwards, so a scene never
    /// outlives its test.
    /// </summary>
    public void Dispose() => scene?.Dispose();

    /// <summary>Positions of the first shipped mission of a kind.</summary>
    private static (int Map, int Group, int Mission) First(MissionKind kind)
    {
        // The search runs region, then group, then mission, and the returned indices are the ones
        // scene.Open takes.
        var plan = ShippedCampaign.Plan;
        for (int i = 0; i < plan.Length; i++)
            for (int j = 0; j < plan[i].Groups.Length; j++)
                for (int k = 0; k < plan[i].Groups[j].Missions.Length; k++)
                    if (plan[i].Groups[j].Missions[k].Kind == kind) return (i, j, k);
        // Throwing matters because a default of (0, 0, 0) is itself a valid position and would
        // quietly test the wrong mission.
        throw new InvalidOperationException($"no {kind} mission");
    }

    /// <summary>Opens the first mission of a kind, starts it, and keeps the player alive so only the objective can end it.</summary>
    private MissionScene Play(MissionKind kind)
    {
        // Stored in the field before anything below can throw, so Dispose still releases the scene
        // when an assertion here fails.
        scene = new MissionScene();
        var (map, group, mission) = First(kind);
        scene.Open(map, group, mission);
        // Ties the plan to the running campaign: the indices found in one must lead to the same
        // kind in the other.
        Assert.Equal(kind, scene.Manager.ActiveMission!.kind);
        scene.Start();
        var health = FirstPersonKit.Current.Player!.GetComponent<PlayerHealth>()!;
        // The maximum is raised along with the current value, so the player's huge health is also
        // within its own limit.
        health.MaxHitPoints = health.HitPoints = 1e9f;
        return scene;
    }

    [Fact]
    public void TheCampaignHasAtLeastAThirdOfItsMissionsOfTheOtherKindsAndEveryKindAtLeastThrice()
    {
        var missions = ShippedCampaign.Plan.SelectMany(r => r.Groups).SelectMany(g => g.Missions).ToList();
        Assert.Equal(108, missions.Count);
        // Multiplying by three avoids integer division. With 108 missions, at least 36 must be of
        // a kind other than Eliminate.
        Assert.True(missions.Count(m => m.Kind != MissionKind.Eliminate) * 3 >= missions.Count);
        // The loop covers the whole enum, so a newly added kind fails here until three missions
        // use it.
        foreach (var kind in Enum.GetValues<MissionKind>()) Assert.True(missions.Count(m => m.Kind == kind) >= 3, $"{kind}");
    }

    [Fact]
    public void EveryBriefingOfAKindStatesItsRule()
    {
        var campaign = ShippedCampaign.Create();
        foreach (var mission in campaign.maps.SelectMany(m => m.missionGroups).SelectMany(g => g.missions))
        {
            string rule = ObjectiveRules.Rule(mission.kind);
            // Eliminate must have an empty rule and every other kind a non-empty one; the equality
            // checks both directions at once.
            Assert.Equal(mission.kind == MissionKind.Eliminate, rule.Length == 0);
            // For Eliminate the suffix is empty and this passes trivially; for the other kinds the
            // rule text must close the objective.
            Assert.EndsWith(rule, mission.missionObjective);
        }
    }

    [Fact]
    public void AMovingTargetRidesItsVehicleAndGetsAwayAtTheEndOfItsRoute()
    {
        var s = Play(MissionKind.MovingTarget);
        var carrier = Objects.FindFirst<EscapeCarrier>()!;
        var start = carrier.rider!.Transform.Position;
        s.Host.StepSeconds(3f);
        // More than 8 units in 3 seconds, measured in a straight line, shows that the vehicle is
        // really moving.
        Assert.True(Vector3.Distance(start, carrier.rider.Transform.Position) > 8f, "the target rides on");
        // Exact equality is intended: the rider shares the carrier's position, with no offset
        // between them.
        Assert.Equal(carrier.Transform.Position, carrier.rider.Transform.Position);
        // Nobody shoots, so reaching the end of the route is what has to finish the mission. The
        // 60 seconds only bound the wait.
        s.StepUntil(() => s.Manager.isFinished, 60f, "the target reaches the end of the route");
        Assert.Equal(FailReason.TargetEscaped, s.Manager.failReason);
        Assert.Equal("THE TARGET GOT AWAY", FailReasonText.Headline(s.Manager.failReason));
    }

    [Fact]
    public void AMovingTargetShotOnTheWayDoesNotGetAway()
    {
        var s = Play(MissionKind.MovingTarget);
        var carrier = Objects.FindFirst<EscapeCarrier>()!;
        carrier.rider!.GetComponent<CharacterHealth>()!.ApplyDamage(1000f);
        // Waits for the vehicle instead of the end of the mission, because the escape could only
        // be reported once the route is done.
        s.StepUntil(() => carrier.Arrived, 60f, "the vehicle reaches the end of the route");
        Assert.NotEqual(FailReason.TargetEscaped, s.Manager.failReason);
    }

    [Fact]
    public void AProtectedFriendlyWalksAnEnemyTakesAimAndTwoUnansweredShotsBringItDown()
    {
        var s = Play(MissionKind.Protect);
        var friendly = Objects.FindFirst<FriendlyEscort>()!;
        var start = friendly.Transform.Position;
        // The extra second is slack around FirstAimSeconds, so the wait does not hang on the exact
        // frame.
        s.StepUntil(() => friendly.Aimer != null, FriendlyEscort.FirstAimSeconds + 1f, "an enemy takes aim");
        Assert.True(friendly.aimLine!.ActiveSelf, "the aim line shows who");
        // Stopping the one taking aim before he fires keeps the friendly unhurt.
        friendly.Aimer!.GetComponent<CharacterHealth>()!.ApplyDamage(1000f);
        // Gives the escort frames in which to notice that its aimer is dead and drop him.
        s.Host.Step(2);
        Assert.Null(friendly.Aimer);
        Assert.False(friendly.Hurt);
        // From here nobody intervenes, so later aimers get their shots off until the friendly has
        // taken HitsToFall hits.
        s.StepUntil(() => s.Manager.isFinished, 40f, "the friendly falls");
        Assert.Equal(FailReason.FriendlyDown, s.Manager.failReason);
        Assert.Equal(FriendlyEscort.HitsToFall, friendly.Hits);
        Assert.True(Vector3.Distance(start, friendly.Transform.Position) > 5f, "the friendly walked");
        Assert.Equal("YOUR FRIENDLY FELL", FailReasonText.Headline(s.Manager.failReason));
    }

    [Fact]
    public void ASilentMissionFailsTheMomentAnEnemyIsAlerted()
    {
        var s = Play(MissionKind.Silent);
        // A quiet second first proves that the mission does not fail by itself, so the failure
        // below comes from the warning.
        s.Host.StepSeconds(1f);
        Assert.False(s.Manager.isFinished);
        var enemy = FirstPersonKit.Current.Enemies.First(e => e.Armed);
        enemy.Warn(FirstPersonKit.Current.Player!.Transform.Position);
        // A single frame is all that is allowed between the alert and the failure.
        s.Host.Step();
        Assert.True(s.Manager.isFinished);
        Assert.Equal(FailReason.AlarmRaised, s.Manager.failReason);
        Assert.Equal("THE ALARM WAS RAISED", FailReasonText.Headline(s.Manager.failReason));
    }

    [Fact]
    public void AShotFromTheNestIsNotHeardAtASilentMissionsPosts()
    {
        var s = Play(MissionKind.Silent);
        var kit = FirstPersonKit.Current;
        var player = kit.Player!.EyePosition;
        var gun = kit.Player!.GetComponentInChildren<Longshot.Kit.Weapons.Weapon>()!;
        // Raises only the noise, at the player's eye and with the carried weapon's own radius. No
        // round flies, so hearing is the only thing tested.
        kit.MakeNoise(player, gun.NoiseRadius);
        // Leaves the enemies time to react before their state is read; checking at once could miss
        // a late alert.
        s.Host.StepSeconds(1f);
        Assert.All(kit.Enemies, e => Assert.Equal(EnemyState.Idle, e.State));
    }

    [Fact]
    public void ALongShotIsOneTargetBeyond300MetresInACrossWind()
    {
        foreach (var (region, group, i, j, k) in Missions(MissionKind.LongShot))
        {
            var layout = MissionGroupContent.Layout(region, group, i, j, k);
            var target = Assert.Single(layout.Enemies);
            // Height is dropped, so the range is measured over the ground from the world origin.
            // The vector's Y holds the world's Z.
            var flat = new Vector2(target.Position.X, target.Position.Z);
            Assert.True(flat.Length() > 300f, $"{group.Missions[k].Header}: {flat.Length():0} m");
            // Turning (x, z) into (-z, x) gives the direction square to the line of fire. For a
            // target at (0, 400) it is (-1, 0), so a wind of (5, 0, 2) counts as 5 across and its
            // part along the shot is ignored.
            var across = Vector2.Normalize(new Vector2(-flat.Y, flat.X));
            Assert.True(MathF.Abs(Vector2.Dot(new Vector2(layout.Wind.X, layout.Wind.Z), across)) >= 4f, $"{group.Missions[k].Header}: the wind matters");
        }
    }

    [Fact]
    public void ATimedWindowTargetStepsInAndOutFiveTimesThenIsGone()
    {
        var s = Play(MissionKind.TimedWindow);
        var door = Objects.FindFirst<DoorwayTarget>()!;
        Assert.True(door.InView);
        // Half a second past the first appearance. Adding HiddenSeconds below then lands about
        // half a second into the second one, clear of both edges.
        s.Host.StepSeconds(DoorwayTarget.ShownSeconds + 0.5f);
        Assert.False(door.InView);
        s.Host.StepSeconds(DoorwayTarget.HiddenSeconds);
        Assert.True(door.InView);
        Assert.Equal(2, door.Shown);
        s.StepUntil(() => s.Manager.isFinished, 60f, "the last appearance ends");
        // The count stops at the limit, and only after the last appearance does the mission fail
        // as an escape.
        Assert.Equal(DoorwayTarget.Appearances, door.Shown);
        Assert.Equal(FailReason.TargetEscaped, s.Manager.failReason);
    }

    [Fact]
    public void ASabotageTargetTakesSeveralRoundsCountsAsATargetAndTheClockStillFailsTheMission()
    {
        var s = Play(MissionKind.Sabotage);
        var target = Objects.FindFirst<SabotageTarget>()!;
        var health = target.Health!;
        // One hit of 110 must leave the target standing and a second, 220 in all, must destroy it.
        Assert.Equal(HitKind.Hit, health.ApplyDamage(110f));
        Assert.False(target.Destroyed);
        health.ApplyDamage(110f);
        // The destruction is checked after a few frames, along with its entry in the manager's
        // count of dead enemies.
        s.Host.Step(3);
        Assert.True(target.Destroyed);
        Assert.Equal(1, s.Manager.enemyDeadCount);
        // One destroyed target must not end the mission, so the wait runs to the mission's own
        // time plus five seconds of slack.
        s.StepUntil(() => s.Manager.isFinished, s.Manager.ActiveMission!.time + 5f, "the countdown ends");
        Assert.Equal(FailReason.TimeUp, s.Manager.failReason);
    }

    /// <summary>Each kind's clean star, from an attempt that keeps its rule and one that breaks it.</summary>
    [Theory]
    [InlineData(MissionKind.MovingTarget, "no round missed")]
    [InlineData(MissionKind.TimedWindow, "no round missed")]
    [InlineData(MissionKind.Protect, "friendly unhurt")]
    [InlineData(MissionKind.Silent, "head shots only")]
    [InlineData(MissionKind.LongShot, "one round only")]
    [InlineData(MissionKind.Sabotage, "no alarm raised")]
    public void EachKindsCleanStarFollowsItsRule(MissionKind kind, string text)
    {
        var (map, group, index) = First(kind);
        var mission = ShippedCampaign.Create().maps[map].missionGroups[group].missions[index];
        var rating = ObjectiveRules.Rating(mission);
        Assert.Equal(text, rating.CleanText(mission.target));
        // One round per target, each a hit and a head shot, with no alarm or hurt friendly, keeps
        // all the rules at once and so serves every kind.
        var kept = new AttemptTally { Shots = mission.target, Hits = mission.target, Kills = mission.target, HeadShotKills = mission.target, WinSeconds = 1f };
        // Each arm breaks the rule of its own kind. With one target, a moving target attempt has 2
        // shots for 1 hit, so one round missed; the last arm serves Sabotage.
        AttemptTally broken = kind switch
        {
            MissionKind.MovingTarget or MissionKind.TimedWindow => new() { Shots = mission.target + 1, Hits = mission.target, Kills = mission.target },
            MissionKind.Protect => new() { Shots = 1, Hits = 1, Kills = mission.target, FriendlyHurt = true },
            MissionKind.Silent => new() { Shots = 1, Hits = 1, Kills = mission.target, HeadShotKills = mission.target - 1 },
            MissionKind.LongShot => new() { Shots = 2, Hits = 1, Kills = 1 },
            _ => new() { Shots = 1, Hits = 1, Kills = mission.target, AlertRaised = true },
        };
        // Only the Clean flag is tested, so stars earned for other reasons cannot change the
        // result.
        Assert.True(rating.StarsFor(kept, mission.target).HasFlag(Star.Clean), $"{kind}: a kept rule earns the clean star");
        Assert.False(rating.StarsFor(broken, mission.target).HasFlag(Star.Clean), $"{kind}: a broken rule misses it");
    }

    /// <summary>
    /// Yields lazily in the same order as First, with the plan entries as well as the indices
    /// because the layout call needs both.
    /// </summary>
    private static IEnumerable<(RegionPlan, GroupPlan, int, int, int)> Missions(MissionKind kind)
    {
        var plan = ShippedCampaign.Plan;
        for (int i = 0; i < plan.Length; i++)
            for (int j = 0; j < plan[i].Groups.Length; j++)
                for (int k = 0; k < plan[i].Groups[j].Missions.Length; k++)
                    if (plan[i].Groups[j].Missions[k].Kind == kind) yield return (plan[i], plan[i].Groups[j], i, j, k);
    }
}
