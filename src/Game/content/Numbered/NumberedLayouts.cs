using System.Numerics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Levels;
using Longshot.Game.Content.Levels.Landmarks;

namespace Longshot.Game.Content.Numbered;

/// <summary>
/// The generated layout of each numbered level: the campaign's level generator in the level's environment and
/// light, a city's ground and high blocks, a tower for the ridge, and the ways the player must walk or drive
/// kept clear of dressing.
/// </summary>
public static class NumberedLayouts
{
    public const float RidgeHeight = 12f;

    /// <summary>Where the reach-the-point levels end, the bomb goes and the truck is taken (on the ground, bearing 0 is straight ahead).</summary>
    public static readonly Vector3 ExtractionPoint = new(0, 0, -70f);
    public static readonly Vector3 BombPlace = LevelGenerator.AtBearing(22f, 46f);
    public static readonly Vector3 SafePoint = new(0, 0, 14f);
    // Far enough out to be seen over the nest's parapet and clear of the held gun from the start.
    public static readonly Vector3 TruckParked = new(5f, 0, -26f);
    public static readonly Vector3 Depot = new(0, 0, -150f);
    public const float WalkwayLength = 60f;

    public static ulong Seed(int level) => (ulong)(level * 131 + 17) * 7919UL;

    public static RegionStyle StyleOf(NumberedEnvironment environment) => environment switch
    {
        // A port city: the harbour's sheds, cranes and stacks under a skyline of blocks.
        NumberedEnvironment.City => RegionStyle.Harbour,
        NumberedEnvironment.Mountain => RegionStyle.MountainPass,
        _ => RegionStyle.Forest,
    };

    /// <summary>The landmarks each environment's levels are built round.</summary>
    private static Landmark[] PlacesOf(NumberedEnvironment environment) => environment switch
    {
        NumberedEnvironment.City => [Landmark.WarehouseSheds, Landmark.ContainerStacks, Landmark.Floodlights],
        NumberedEnvironment.Mountain => [Landmark.MountainRoad, Landmark.Crags, Landmark.Pines],
        _ => [],
    };

    public static LevelLayout For(NumberedLevelPlan plan)
    {
        var mission = new MissionPlan(plan.Name, plan.Objective, plan.Enemies, plan.Reward, plan.Countdown, plan.Features, PlacesOf(plan.Environment));
        float difficulty = 0.15f + 0.5f * (plan.Number - 1) / Math.Max(1, NumberedLevels.Count - 1);
        var layout = LevelGenerator.Generate(StyleOf(plan.Environment), plan.Time, mission, difficulty, Seed(plan.Number));
        if (plan.Environment == NumberedEnvironment.City) layout = City(layout, plan);
        var routes = Routes(plan.Goal);
        var props = layout.Props.Where(p => routes.All(r => LevelGenerator.DistanceToSegment(p.Position with { Y = 0 }, r.From, r.To) > 6f)).ToList();
        layout = layout with
        {
            Props = props,
            Landmarks = layout.Landmarks.Where(l => Clear(l, routes)).ToList(),
            Dressing = layout.Dressing.Where(l => Clear(l, routes)).ToList(),
        };
        // A walk to a place, or along the ridge's walkway, starts over the nest's edge.
        if (routes.Length > 0 || plan.Goal == NumberedGoal.Ridge) layout = layout with { OpenNest = true };
        if (plan.Goal == NumberedGoal.Ridge)
            layout = layout with { NestHeight = RidgeHeight, StartPosition = new Vector3(0, RidgeHeight, 0), StartPitchDegrees = -8f };
        return layout;
    }

    /// <summary>Whether a landmark's footprint keeps 6 m off every route (checked every 2 m along it).</summary>
    private static bool Clear(LandmarkSpot spot, (Vector3 From, Vector3 To)[] routes)
    {
        foreach (var (from, to) in routes)
        {
            float length = Vector3.Distance(from, to);
            for (float d = 0f; d <= length; d += 2f)
                if (spot.DistanceTo(Vector3.Lerp(from, to, length <= 0f ? 0f : d / length)) < 6f) return false;
        }
        return true;
    }

    /// <summary>The ground the player crosses on foot or by truck, kept free of dressing.</summary>
    public static (Vector3 From, Vector3 To)[] Routes(NumberedGoal goal) => goal switch
    {
        NumberedGoal.Reach => [(Vector3.Zero, ExtractionPoint)],
        NumberedGoal.Bomb => [(Vector3.Zero, BombPlace), (BombPlace, SafePoint)],
        NumberedGoal.Drive => [(Vector3.Zero, TruckParked), (TruckParked, Depot + new Vector3(4.5f, 0, 0)), (new Vector3(-4.5f, 0, -10f), Depot)],
        _ => [],
    };

    /// <summary>A city: grey streets, and blocks of several floors to the sides and behind, clear of every line of fire.</summary>
    private static LevelLayout City(LevelLayout layout, NumberedLevelPlan plan)
    {
        var look = layout.Look with
        {
            GroundLow = new Color(0.27f, 0.27f, 0.29f),
            GroundHigh = new Color(0.36f, 0.35f, 0.34f),
        };
        // By day the city's air is grey, not the desert's sand.
        if (plan.Time == DayTime.Day)
            look = look with { Horizon = new Color(0.78f, 0.82f, 0.86f), Ambient = new Color(0.5f, 0.5f, 0.53f), Fog = new Color(0.74f, 0.77f, 0.8f), SunColor = new Color(1f, 0.97f, 0.92f) };
        var props = new List<PropSpot>(layout.Props);
        var rng = new Procedural.SeededRandom(Seed(plan.Number) + 5);
        // The skyline: tall blocks beyond the farthest enemy, so they stand behind every line of fire; where the
        // harbour's water begins, they rise on the far side of the bay instead.
        float beyond = layout.Enemies.Max(e => new Vector2(e.Position.X, e.Position.Z).Length()) + 40f;
        for (float bearing = -70f; bearing <= 70f; bearing += rng.Range(9f, 14f))
        {
            var at = LevelGenerator.AtBearing(bearing, beyond + rng.Range(0f, 60f));
            if (layout.ShoreZ is float shore && at.Z < shore + 12f)
                at = new Vector3(MathF.Tan(bearing * MathF.PI / 180f) * 260f, 0, shore - rng.Range(170f, 230f));
            props.Add(new PropSpot(PropKind.Building, at, bearing + rng.Range(-10f, 10f), rng.Range(5f, 10f), rng.Range(1, 9)));
        }
        // Side streets: blocks of a few floors to the left and right of the view, and behind the nest.
        for (int i = 0; i < 16; i++)
        {
            float side = i % 2 == 0 ? 1f : -1f;
            float bearing = side * rng.Range(46f, 160f);
            var at = LevelGenerator.AtBearing(bearing, rng.Range(40f, 140f));
            if (props.Exists(p => Vector3.Distance(p.Position, at) < 14f)) continue;
            props.Add(new PropSpot(PropKind.Building, at, bearing + 90f, rng.Range(2f, 5f), rng.Range(1, 9)));
        }
        return layout with { Look = look, Props = props };
    }
}
