using System.Numerics;
using Longshot.Engine.Rendering;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Levels.Landmarks;
using Longshot.Game.Content.Procedural;

namespace Longshot.Game.Content.Levels;

/// <summary>
/// Lays out a mission's level from a fixed seed. The player starts on a raised nest at the origin facing -Z;
/// every enemy stands inside the arc in front of it, spread in bearing so that no enemy's path crosses another's
/// line of fire, at distances that grow with the mission's place in the campaign. Tall props keep clear of
/// every line from the nest to an enemy's path; low cover (at most a metre) sits in front of and beside the
/// enemies, under those lines. Features from the briefing add perches, a hostage or a departing truck.
/// </summary>
public static class LevelGenerator
{
    public const float NestHeight = 3f;
    public const float EyeHeight = 1.6f;
    public const float ChestHeight = 1.3f;
    private const float MinBearingGap = 10f;
    private const float PatrolHalfLength = 2.5f;
    public const float PierDeckHeight = 0.5f;


    /// <summary>The layout of one mission's level, the same for the same arguments.</summary>
    /// <param name="style">The region's look and kind of ground.</param>
    /// <param name="time">The time of day the level is lit for.</param>
    /// <param name="mission">What the mission asks for: its kills, countdown and features.</param>
    /// <param name="difficulty">0 for the campaign's first mission to 1 for its last.</param>
    /// <param name="seed">Picks the level's random choices.</param>
    /// <param name="terrainSeed">Shapes the ground's noise; the missions of a group share one. Defaults to one from <paramref name="seed"/>.</param>
    public static LevelLayout Generate(RegionStyle style, DayTime time, MissionPlan mission, float difficulty, ulong seed, int? terrainSeed = null)
    {
        var rng = new SeededRandom(seed);
        var kind = mission.Kind;
        bool tutorial = mission.Features.HasFlag(LevelFeature.Tutorial);
        var enemies = tutorial ? new List<EnemySpot> { new(new Vector3(0, 0, -22f), 0f, Array.Empty<Vector3>(), 0f) }
                    : kind == MissionKind.LongShot ? new List<EnemySpot> { LongShotTarget(rng) }
                    : PlaceEnemies(style, mission, difficulty, rng);
        bool pier = style == RegionStyle.Harbour && mission.Features.HasFlag(LevelFeature.Pier);
        float? shore = null;
        Vector3? pierEnd = null;
        if (pier)
        {
            // The first enemy stands near the end of the pier, on its deck; the quay is a few metres short of him.
            var man = enemies[0];
            enemies[0] = man with { Position = man.Position with { Y = PierDeckHeight }, Patrol = Array.Empty<Vector3>(), PerchHeight = 0f };
            shore = man.Position.Z + 8f;
            pierEnd = new Vector3(man.Position.X, PierDeckHeight, man.Position.Z - 3f);
        }
        var hostages = mission.Features.HasFlag(LevelFeature.Hostage) ? PlaceHostage(enemies) : new List<Vector3>();
        var start = new Vector3(0, NestHeight, 0);
        var truck = mission.Features.HasFlag(LevelFeature.Truck) ? PlaceTruck(enemies, rng) : null;
        var named = Named(style, mission);
        var objective = new ObjectiveLayout(kind, enemies, rng);
        objective.BeforeLandmarks(style, mission, named);
        var placer = new LandmarkPlacer(style, enemies, hostages, truck ?? objective.GroundRoute?.AsRoad(), rng) { ShoreZ = shore, TrackZ = objective.TrackZ };
        if (objective.Doorway != null) placer.Spots.Add(objective.Doorway);
        placer.Place(named);
        objective.AfterLandmarks(placer, named);
        if (style == RegionStyle.Harbour) placer.ShoreZ ??= HarbourShore(enemies, placer.Spots, truck);
        var props = new List<PropSpot>();
        AddCover(enemies, props, rng, tutorial, placer.Spots, objective.RiderIndex);
        var terrain = Ground(style, terrainSeed ?? (int)(seed % 100000), enemies, objective.KeptClear(hostages), truck, placer);
        var dressing = new List<LandmarkSpot>();
        RegionDressing.Add(style, terrain, placer, enemies, objective.KeptClear(hostages), truck ?? objective.GroundRoute?.AsRoad(), props, dressing, rng);
        float windSpeed = tutorial ? 0f : difficulty * 5f * rng.Range(0.6f, 1f);
        float windBearing = rng.Range(0f, MathF.Tau);
        var wind = new Vector3(MathF.Cos(windBearing), 0, MathF.Sin(windBearing)) * windSpeed;
        // A long shot's wind blows across the line of fire, hard enough that a round held straight misses.
        if (kind == MissionKind.LongShot)
            wind = AtBearing(LandmarkPlacer.BearingOf(enemies[0].Position) + (rng.NextFloat() < 0.5f ? -90f : 90f), 1f) * rng.Range(4.5f, 6f);
        var look = RegionLooks.For(style, time);
        if (mission.Features.HasFlag(LevelFeature.Fog)) look = look with { Fog = Color.Lerp(look.Fog, new Color(0.72f, 0.74f, 0.76f), 0.7f), FogStart = 6f, FogEnd = 190f };
        return new LevelLayout
        {
            NestHeight = NestHeight,
            StartPosition = start,
            StartFacingDegrees = kind == MissionKind.LongShot ? LandmarkPlacer.BearingOf(enemies[0].Position) : 0f,
            StartPitchDegrees = LookDown(enemies, tutorial),
            Enemies = enemies,
            Hostages = hostages,
            Props = props,
            Truck = truck,
            Wind = wind,
            Look = look,
            TerrainSeed = terrainSeed ?? (int)(seed % 100000),
            Style = style,
            ShoreZ = placer.ShoreZ,
            PierEnd = pierEnd,
            Landmarks = placer.Spots,
            Dressing = dressing,
            Terrain = terrain,
            Road = placer.Road,
            Kind = kind,
            Escape = objective.Escape,
            RiderIndex = objective.RiderIndex,
            FriendlyWalk = objective.FriendlyWalk,
            DoorwayIndex = objective.DoorwayIndex,
            Sabotage = objective.Sabotage,
        };
    }

