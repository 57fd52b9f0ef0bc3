/*
 * Checks the layouts and built levels of the shipped campaign against what their briefings say.
 * All() walks the plan and yields each mission with its layout; ForEachBuiltLevel turns those
 * layouts, one at a time, into scene objects in the shared headless host for the tests that need
 * colliders and markers. The briefing-word test reads layouts only, through the Promises table,
 * and the seed test calls the generator directly. Box holds the geometry for the overlap test: a
 * box turned about the vertical, compared by separating axes.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Physics;
using Longshot.Game.Content;
using Longshot.Game.Content.Levels;
using Longshot.Game.Content.Levels.Landmarks;

namespace Longshot.Game.Tests.Mission;

/// <summary>Every shipped mission's level, built, against the places its briefing names.</summary>
public class LandmarkLevelTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test has its own host and
    /// Dispose ends it.
    /// </summary>
    private readonly EngineHost host = new(throwOnLoggedException: true);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Lazy: a layout is made only when the loop reaches its mission. The indexes i, j and k go to
    /// Layout along with the plan entries they point at, so they must stay in step.
    /// </summary>
    private static IEnumerable<(RegionPlan Region, MissionPlan Mission, string Where, LevelLayout Layout)> All()
    {
        var plan = ShippedCampaign.Plan;
        for (int i = 0; i < plan.Length; i++)
            for (int j = 0; j < plan[i].Groups.Length; j++)
                for (int k = 0; k < plan[i].Groups[j].Missions.Length; k++)
                    yield return (plan[i], plan[i].Groups[j].Missions[k], $"{plan[i].Groups[j].Name} / {plan[i].Groups[j].Missions[k].Header}",
                                  MissionGroupContent.Layout(plan[i], plan[i].Groups[j], i, j, k));
    }

    /// <summary>
    /// Runs the check on one live level at a time. The level is built, switched on, checked, then
    /// destroyed before the next is made, so rays and component searches in a check meet only the
    /// level named by its where text.
    /// </summary>
    private void ForEachBuiltLevel(Action<RegionPlan, MissionPlan, string, LevelLayout, SceneObject> check)
    {
        foreach (var (region, mission, where, layout) in All())
        {
            var level = Objects.Build(() => LevelBuilder.Build(mission.Header, layout, new StandInCast(), null));
            level.SetActive(true);
            check(region, mission, where, layout, level);
            // Destroying an object leaves it pending, so a frame is stepped to let the old level
            // go before the next one is built.
            Objects.Destroy(level);
            host.Step();
        }
    }

    /// <summary>
    /// Three rules: each named landmark kind has a marker in the level, a target is within 15 m of
    /// the first one named, and enemies stand on or near the named places.
    /// </summary>
    [Fact]
    public void EveryLevelHoldsItsNamedPlacesItsLookoutsStandOnThemAndItsTargetsBesideThem()
    {
        ForEachBuiltLevel((region, mission, where, layout, level) =>
        {
            Assert.NotEmpty(mission.Landmarks);
            var markers = level.GetComponentsInChildren<LandmarkMarker>();
            foreach (var kind in mission.Landmarks) Assert.True(markers.Exists(m => m.Kind == kind), $"{where}: no {kind}");
            // Area landmarks are left out, as the distance rules below are not applied to them. If
            // a briefing names only areas this list is empty and the 30 m rule is skipped.
            var structures = markers.Where(m => mission.Landmarks.Contains(m.Kind) && LandmarkKit.Role(m.Kind) != LandmarkRole.Area).ToList();
            // The place the briefing names first has targets on it or right beside it.
            var first = markers.Where(m => m.Kind == mission.Landmarks[0]).ToList();
            var targets = layout.Enemies.Select(e => e.Position).ToList();
            // A sabotage object counts as a target too, so a mission can meet the 15 m rule with
            // it and no enemy close by.
            if (layout.Sabotage != null) targets.Add(layout.Sabotage.Position);
            if (LandmarkKit.Role(mission.Landmarks[0]) != LandmarkRole.Area)
                Assert.True(targets.Exists(p => first.Exists(m => m.Spot!.DistanceTo(p) <= 15f)), $"{where}: no target by the {mission.Landmarks[0]}");
            // The index is the enemy's place in layout.Enemies, which is what RiderIndex refers
            // to; the rider is exempt from both standing rules.
            foreach (var e in layout.Enemies.Where((_, i) => i != layout.RiderIndex))
            {
                if (e.Perched)
                {
                    // The ray starts 0.5 m above the lookout's feet and runs 3 m down, so it finds
                    // a floor up to 2.5 m below them. The mask leaves out the enemy layer, or the
                    // ray could stop on a lookout's own body.
                    Assert.True(Physics.Raycast(e.Position + new Vector3(0, 0.5f, 0), -Vector3.UnitY, out var hit, 3f, ~(1 << GameLayers.Enemy)), $"{where}: nothing under the lookout at {e.Position}");
                    var under = hit.Collider.GetComponentInParent<LandmarkMarker>();
                    Assert.True(under != null && mission.Landmarks.Contains(under.Kind) && LandmarkKit.Role(under.Kind) == LandmarkRole.Perch,
                                $"{where}: the lookout at {e.Position} stands on {hit.Collider.Name} of {under?.Kind.ToString() ?? "no landmark"}");
                    // The feet must meet the surface to within 5 cm: with a floor at 6.00, a
                    // lookout at 6.04 passes and one at 6.10 floats.
                    Assert.Equal(e.Position.Y, hit.Point.Y, 0.05f);
                }
                else if (structures.Count > 0)
                {
                    // Measured to the closest named structure, so an enemy may be far from the
                    // others as long as one is within 30 m.
                    float nearest = structures.Min(m => m.Spot!.DistanceTo(e.Position));
                    Assert.True(nearest <= 30f, $"{where}: the enemy at {e.Position} is {nearest:0} m from every named place");
                }
            }
        });
    }

    /// <summary>
    /// Compares the box colliders under the statics node pair by pair; other collider shapes are
    /// not looked at.
    /// </summary>
    [Fact]
    public void NoTwoSolidStructuresOfALevelOverlap()
    {
        ForEachBuiltLevel((_, _, where, _, level) =>
        {
            var statics = level.Transform.Find(LevelBuilder.StaticsName)!;
            var boxes = new List<(Box Box, Transform Owner)>();
            foreach (var collider in statics.GameObject.GetComponentsInChildren<BoxCollider>())
            {
                // Climbs to the direct child of the statics node, which stands for the whole
                // structure the collider belongs to.
                var owner = collider.Transform;
                while (owner.Parent != statics) owner = owner.Parent!;
                boxes.Add((Box.Of(collider), owner));
            }
            // Sorting by the low X edge lets the inner loop stop early. A box spanning X 0 to 4 is
            // compared with one starting at 3, but one starting at 5 ends the loop, since the
            // boxes after it start no lower.
            boxes.Sort((a, b) => a.Box.MinX.CompareTo(b.Box.MinX));
            for (int i = 0; i < boxes.Count; i++)
                for (int j = i + 1; j < boxes.Count && boxes[j].Box.MinX < boxes[i].Box.MaxX; j++)
                {
                    // Parts of one structure may run into each other, such as a wall into its own
                    // floor.
                    if (boxes[i].Owner == boxes[j].Owner) continue;
                    Assert.False(boxes[i].Box.Overlaps(boxes[j].Box),
                                 $"{where}: {boxes[i].Owner.GameObject.Name} at {boxes[i].Box.Centre} overlaps {boxes[j].Owner.GameObject.Name} at {boxes[j].Box.Centre}");
                }
        });
    }

    /// <summary>
    /// Generates twice with the same arguments and compares the results, over each pairing of
    /// region style and time of day. One mission and one seed serve for them all.
    /// </summary>
    [Fact]
    public void AGeneratedLevelCanBeMadeAgainFromItsSeedForAnyRegionAndLight()
    {
        var mission = ShippedCampaign.Plan[3].Groups[0].Missions[2];
        foreach (var style in Enum.GetValues<RegionStyle>())
            foreach (var time in Enum.GetValues<DayTime>())
            {
                var a = LevelGenerator.Generate(style, time, mission, 0.5f, 4242UL);
                var b = LevelGenerator.Generate(style, time, mission, 0.5f, 4242UL);
                Assert.Equal(a.Enemies.Select(e => e.Position), b.Enemies.Select(e => e.Position));
                Assert.Equal(a.Landmarks, b.Landmarks);
                Assert.Equal(a.Dressing, b.Dressing);
                Assert.Equal(a.Terrain, b.Terrain);
            }
    }

    /// <summary>A box collider in the world: turned about the vertical only, as every level structure is.</summary>
    private readonly record struct Box(Vector3 Centre, Vector3 Half, Vector2 AxisX, Vector2 AxisZ, float MinX, float MaxX)
    {
        /// <summary>
        /// Two centimetres of overlap are allowed, so structures that just touch, or differ by
        /// rounding, count as apart.
        /// </summary>
        private const float Tolerance = 0.02f;

        public static Box Of(BoxCollider c)
        {
            var world = c.Transform.LocalToWorldMatrix;
            var centre = Vector3.Transform(c.Center, world);
            var ax = Vector3.TransformNormal(Vector3.UnitX, world);
            var az = Vector3.TransformNormal(Vector3.UnitZ, world);
            // The axes below are normalised and the half sizes come straight from the collider, so
            // the figures are world sizes only for a transform of unit scale.
            var half = c.Size * 0.5f;
            var axisX = Vector2.Normalize(new Vector2(ax.X, ax.Z));
            var axisZ = Vector2.Normalize(new Vector2(az.X, az.Z));
            // Half the box's extent along world X once turned. With half sizes 2 and 1 at 45
            // degrees it is 0.707 * 2 + 0.707 * 1, about 2.12; unturned it is 2.
            float reach = MathF.Abs(axisX.X) * half.X + MathF.Abs(axisZ.X) * half.Z;
            return new Box(centre, half, axisX, axisZ, centre.X - reach, centre.X + reach);
        }

        public bool Overlaps(Box o)
        {
            // Height is tested alone because the boxes stay upright. Boxes 4 and 2 high with
            // centres 3 apart are stacked: 3 is at least 2 + 1 - 0.02.
            if (MathF.Abs(Centre.Y - o.Centre.Y) >= Half.Y + o.Half.Y - Tolerance) return false;
            var d = new Vector2(o.Centre.X - Centre.X, o.Centre.Z - Centre.Z);
            // Two rectangles are apart exactly when a gap shows along one of their side
            // directions, so these four axes are enough.
            foreach (var axis in (ReadOnlySpan<Vector2>)[AxisX, AxisZ, o.AxisX, o.AxisZ])
            {
                float a = MathF.Abs(Vector2.Dot(AxisX, axis)) * Half.X + MathF.Abs(Vector2.Dot(AxisZ, axis)) * Half.Z;
                float b = MathF.Abs(Vector2.Dot(o.AxisX, axis)) * o.Half.X + MathF.Abs(Vector2.Dot(o.AxisZ, axis)) * o.Half.Z;
                // Here a and b are the two half widths seen along the axis. With 1 and 1, centres
                // 1.99 apart count as clear (1.98 is the limit) and 1.9 apart do not.
                if (MathF.Abs(Vector2.Dot(d, axis)) >= a + b - Tolerance) return false;
            }
            return true;
        }
    }

    /// <summary>Words a briefing can use for a place or a thing its level must then show, and what shows it.</summary>
    private static readonly (string Words, Func<LevelLayout, bool> Shows)[] Promises =
    {
        ("pier", Has(Landmark.Pier)), ("trawler", Has(Landmark.MooredBoats)), ("crane", Has(Landmark.GantryCrane)),
        ("container", Has(Landmark.ContainerStacks)), ("warehouse", Has(Landmark.WarehouseSheds)), ("lighthouse", Has(Landmark.Lighthouse)),
        ("cottage", Has(Landmark.KeepersCottage)), ("floodlight", Has(Landmark.Floodlights)), ("quay", Has(Landmark.Quay)),
        ("checkpoint", Has(Landmark.Checkpoint)), ("bridge", Has(Landmark.StoneBridge, Landmark.Footbridge)), ("rock fall", Has(Landmark.RockFall)),
        ("crags", Has(Landmark.Crags)), ("pines", Has(Landmark.Pines)), ("snow line", Has(Landmark.SnowLine)), ("camp", Has(Landmark.Camp)),
        ("tents", Has(Landmark.Camp)), ("frozen lake", Has(Landmark.FrozenLake)), ("the ice", Has(Landmark.FrozenLake)), ("monastery", Has(Landmark.Monastery)),
        ("bell tower", Has(Landmark.BellTower)), ("shrine", Has(Landmark.Shrine)), ("mountain road", Has(Landmark.MountainRoad)),
        ("houses", Has(Landmark.Houses, Landmark.StiltHouses)), ("rooftops", Has(Landmark.Houses)), ("water tower", Has(Landmark.WaterTower, Landmark.TankTower)),
        ("stalls", Has(Landmark.MarketStalls)), ("market", Has(Landmark.MarketStalls)), ("oasis", Has(Landmark.Oasis)), ("palm", Has(Landmark.Palms)),
        ("dunes", Has(Landmark.Dunes)), ("fortress", Has(Landmark.FortressWall, Landmark.FortressKeep)), ("the keep", Has(Landmark.FortressKeep)),
        ("sawmill", Has(Landmark.Sawmill, Landmark.RiverMill)), ("log pile", Has(Landmark.LogPiles)), ("stacked timber", Has(Landmark.LogPiles)),
        ("lodge", Has(Landmark.Lodge)), ("hut", Has(Landmark.Hut)), ("river", Has(Landmark.River)), ("footbridge", Has(Landmark.Footbridge)),
        ("watchtower", Has(Landmark.Watchtower)), ("station", Has(Landmark.Station)), ("platform", Has(Landmark.Station, Landmark.RadioMast)),
        ("engine shed", Has(Landmark.EngineShed)), ("wagons", Has(Landmark.Wagons)), ("signal box", Has(Landmark.SignalBox)),
        ("tracks", Has(Landmark.Tracks)), ("siding", Has(Landmark.Tracks)), ("stilt house", Has(Landmark.StiltHouses)), ("jetty", Has(Landmark.Jetty)),
        ("radio mast", Has(Landmark.RadioMast)), ("canoe", Has(Landmark.Canoes)), ("kennel", Has(Landmark.Kennels)), ("dogs", Has(Landmark.Kennels)),
        ("fuel drums", l => Has(Landmark.FuelDrums)(l) || l.Sabotage?.Kind == SabotageKind.FuelDrums),
        ("locomotive", l => Has(Landmark.Locomotive)(l) || l.Escape?.Carrier == CarrierKind.Locomotive),
        ("cable car", l => Has(Landmark.CableCar)(l) && l.Escape?.Carrier == CarrierKind.CableCar),
        ("launch", l => l.Escape?.Carrier == CarrierKind.Launch),
        ("truck", l => l.Truck != null || l.Escape?.Carrier == CarrierKind.Truck),
        ("fog", l => l.Look.FogEnd <= 250f && l.Look.FogStart <= 20f),
        ("doorway", l => l.DoorwayIndex >= 0),
        ("generator", l => l.Sabotage?.Kind == SabotageKind.Generator),
        ("transmitter", l => l.Sabotage?.Kind == SabotageKind.Transmitter),
        ("without hitting", l => l.Hostages.Count == 1), ("unharmed", l => l.Hostages.Count == 1),
        ("take aim at", l => l.FriendlyWalk != null),
    };

    /// <summary>
    /// Any one of the kinds is enough: "bridge" is kept by a stone bridge or a footbridge.
    /// </summary>
    private static Func<LevelLayout, bool> Has(params Landmark[] kinds) => l => l.Landmarks.Exists(s => kinds.Contains(s.Kind));

    [Fact]
    public void EveryPlaceAndThingABriefingNamesIsInItsLevel()
    {
        // Broken promises are gathered over the whole campaign, so one run reports them all.
        var broken = new List<string>();
        foreach (var (_, mission, where, layout) in All())
        {
            // The words in Promises are lower case and the match is case-sensitive, so the text is
            // lowered first.
            string text = (mission.Header + " " + mission.Objective).ToLowerInvariant();
            foreach (var (words, shows) in Promises)
                if (Regex.IsMatch(text, $@"\b{words}(s|es)?\b") && !shows(layout)) broken.Add($"{where}: names \"{words}\" but its level has none");
        }
        Assert.True(broken.Count == 0, string.Join("\n", broken));
    }
}
