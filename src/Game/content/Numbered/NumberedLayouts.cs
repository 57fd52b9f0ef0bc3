using System.Numerics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Levels;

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
    public static readonly Vector3 TruckParked = new(4.5f, 0, -12f);
    public static readonly Vector3 Depot = new(0, 0, -150f);
    public const float WalkwayLength = 60f;

    public static ulong Seed(int level) => (ulong)(level * 131 + 17) * 7919UL;

    public static RegionStyle StyleOf(NumberedEnvironment environment) => environment switch
    {
        NumberedEnvironment.City => RegionStyle.DesertTown,
        NumberedEnvironment.Mountain => RegionStyle.MountainPass,
        _ => RegionStyle.Forest,
    };

    public static LevelLayout For(NumberedLevelPlan plan)
    {
        var mission = new MissionPlan(plan.Name, plan.Objective, plan.Enemies, plan.Reward, plan.Countdown, plan.Features);
        float difficulty = 0.15f + 0.5f * (plan.Number - 1) / Math.Max(1, NumberedLevels.Count - 1);
        var layout = LevelGenerator.Generate(StyleOf(plan.Environment), plan.Time, mission, difficulty, Seed(plan.Number));
        if (plan.Environment == NumberedEnvironment.City) layout = City(layout, plan);
        var routes = Routes(plan.Goal);
        var props = layout.Props.Where(p => routes.All(r => LevelGenerator.DistanceToSegment(p.Position with { Y = 0 }, r.From, r.To) > 6f)).ToList();
        layout = layout with { Props = props };
        if (plan.Goal == NumberedGoal.Ridge)
            layout = layout with { NestHeight = RidgeHeight, StartPosition = new Vector3(0, RidgeHeight, 0), StartPitchDegrees = -8f };
        return layout;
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
            GroundLow = new Color(0.27f, 0.27f, 0.29f), GroundHigh = new Color(0.36f, 0.35f, 0.34f), HillHeight = 3f,
        };
        // By day the city's air is grey, not the desert's sand.
        if (plan.Time == DayTime.Day)
            look = look with { Horizon = new Color(0.78f, 0.82f, 0.86f), Ambient = new Color(0.5f, 0.5f, 0.53f), Fog = new Color(0.74f, 0.77f, 0.8f), SunColor = new Color(1f, 0.97f, 0.92f) };
        var props = new List<PropSpot>(layout.Props);
        var rng = new Procedural.SeededRandom(Seed(plan.Number) + 5);
        // The skyline: tall blocks beyond the farthest enemy, so they stand behind every line of fire.
        float beyond = layout.Enemies.Max(e => new Vector2(e.Position.X, e.Position.Z).Length()) + 40f;
        for (float bearing = -70f; bearing <= 70f; bearing += rng.Range(9f, 14f))
            props.Add(new PropSpot(PropKind.Building, LevelGenerator.AtBearing(bearing, beyond + rng.Range(0f, 60f)), bearing + rng.Range(-10f, 10f), rng.Range(4f, 9f), rng.Range(1, 9)));
        // Side streets: blocks of a few floors to the left and right of the view, and behind the nest.
        for (int i = 0; i < 16; i++)
        {
            float side = i % 2 == 0 ? 1f : -1f;
            float bearing = side * rng.Range(58f, 160f);
            var at = LevelGenerator.AtBearing(bearing, rng.Range(40f, 140f));
            if (props.Exists(p => Vector3.Distance(p.Position, at) < 14f)) continue;
            props.Add(new PropSpot(PropKind.Building, at, bearing + 90f, rng.Range(2f, 5f), rng.Range(1, 9)));
        }
        return layout with { Look = look, Props = props };
    }
}