    /// <summary>The one target of a long shot: well beyond 300 m, off to one side of the nest, keeping still with his back turned.</summary>
    private static EnemySpot LongShotTarget(SeededRandom rng)
    {
        float bearing = (rng.NextFloat() < 0.5f ? -1f : 1f) * rng.Range(26f, 34f);
        var feet = AtBearing(bearing, rng.Range(305f, 318f));
        return new EnemySpot(feet, bearing + rng.Range(-30f, 30f), Array.Empty<Vector3>(), 0f);
    }

    /// <summary>The mission's named places, with the areas every level of its region has (the quay, the road and snow, the dunes, the woods, the tracks, the river).</summary>
    public static IReadOnlyList<Landmark> Named(RegionStyle style, MissionPlan mission)
    {
        var named = mission.Landmarks.ToList();
        Landmark[] always = style switch
        {
            RegionStyle.Harbour => [Landmark.Quay],
            RegionStyle.MountainPass => [Landmark.MountainRoad, Landmark.SnowLine],
            RegionStyle.DesertTown => [Landmark.Dunes],
            RegionStyle.RailYard => [Landmark.Tracks],
            RegionStyle.RiverTown => [Landmark.River],
            _ => [Landmark.Woods],
        };
        foreach (var kind in always)
            if (!named.Contains(kind)) named.Add(kind);
        return named;
    }

    /// <summary>The quay edge a little beyond everything that stands in a harbour level.</summary>
    private static float HarbourShore(List<EnemySpot> enemies, List<LandmarkSpot> spots, TruckRoute? truck)
    {
        float far = enemies.Min(e => e.Position.Z);
        foreach (var s in spots)
            if (LandmarkKit.Role(s.Kind) != LandmarkRole.Area) far = MathF.Min(far, s.Corners().Min(c => c.Y));
        if (truck != null) far = MathF.Min(far, truck.Parked.Z - 5f);
        return MathF.Min(far - 10f, -45f);
    }

    /// <summary>The ground, level wherever someone or something of the mission stands, shaped beyond.</summary>
    private static LevelTerrain Ground(RegionStyle style, int seed, List<EnemySpot> enemies, List<Vector3> hostages, TruckRoute? truck, LandmarkPlacer placer)
    {
        var points = enemies.Select(e => e.Position).Concat(hostages).ToList();
        foreach (var s in placer.Spots)
            if (LandmarkKit.Role(s.Kind) != LandmarkRole.Area || s.Kind == Landmark.FrozenLake)
                points.AddRange(s.Corners().Select(c => new Vector3(c.X, 0, c.Y)));
        if (truck != null) points.Add(truck.Parked);
        float halfWidth = MathF.Max(70f, points.Max(p => MathF.Abs(p.X)) + 20f);
        float far = MathF.Min(-90f, points.Min(p => p.Z) - 22f);
        return new LevelTerrain(style, seed % 97 + 1, halfWidth, far, placer.ShoreZ, placer.Channel);
    }

