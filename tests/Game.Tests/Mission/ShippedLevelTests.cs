/*
 * Checks the generated layout of each mission in the shipped campaign against the features, kills
 * and text its plan promises. All() walks the plan and yields each mission with its region, group
 * and layout; most tests inspect that data alone, while the sight-line and pier tests also build
 * the level and cast rays through its colliders. Distances and bearings are taken from the world
 * origin, where the player's nest is assumed to be, with levels stretching towards negative Z.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Physics;
using Longshot.Game.Campaign;
using Longshot.Game.Content;
using Longshot.Game.Content.Levels;

namespace Longshot.Game.Tests.Mission;

/// <summary>The generated level of every shipped mission, checked against its briefing.</summary>
public class ShippedLevelTests : IDisposable
{
    private readonly EngineHost host = new(throwOnLoggedException: true);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Yields lazily in campaign order: region, then group, then mission. The tests that use First,
    /// Take or Skip depend on that order. The three indices are passed on to Layout along with the
    /// plans.
    /// </summary>
    private static IEnumerable<(RegionPlan Region, GroupPlan Group, MissionPlan Mission, LevelLayout Layout)> All()
    {
        var plan = ShippedCampaign.Plan;
        for (int i = 0; i < plan.Length; i++)
            for (int j = 0; j < plan[i].Groups.Length; j++)
                for (int k = 0; k < plan[i].Groups[j].Missions.Length; k++)
                    yield return (plan[i], plan[i].Groups[j], plan[i].Groups[j].Missions[k], MissionGroupContent.Layout(plan[i], plan[i].Groups[j], i, j, k));
    }

    [Fact]
    public void EveryEnemyCanBeSeenFromTheStartAndThereAreAtLeastTheTargetNumber()
    {
        foreach (var (region, group, mission, layout) in All())
        {
            string where = $"{group.Name} / {mission.Header}";
            // A sabotage target is one of the mission's kills; it stands in the level beside the enemies.
            Assert.True(layout.Enemies.Count + (layout.Sabotage != null ? 1 : 0) >= mission.Kills, where);
            var level = Objects.Build(() => LevelBuilder.Build(mission.Header, layout, new StandInCast(), null));
            level.SetActive(true);
            var eye = layout.StartPosition + new Vector3(0, LevelGenerator.EyeHeight, 0);
            // Enemies are recognised by a capsule collider on the enemy layer. Comparing their
            // number with the layout keeps the loop below from passing merely because it found
            // none.
            var enemies = level.GetComponentsInChildren<CapsuleCollider>().Where(c => c.GameObject.Layer == GameLayers.Enemy).ToList();
            Assert.Equal(layout.Enemies.Count, enemies.Count);
            foreach (var enemy in enemies)
            {
                var chest = enemy.Transform.Position + new Vector3(0, LevelGenerator.ChestHeight, 0);
                // The ray is cast without a layer mask, so scenery counts as an obstacle, and what
                // it hits must be this enemy's own collider, not another enemy in front.
                Assert.True(Physics.Raycast(eye, chest - eye, out var hit, 1000f), where);
                Assert.True(hit.Collider == enemy, $"{where}: the enemy at {enemy.Transform.Position} is hidden by {hit.Collider.Name}");
            }
            if (layout.Sabotage is { } sabotage)
            {
                var centre = sabotage.Position + new Vector3(0, LevelGenerator.ChestHeight, 0);
                Assert.True(Physics.Raycast(eye, centre - eye, out var hit, 1000f) && hit.Collider.Name == "Sabotage Target", $"{where}: the sabotage target is hidden");
            }
            if (layout.Truck is { } truck)
            {
                var cab = truck.Parked + new Vector3(0, 1.8f, 0);
                Assert.True(Physics.Raycast(eye, cab - eye, out var hit, 1000f) && hit.Collider.Name == "Truck", $"{where}: the truck is hidden by {hit.Collider?.Name}");
            }
            // Every level is built in the same world, so the old one is destroyed and a frame
            // stepped before the next; otherwise its colliders could block the next mission's
            // rays.
            Objects.Destroy(level);
            host.Step();
        }
    }

    [Fact]
    public void LevelsDoWhatTheirBriefingsSay()
    {
        foreach (var (_, group, mission, layout) in All())
        {
            string where = $"{group.Name} / {mission.Header}";
            var f = mission.Features;
            int perched = layout.Enemies.Count(e => e.Perched && e.Position.Y >= 4f);
            // A mission with one kill needs one perched enemy, and any with more needs two.
            // Without the feature, no enemy marked as perched may stand at 4 units or higher.
            if (f.HasFlag(LevelFeature.Perched)) Assert.True(perched >= Math.Min(2, mission.Kills), where);
            else Assert.Equal(0, perched);
            Assert.Equal(f.HasFlag(LevelFeature.Hostage) ? 1 : 0, layout.Hostages.Count);
            Assert.Equal(f.HasFlag(LevelFeature.Truck), layout.Truck != null);
            if (f.HasFlag(LevelFeature.Truck)) Assert.True(mission.Countdown > 0f, $"{where}: a truck leaves when the time runs out");
            // Silent missions' posts keep still, so a careful player can take them unseen.
            if (mission.Kind == MissionKind.Silent) Assert.All(layout.Enemies, e => Assert.Empty(e.Patrol));
            else Assert.True(layout.Enemies.Count(e => e.Patrol.Length >= 2) > 0 || mission.Kills <= 2 || f.HasFlag(LevelFeature.Perched), $"{where}: someone patrols");
            // Cover is only required where at least one enemy stands on the ground; a mission with
            // perched enemies alone needs none.
            if (layout.Enemies.Any(e => !e.Perched)) Assert.Contains(layout.Props, p => p.Kind is PropKind.Sandbags or PropKind.Crate);
        }
    }

    [Fact]
    public void EveryPostThatKeepsStillHasItsBackToTheNestSoThePlayerShootsFirst()
    {
        const float halfViewCone = 60f; // the kit's enemies see 120 degrees wide
        foreach (var (_, group, mission, layout) in All())
        {
            // A moving target rides past and a doorway's target steps out to look for his contact: neither keeps a post.
            foreach (var e in layout.Enemies.Where((e, i) => e.Patrol.Length == 0 && i != layout.RiderIndex && i != layout.DoorwayIndex))
            {
                // Facing 0 looks along negative Z. An enemy at (0, 0, -25) has the nest at 180
                // degrees, so one facing 0 has its back fully turned.
                float toNest = MathF.Atan2(-e.Position.X, e.Position.Z) * 180f / MathF.PI; // bearing from the enemy to the origin
                // Folds the difference into 0 to 180 degrees. Facing 170 with the nest at -170
                // gives 340, then 880, then 160, then -20, so 20 degrees off. Adding 540 keeps the
                // second remainder from going negative.
                float off = MathF.Abs(((e.FacingDegrees - toNest) % 360f + 540f) % 360f - 180f);
                Assert.True(off > halfViewCone, $"{group.Name} / {mission.Header}: the post at {e.Position} faces {off:0} degrees off the nest");
            }
        }
    }

    [Fact]
    public void TheFirstMissionTeachesWithOneStillTargetCloseAndStraightAhead()
    {
        var (_, _, mission, layout) = All().First();
        Assert.True(mission.Features.HasFlag(LevelFeature.Tutorial));
        var target = Assert.Single(layout.Enemies);
        Assert.Empty(target.Patrol);
        // Measured from the origin and including height, unlike the sideways check that follows.
        Assert.InRange(target.Position.Length(), 15f, 30f);
        Assert.InRange(MathF.Abs(target.Position.X), 0f, 1f);
        // Without wind, the player's first shot needs no sideways correction.
        Assert.Equal(Vector3.Zero, layout.Wind);
        // The objective must contain these placeholders literally, braces included.
        Assert.Contains("{Zoom}", mission.Objective);
        Assert.Contains("{Fire}", mission.Objective);
    }

    [Fact]
    public void TheSmugglerStandsOnThePierDeckOutOverTheWater()
    {
        var (_, _, mission, layout) = All().First();
        Assert.True(mission.Features.HasFlag(LevelFeature.Pier));
        var target = Assert.Single(layout.Enemies);
        var end = Assert.NotNull(layout.PierEnd);
        float shore = Assert.NotNull(layout.ShoreZ);
        // Z falls towards the water, so the pier's end is the lower bound, and the target must
        // stand at least 3 units beyond the shore.
        Assert.InRange(target.Position.Z, end.Z, shore - 3f);
        Assert.Equal(LevelGenerator.PierDeckHeight, target.Position.Y);
        // Crates and sandbags are exempt; every other prop has to stay on the landward side.
        Assert.All(layout.Props.Where(p => p.Kind is not (PropKind.Crate or PropKind.Sandbags)), p => Assert.True(p.Position.Z > shore, $"{p.Kind} in the water"));

        var level = Objects.Build(() => LevelBuilder.Build(mission.Header, layout, new StandInCast(), null));
        level.SetActive(true);
        // The ray starts 0.8 units further out than the target so that it comes down on the deck
        // beside him and not on his own collider.
        var above = target.Position with { Y = 5f, Z = target.Position.Z - 0.8f };
        Assert.True(Physics.Raycast(above, -Vector3.UnitY, out var hit, 10f));
        Assert.Equal("Pier", hit.Collider.Name);
        Assert.Equal(LevelGenerator.PierDeckHeight, hit.Point.Y, 0.01f);
        Objects.Destroy(level);
        host.Step();
    }

    [Fact]
    public void EveryHarbourLevelHasWaterBeyondItsQuayAndNoOtherRegionDoes()
    {
        // Comparing the two truths for equality checks both directions: harbours must have a
        // shore, and other regions must not.
        foreach (var (region, group, mission, layout) in All())
            Assert.True((region.Style == RegionStyle.Harbour) == layout.ShoreZ.HasValue, $"{group.Name} / {mission.Header}");
    }

    [Fact]
    public void RegionsLookUnlikeEachOtherAndAGroupPlaysAtNight()
    {
        var all = All().ToList();
        Assert.Equal(6, all.Select(a => a.Layout.Look.GroundLow).Distinct().Count());
        Assert.Contains(all, a => a.Layout.Look.Night);
        Assert.Equal(6, all.Select(a => a.Region.Style).Distinct().Count());
        // Within a region, no two groups may share a time of day.
        foreach (var region in ShippedCampaign.Plan)
            Assert.Equal(region.Groups.Length, region.Groups.Select(g => g.Time).Distinct().Count());
        // One figure per mission: the mean distance of its enemies over the ground. Height is left
        // out so that perched enemies do not seem further away.
        var distances = all.Select(a => a.Layout.Enemies.Average(e => new Vector2(e.Position.X, e.Position.Z).Length())).ToList();
        // Compares the first 18 missions with those after the first 54. An early average of 40
        // units would require more than 72 late on. Average throws on an empty sequence, so the
        // campaign must have more than 54 missions.
        Assert.True(distances.Skip(54).Average() > distances.Take(18).Average() * 1.8, "enemies stand further away as the campaign goes on");
    }
}
