using System.Numerics;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Levels.Landmarks;
using Longshot.Game.Content.Procedural;

namespace Longshot.Game.Content.Levels;

/// <summary>
/// Lays out what a mission's objective adds to its level once the enemies stand: a moving target's vehicle and
/// route (a truck or a locomotive crossing in front of everyone, a launch on the river, a cable car beyond), the
/// route a friendly walks, the doorway a target shows himself at, and the place of a sabotage target. Ground routes
/// are kept clear by the landmarks and the dressing as a truck's road is.
/// </summary>
public sealed class ObjectiveLayout
{
    public const float TruckBed = 1.3f;
    public const float Footplate = 1.45f;
    public const float LaunchDeck = 0.15f;
    public const float CableHeight = 15f;

    private readonly MissionKind kind;
    private readonly List<EnemySpot> enemies;
    private readonly SeededRandom rng;
    private int sabotageSlot = -1;

    public ObjectiveLayout(MissionKind kind, List<EnemySpot> enemies, SeededRandom rng)
    {
        this.kind = kind;
        this.enemies = enemies;
        this.rng = rng;
    }

    public ObjectiveRoute? Escape { get; private set; }
    public int RiderIndex { get; private set; } = -1;
    public ObjectiveRoute? FriendlyWalk { get; private set; }
    public int DoorwayIndex { get; private set; } = -1;
    public LandmarkSpot? Doorway { get; private set; }
    public SabotageSpot? Sabotage { get; private set; }

    /// <summary>The objective's route on the ground, which landmarks and dressing keep off.</summary>
    public ObjectiveRoute? GroundRoute => FriendlyWalk ?? (Escape is { Carrier: CarrierKind.Truck or CarrierKind.Locomotive } e ? e : null);

    /// <summary>Where the rail yard's tracks run, when a locomotive must run on them.</summary>
    public float? TrackZ { get; private set; }

    /// <summary>Enemies the level stands (a sabotage target's place counts as one until it is taken out, a moving target's rider is added later).</summary>
    public static int EnemyCount(MissionPlan mission)
    {
        int others = mission.Kind is MissionKind.MovingTarget or MissionKind.Sabotage ? mission.Kills - 1 : mission.Kills;
        int count = others + (others >= 3 ? 1 : 0);
        return Math.Max(1, mission.Kind == MissionKind.Sabotage ? count + 1 : count);
    }

    /// <summary>What a sabotage mission's target is, from what its briefing names.</summary>
    public static SabotageKind SabotageOf(MissionPlan mission) =>
        mission.Objective.Contains("transmitter", StringComparison.OrdinalIgnoreCase) ? SabotageKind.Transmitter
        : mission.Objective.Contains("fuel", StringComparison.OrdinalIgnoreCase) ? SabotageKind.FuelDrums
        : SabotageKind.Generator;

    private float NearestZ => enemies.Max(e => e.Position.Z);