    /// <summary>Down towards the tutorial's target, or towards the middle distance of the enemies.</summary>
    private static float LookDown(List<EnemySpot> enemies, bool tutorial)
    {
        var distances = enemies.Select(e => new Vector2(e.Position.X, e.Position.Z).Length()).OrderBy(d => d).ToList();
        var aim = tutorial ? enemies[0] : enemies.OrderBy(e => new Vector2(e.Position.X, e.Position.Z).Length()).ElementAt(distances.Count / 2);
        float distance = new Vector2(aim.Position.X, aim.Position.Z).Length();
        float drop = NestHeight + EyeHeight - (aim.Position.Y + ChestHeight);
        return -MathF.Atan2(drop, distance) * 180f / MathF.PI;
    }

    /// <summary>The point on the ground at a bearing (degrees, positive to the right of -Z) and distance from the origin.</summary>
    public static Vector3 AtBearing(float degrees, float distance)
    {
        float r = degrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(r) * distance, 0, -MathF.Cos(r) * distance);
    }

    private static List<EnemySpot> PlaceEnemies(RegionStyle style, MissionPlan mission, float difficulty, SeededRandom rng)
    {
        int count = ObjectiveLayout.EnemyCount(mission);
        float arc = MathF.Max(30f + 15f * difficulty, count * MinBearingGap * 0.5f + 5f);
        float slot = 2f * arc / count;
        float near = 25f + 45f * difficulty, far = 45f + 95f * difficulty;
        // A silent mission's posts stand beyond the reach of a shot's sound, so a clean kill alarms nobody.
        if (mission.Kind == MissionKind.Silent) (near, far) = (96f, 124f);
        bool perched = mission.Features.HasFlag(LevelFeature.Perched);
        int perchCount = perched ? Math.Max(2, Math.Min(mission.Kills, (count + 1) / 2)) : 0;
        bool still = mission.Features.HasFlag(LevelFeature.Hostage);
        bool allStill = mission.Kind == MissionKind.Silent;
        var spots = new List<EnemySpot>(count);
        for (int i = 0; i < count; i++)
        {
            float jitter = MathF.Max(0f, (slot - MinBearingGap) * 0.5f);
            float bearing = -arc + slot * (i + 0.5f) + rng.Range(-jitter, jitter);
            float distance = rng.Range(near, far);
            var feet = AtBearing(bearing, distance);
            float turn = rng.Range(-40f, 40f);
            bool onPerch = perchCount > 0 && i * perchCount / count != (i + 1) * perchCount / count;
            float perch = onPerch ? PerchHeight(style, rng) : 0f;
            var patrol = perch > 0f || still && i == 0 || allStill ? Array.Empty<Vector3>() : Patrol(bearing, feet, rng);
            // A post that keeps still watches the ground beyond it, its back to the nest: the player gets the
            // first shot, as a sniper should, and the shot's noise turns the others. Walkers start facing the nest.
            float facing = bearing + turn + (patrol.Length == 0 ? 0f : 180f);
            spots.Add(new EnemySpot(feet with { Y = perch }, facing, patrol, perch));
        }
        return spots;
    }

    private static float PerchHeight(RegionStyle style, SeededRandom rng) => style switch
    {
        RegionStyle.Harbour => rng.Range(10f, 14f),
        RegionStyle.MountainPass => rng.Range(6f, 9f),
        RegionStyle.DesertTown => rng.Range(5f, 8f),
        RegionStyle.RailYard => rng.Range(4.5f, 7f),
        _ => rng.Range(4f, 6f),
    };

    /// <summary>Two points across the line of fire, so a walking enemy stays in view and in its own bearing slot.</summary>
    private static Vector3[] Patrol(float bearing, Vector3 feet, SeededRandom rng)
    {
        var across = AtBearing(bearing + 90f, 1f);
        float half = rng.Range(1.2f, PatrolHalfLength);
        return new[] { feet - across * half, feet + across * half };
    }

    /// <summary>The hostage stands two metres beside the first (leftmost) enemy, on its outer side, and that guard stays still.</summary>
    private static List<Vector3> PlaceHostage(List<EnemySpot> enemies)
    {
        var guard = enemies[0];
        var flat = guard.Position with { Y = 0 };
        float bearing = MathF.Atan2(flat.X, -flat.Z) * 180f / MathF.PI;
        var hostage = flat + AtBearing(bearing - 90f, 2f);
        enemies[0] = guard with { Position = flat, Patrol = Array.Empty<Vector3>(), PerchHeight = 0f, FacingDegrees = bearing };
        return new List<Vector3> { hostage };
    }

    private static TruckRoute PlaceTruck(List<EnemySpot> enemies, SeededRandom rng)
    {
        float far = enemies.Max(e => e.Position.Length());
        float bearing = rng.Range(-15f, 15f);
        var parked = AtBearing(bearing, far + 14f);
        var exit = new[] { parked + new Vector3(0, 0, -40f), parked + new Vector3(rng.NextFloat() < 0.5f ? -90f : 90f, 0, -60f) };
        return new TruckRoute(parked, exit);
    }

    private static void AddCover(List<EnemySpot> enemies, List<PropSpot> props, SeededRandom rng, bool tutorial, List<LandmarkSpot> landmarks, int rider)
    {
        bool Free(Vector3 at) => !landmarks.Exists(s => LandmarkKit.Role(s.Kind) != LandmarkRole.Area && s.DistanceTo(at) < 1.4f);
        for (int i = 0; i < enemies.Count; i++)
        {
            var e = enemies[i];
            // A rider moves on: cover at his starting point would stand in his vehicle's way.
            if (e.Perched || i == rider) continue;
            var flat = e.Position with { Y = 0 };
            var toward = -Vector3.Normalize(flat);
            var kind = rng.NextFloat() < 0.5f ? PropKind.Sandbags : PropKind.Crate;
            // Cover stands on whatever the enemy stands on (the ground, or a pier's deck).
            var cover = flat + toward * 1.6f;
            if (Free(cover)) props.Add(new PropSpot(kind, cover + new Vector3(0, e.Position.Y, 0), Bearing(flat), 1f));
            if (tutorial) continue;
            var across = Vector3.Cross(Vector3.UnitY, toward);
            var barrel = flat + across * rng.Range(3.5f, 4.5f) * (rng.NextFloat() < 0.5f ? -1 : 1);
            if (Free(barrel)) props.Add(new PropSpot(PropKind.Barrel, barrel, 0, 1f));
        }
    }

    /// <summary>Ground segments from the nest to every place an enemy or hostage can stand.</summary>
    public static List<(Vector3 From, Vector3 To)> FireLines(List<EnemySpot> enemies, List<Vector3> hostages)
    {
        var lines = new List<(Vector3, Vector3)>();
        foreach (var e in enemies)
        {
            lines.Add((Vector3.Zero, e.Position with { Y = 0 }));
            foreach (var p in e.Patrol) lines.Add((Vector3.Zero, p with { Y = 0 }));
        }
        foreach (var h in hostages) lines.Add((Vector3.Zero, h));
        return lines;
    }

    public static bool ClearOfLines(Vector3 at, float clearance, List<(Vector3 From, Vector3 To)> lines)
    {
        if (at.Length() < 10f) return false;
        foreach (var (from, to) in lines)
        {
            // Props beyond an enemy along its line only stand behind it.
            float beyond = at.Length() - to.Length();
            if (beyond > clearance + 2f) continue;
            if (DistanceToSegment(at, from, to) < clearance) return false;
        }
        return true;
    }

    public static float DistanceToPath(Vector3 at, TruckRoute truck)
    {
        float best = Vector3.Distance(at, truck.Parked);
        var prev = truck.Parked;
        foreach (var p in truck.Exit)
        {
            best = MathF.Min(best, DistanceToSegment(at, prev, p));
            prev = p;
        }
        return best;
    }

    public static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float len = ab.LengthSquared();
        float t = len <= 1e-6f ? 0f : Math.Clamp(Vector3.Dot(p - a, ab) / len, 0f, 1f);
        return Vector3.Distance(p, a + ab * t);
    }

    private static float Bearing(Vector3 flat) => MathF.Atan2(flat.X, -flat.Z) * 180f / MathF.PI;
}
