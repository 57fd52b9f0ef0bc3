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
            GroundLow = new Color(0.36f, 0.36f, 0.37f), GroundHigh = new Color(0.46f, 0.45f, 0.43f), HillHeight = 3f,
        };
        var props = new List<PropSpot>(layout.Props);
        var rng = new Procedural.SeededRandom(Seed(plan.Number) + 5);
        for (int i = 0; i < 14; i++)
        {
            float side = i % 2 == 0 ? 1f : -1f;
            float bearing = side * rng.Range(62f, 150f);
            var at = LevelGenerator.AtBearing(bearing, rng.Range(55f, 150f));
            if (props.Exists(p => Vector3.Distance(p.Position, at) < 14f)) continue;
            props.Add(new PropSpot(PropKind.Building, at, rng.Range(0f, 360f), rng.Range(3f, 6f), rng.Range(1, 9)));
        }
        return layout with { Look = look, Props = props };
    }
}