    public void BeforeLandmarks(RegionStyle style, MissionPlan mission, IReadOnlyList<Landmark> named)
    {
        switch (kind)
        {
            case MissionKind.MovingTarget when !named.Contains(Landmark.River) && !named.Contains(Landmark.CableCar):
                // Across the view in front of every post, left to right, so the player sees it coming.
                float z = MathF.Min(-14f, NearestZ * 0.55f);
                float half = MathF.Max(45f, -z * 1.2f);
                bool rail = style == RegionStyle.RailYard;
                if (rail)
                {
                    TrackZ = z;
                    half = RailKit.TrackHalfLength - 8f;
                }
                float y = rail ? Footplate : TruckBed;
                Ride(new ObjectiveRoute([new Vector3(-half, y, z), new Vector3(half, y, z)], rail ? 5f : 4.5f, rail ? CarrierKind.Locomotive : CarrierKind.Truck));
                break;
            case MissionKind.Protect:
                float walkZ = MathF.Min(-10f, NearestZ * 0.45f);
                float reach = MathF.Max(18f, -walkZ * 0.9f);
                FriendlyWalk = new ObjectiveRoute([new Vector3(-reach, 0f, walkZ), new Vector3(reach, 0f, walkZ)], 1.3f);
                break;
            case MissionKind.TimedWindow:
                DoorwayIndex = MiddleOnGround();
                var man = enemies[DoorwayIndex];
                float bearing = LandmarkPlacer.BearingOf(man.Position);
                // He steps out of the doorway facing the nest, looking for his contact.
                enemies[DoorwayIndex] = man with { Patrol = Array.Empty<Vector3>(), FacingDegrees = bearing + 180f };
                var behind = man.Position with { Y = 0f } + LevelGenerator.AtBearing(bearing, 0.9f);
                Doorway = new LandmarkSpot(Landmark.Doorway, behind, bearing, LandmarkKit.HalfSize(Landmark.Doorway), rng.Range(0, 8));
                break;
            case MissionKind.Sabotage:
                sabotageSlot = MiddleOnGround();
                var slot = enemies[sabotageSlot];
                enemies[sabotageSlot] = slot with { Patrol = Array.Empty<Vector3>() };
                Sabotage = new SabotageSpot(slot.Position with { Y = 0f }, LandmarkPlacer.BearingOf(slot.Position), SabotageOf(mission));
                break;
        }
    }

    public void AfterLandmarks(LandmarkPlacer placer, IReadOnlyList<Landmark> named)
    {
        if (kind == MissionKind.MovingTarget && Escape == null)
        {
            if (named.Contains(Landmark.River) && placer.Channel is { } river)
            {
                // Up the far half of the river, clear of anything that reaches into the water from the near bank.
                var points = new List<Vector3>();
                for (float along = -80f; along <= 80f; along += 10f)
                {
                    var c = river.CentreAt(along) - river.Normal * (river.HalfWidth * 0.35f);
                    points.Add(new Vector3(c.X, river.WaterLevel + LaunchDeck, c.Y));
                }
                if (points[0].X > points[^1].X) points.Reverse();
                Ride(new ObjectiveRoute(points.ToArray(), 4f, CarrierKind.Launch));
            }
            else
            {
                // The cable runs across the valley beyond the camp, high over everyone.
                float z = enemies.Min(e => e.Position.Z) - 26f;
                Ride(new ObjectiveRoute([new Vector3(-80f, CableHeight, z), new Vector3(80f, CableHeight, z)], 4.5f, CarrierKind.CableCar));
            }
        }
        if (sabotageSlot >= 0) enemies.RemoveAt(sabotageSlot);
    }

    /// <summary>Points nothing may stand in the way of, besides the enemies: the hostages, the sabotage target, the friendly's walk.</summary>
    public List<Vector3> KeptClear(List<Vector3> hostages)
    {
        var points = new List<Vector3>(hostages);
        if (Sabotage != null) points.Add(Sabotage.Position);
        if (FriendlyWalk != null) points.AddRange(FriendlyWalk.Points);
        return points;
    }

    private void Ride(ObjectiveRoute route)
    {
        Escape = route;
        var direction = route.Points[1] - route.Points[0];
        float facing = MathF.Atan2(direction.X, -direction.Z) * 180f / MathF.PI;
        enemies.Add(new EnemySpot(route.Start, facing, Array.Empty<Vector3>(), 0f));
        RiderIndex = enemies.Count - 1;
    }

    /// <summary>The enemy on the ground nearest the middle bearing.</summary>
    private int MiddleOnGround()
    {
        var ground = Enumerable.Range(0, enemies.Count).Where(i => !enemies[i].Perched).OrderBy(i => LandmarkPlacer.BearingOf(enemies[i].Position)).ToList();
        return ground.Count > 0 ? ground[ground.Count / 2] : 0;
    }
}
