using System.Numerics;
using Longshot.Game.Content.Procedural;

namespace Longshot.Game.Content.Levels.Landmarks;

/// <summary>
/// Puts a mission's named landmarks into its level once the enemies stand: a river bed or gorge behind them when
/// one is named, a high landmark under every lookout (moving him out a little where it would hide someone else),
/// the named place behind the middle of the enemies and its smaller kin behind the others, then the rest of the
/// named places beside them. Nothing stands across a line of fire, on a hostage, on the truck's road, in the
/// water or on another landmark.
/// </summary>
public sealed class LandmarkPlacer
{
    private const float LineClearance = 1.2f;
    private const float Gap = 1.5f;
    private const float GroundLimit = LevelTerrain.Size * 0.5f - 30f;

    private readonly RegionStyle style;
    private readonly List<EnemySpot> enemies;
    private readonly List<Vector3> hostages;
    private readonly TruckRoute? truck;
    private readonly SeededRandom rng;

    public LandmarkPlacer(RegionStyle style, List<EnemySpot> enemies, List<Vector3> hostages, TruckRoute? truck, SeededRandom rng)
    {
        this.style = style;
        this.enemies = enemies;
        this.hostages = hostages;
        this.truck = truck;
        this.rng = rng;
    }

    public List<LandmarkSpot> Spots { get; } = new();
    public Channel? Channel { get; private set; }
    public float? ShoreZ { get; set; }

    /// <summary>Where the rail yard's tracks must run (a locomotive's route); unset, they cross in front of everyone.</summary>
    public float? TrackZ { get; init; }

    /// <summary>Points along the mountain road (none elsewhere), and its half width.</summary>
    public List<Vector3> Road { get; } = new();
    public const float RoadHalfWidth = 3.2f;

    public void Place(IReadOnlyList<Landmark> named)
    {
        if (named.Contains(Landmark.StoneBridge)) Channel = CutChannel(gorge: true);
        else if (named.Contains(Landmark.River) || named.Contains(Landmark.Footbridge)) Channel = CutChannel(gorge: false);
        if (named.Contains(Landmark.MooredBoats)) ShoreZ ??= QuaySide();

        var perch = named.FirstOrDefault(k => LandmarkKit.Role(k) == LandmarkRole.Perch, DefaultPerch());
        for (int i = 0; i < enemies.Count; i++)
            if (enemies[i].Perched) PlacePerch(i, perch);

        var primary = named.Count > 0 ? named[0] : DefaultPerch();
        var ground = Enumerable.Range(0, enemies.Count).Where(i => !enemies[i].Perched).OrderBy(i => BearingOf(enemies[i].Position)).ToList();
        // A high landmark named without lookouts on it still stands, behind the middle of the enemies.
        if (LandmarkKit.Role(primary) == LandmarkRole.Unique || LandmarkKit.Role(primary) == LandmarkRole.Perch && !Spots.Exists(s => s.Kind == primary))
            PlaceUnique(primary, ground);
        if (style == RegionStyle.MountainPass) LayRoad();
        var near = LandmarkKit.Role(primary) == LandmarkRole.Piece ? primary : LandmarkKit.Near(primary);
        foreach (int i in ground)
        {
            var feet = enemies[i].Position with { Y = 0f };
            if (Spots.Any(s => s.Kind != Landmark.FrozenLake && s.DistanceTo(feet) < 14f)) continue;
            // With water close behind him (a river bank), his piece stands beside him, nearer the nest.
            int variant = rng.Range(0, 8);
            if (!PlaceBehind(near, variant, feet, 2.5f)) PlaceBehind(near, variant, feet, -9f);
        }
        foreach (var kind in named.Skip(1).Distinct())
        {
            if (Spots.Any(s => s.Kind == kind)) continue;
            var role = LandmarkKit.Role(kind);
            if (role == LandmarkRole.Area) continue;
            int copies = role == LandmarkRole.Piece ? 2 : 1;
            for (int c = 0; c < copies; c++) PlaceBeside(kind);
        }
        foreach (var kind in named.Where(k => LandmarkKit.Role(k) == LandmarkRole.Area).Distinct()) PlaceArea(kind);
    }

    private Landmark DefaultPerch() => style switch
    {
        RegionStyle.Harbour => Landmark.ContainerStacks,
        RegionStyle.MountainPass => Landmark.Crags,
        RegionStyle.DesertTown => Landmark.Houses,
        RegionStyle.RailYard => Landmark.SignalBox,
        RegionStyle.RiverTown => Landmark.StiltHouses,
        _ => Landmark.Watchtower,
    };

    /// <summary>The places that must stay on the nest's side of a channel or the quay: everyone and the truck.</summary>
    private IEnumerable<Vector3> Occupied()
    {
        foreach (var e in enemies)
        {
            yield return e.Position with { Y = 0f };
            foreach (var p in e.Patrol) yield return p with { Y = 0f };
        }
        foreach (var h in hostages) yield return h;
        if (truck != null) yield return truck.Parked;
    }

    private float QuaySide() => Occupied().Min(p => p.Z) - 9f;

    private float bridgeAlong;
    private float bridgeReach;

    private Channel CutChannel(bool gorge)
    {
        float bearing = MedianBearing();
        float tilt = rng.Range(-25f, 25f) * MathF.PI / 180f;
        var direction = new Vector2(MathF.Cos(tilt), MathF.Sin(tilt));
        float half = gorge ? 11f : 9f, meander = gorge ? 2f : 5f;
        var forward = LevelGenerator.AtBearing(bearing, 1f);
        var f2 = new Vector2(forward.X, forward.Z);
        // Far enough along the middle bearing that everyone stands on the near bank.
        var probe = new Channel(Vector2.Zero, direction, half, 1f, meander, gorge);
        var normal = probe.Normal;
        float c = -Vector2.Dot(f2, normal);
        float needed = Occupied().Max(p => (half + meander + 7f - Vector2.Dot(new Vector2(p.X, p.Z), normal)) / c);
        var point = f2 * MathF.Max(needed, 30f);
        var channel = new Channel(point, direction, half, gorge ? LevelTerrain.GorgeDepth : LevelTerrain.RiverDepth, meander, gorge);
        // A bridge crosses where the enemy nearest the bank stands, so those who hold it stand at its end.
        var closest = enemies.Select(e => e.Position with { Y = 0f }).MinBy(p => channel.SignedDistance(p.X, p.Z));
        bridgeAlong = Vector2.Dot(new Vector2(closest.X, closest.Z) - point, direction);
        bridgeReach = channel.SignedDistance(closest.X, closest.Z);
        return channel;
    }

    private float MedianBearing()
    {
        var bearings = enemies.Select(e => BearingOf(e.Position)).OrderBy(b => b).ToList();
        return bearings[bearings.Count / 2];
    }

    private void PlacePerch(int index, Landmark kind)
    {
        int variant = rng.Range(0, 8);
        float height = LandmarkKit.PerchHeight(kind, variant);
        var e = enemies[index];
        float bearing = BearingOf(e.Position);
        var forward = LevelGenerator.AtBearing(bearing, 1f);
        var feet = e.Position with { Y = 0f };
        for (int attempt = 0; attempt < 8; attempt++)
        {
            var at = feet + forward * (attempt * 5f);
            var spot = new LandmarkSpot(kind, at + forward * LandmarkKit.PerchForward(kind), bearing, LandmarkKit.HalfSize(kind), variant);
            if (!Fits(spot, ignoreEnemy: index) || OwnLineBlocked(at)) continue;
            Spots.Add(spot);
            enemies[index] = e with { Position = at with { Y = height }, PerchHeight = height, Patrol = Array.Empty<Vector3>() };
            return;
        }
        // No room for the landmark: the lookout keeps a plain perch of the region's height.
        Spots.Add(new LandmarkSpot(kind, feet + forward * LandmarkKit.PerchForward(kind), bearing, LandmarkKit.HalfSize(kind), variant));
        enemies[index] = e with { Position = feet with { Y = height }, PerchHeight = height };
    }

    private bool OwnLineBlocked(Vector3 feet) => Spots.Any(s => Footprints.Crosses(s, Vector3.Zero, feet, LineClearance));

    private void PlaceUnique(Landmark kind, List<int> ground)
    {
        if (kind is Landmark.StoneBridge or Landmark.Footbridge)
        {
            PlaceBridge(kind);
            return;
        }
        if (kind == Landmark.Jetty && Channel != null)
        {
            PlaceJetty();
            return;
        }
        var order = ground.Count > 0 ? ground : Enumerable.Range(0, enemies.Count).ToList();
        int middle = order[order.Count / 2];
        var feet = enemies[middle].Position with { Y = 0f };
        if (!PlaceBehind(kind, rng.Range(0, 8), feet, 2.5f)) PlaceBeside(kind);
    }

    /// <summary>A bridge across the channel where the middle bearing meets it.</summary>
    private void PlaceBridge(Landmark kind)
    {
        var channel = Channel!;
        var centre = channel.CentreAt(bridgeAlong);
        // The bridge crosses at right angles to the centre line, its far end away from the nest.
        float bearing = MathF.Atan2(-channel.Normal.X, channel.Normal.Y) * 180f / MathF.PI;
        float length = channel.HalfWidth * 2f + 6f;
        Spots.Add(new LandmarkSpot(kind, new Vector3(centre.X, 0f, centre.Y), bearing, LandmarkKit.HalfSize(kind, length)));
    }

    /// <summary>A jetty from the near bank out over the water where the enemy nearest the bank stands, so those who hold it stand at its landward end.</summary>
    private void PlaceJetty()
    {
        var channel = Channel!;
        // Its boards run up the bank to the feet of the man who holds it.
        float landward = MathF.Max(channel.HalfWidth + 2f, bridgeReach - 2.5f), seaward = -1f;
        float length = landward - seaward;
        var centre = channel.CentreAt(bridgeAlong) + channel.Normal * ((landward + seaward) * 0.5f);
        float bearing = MathF.Atan2(-channel.Normal.X, channel.Normal.Y) * 180f / MathF.PI;
        Spots.Add(new LandmarkSpot(Landmark.Jetty, new Vector3(centre.X, 0f, centre.Y), bearing, LandmarkKit.HalfSize(Landmark.Jetty, length)));
    }

    /// <summary>Tries spots behind (further from the nest than) <paramref name="feet"/>, then beside it.</summary>
    public bool PlaceBehind(Landmark kind, int variant, Vector3 feet, float behind)
    {
        float bearing = BearingOf(feet);
        var forward = LevelGenerator.AtBearing(bearing, 1f);
        var across = LevelGenerator.AtBearing(bearing + 90f, 1f);
        var half = LandmarkKit.HalfSize(kind);
        foreach (float extra in (ReadOnlySpan<float>)[0f, 4f, 9f, 15f])
            foreach (float side in (ReadOnlySpan<float>)[0f, -7f, 7f, -14f, 14f])
                foreach (float turn in (ReadOnlySpan<float>)[0f, 90f])
                {
                    var size = turn == 0f ? half : new Vector2(half.Y, half.X);
                    var at = feet + forward * (behind + size.Y + extra) + across * (side == 0f ? 0f : side + MathF.Sign(side) * size.X);
                    var spot = new LandmarkSpot(kind, at, bearing, size, variant);
                    if (!Fits(spot)) continue;
                    // A turned footprint is built turned: its model faces along the turned bearing.
                    Spots.Add(turn == 0f ? spot : spot with { BearingDegrees = bearing + turn, HalfSize = half });
                    return true;
                }
        return false;
    }

    /// <summary>Beside the enemies: behind one of them chosen at random, or out past the ends of their arc.</summary>
    private void PlaceBeside(Landmark kind)
    {
        int variant = rng.Range(0, 8);
        for (int attempt = 0; attempt < 12; attempt++)
        {
            var e = enemies[rng.Range(0, enemies.Count)];
            var feet = e.Position with { Y = 0f };
            if (attempt >= 6)
            {
                float bearing = BearingOf(feet) + (rng.NextFloat() < 0.5f ? -1f : 1f) * rng.Range(12f, 30f);
                feet = LevelGenerator.AtBearing(bearing, MathF.Max(25f, feet.Length() * rng.Range(0.7f, 1.1f)));
            }
            if (PlaceBehind(kind, variant, feet, rng.Range(4f, 16f))) return;
        }
    }

    private void PlaceArea(Landmark kind)
    {
        switch (kind)
        {
            case Landmark.FrozenLake:
                var ground = enemies.Select(e => e.Position with { Y = 0f }).ToList();
                var centre = ground.Aggregate(Vector3.Zero, (a, b) => a + b) / ground.Count;
                float radius = ground.Max(p => Vector3.Distance(p, centre)) + 12f;
                Spots.Add(new LandmarkSpot(kind, centre, BearingOf(centre), new Vector2(radius, radius * 0.8f)));
                break;
            case Landmark.Tracks:
                // The tracks cross the yard in front of everyone: rails lie flat, so no line of fire is cut.
                float trackZ = TrackZ ?? MathF.Min(-12f, enemies.Max(e => e.Position.Z) * 0.55f);
                Spots.Add(new LandmarkSpot(kind, new Vector3(0f, 0f, trackZ), 0f, new Vector2(RailKit.TrackHalfLength, 4f)));
                break;
            case Landmark.MooredBoats when ShoreZ is float shore:
                float x = enemies.Average(e => e.Position.X);
                Spots.Add(new LandmarkSpot(kind, new Vector3(x, 0f, shore - 8f), 0f, new Vector2(30f, 7f)));
                break;
            default:
                Spots.Add(new LandmarkSpot(kind, Vector3.Zero, 0f, Vector2.Zero));
                break;
        }
    }

    /// <summary>The mountain road: from below the nest up the valley, through the checkpoint or over the bridge, winding away to the far slopes.</summary>
    private void LayRoad()
    {
        var anchorSpot = Spots.FirstOrDefault(s => s.Kind is Landmark.Checkpoint or Landmark.StoneBridge);
        Vector3 anchor;
        float bearing;
        if (anchorSpot != null)
        {
            anchor = anchorSpot.Position;
            bearing = anchorSpot.BearingDegrees;
        }
        else
        {
            bearing = MedianBearing();
            var mid = enemies.OrderBy(e => BearingOf(e.Position)).ElementAt(enemies.Count / 2).Position with { Y = 0f };
            anchor = mid + LevelGenerator.AtBearing(bearing + 90f, rng.NextFloat() < 0.5f ? -9f : 9f);
        }
        var forward = LevelGenerator.AtBearing(bearing, 1f);
        var across = LevelGenerator.AtBearing(bearing + 90f, 1f);
        float swing = rng.NextFloat() < 0.5f ? -1f : 1f;
        Vector3[] points =
        [
            new(swing * 14f, 0, 40f), new(0, 0, 6f),
            anchor * 0.45f + across * (swing * 22f),
            anchor - forward * 18f, anchor, anchor + forward * 22f,
            anchor + forward * 70f - across * (swing * 45f),
            anchor + forward * 150f + across * (swing * 30f),
            anchor + forward * 260f,
        ];
        for (int i = 0; i + 3 < points.Length; i++)
            for (int s = 0; s < 8; s++)
                Road.Add(CatmullRom(points[i], points[i + 1], points[i + 2], points[i + 3], s / 8f));
        Road.Add(points[^2]);
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    /// <summary>Distance on the ground from a point to the road (infinite without one).</summary>
    public float DistanceToRoad(Vector3 point)
    {
        float best = float.PositiveInfinity;
        for (int i = 0; i + 1 < Road.Count; i++) best = MathF.Min(best, LevelGenerator.DistanceToSegment(point with { Y = 0f }, Road[i] with { Y = 0f }, Road[i + 1] with { Y = 0f }));
        return best;
    }

    /// <summary>Whether a footprint is free: off every line of fire, clear of people, the truck, water, the road and the other landmarks.</summary>
    public bool Fits(LandmarkSpot spot, int ignoreEnemy = -1)
    {
        foreach (var c in spot.Corners())
        {
            if (MathF.Abs(c.X) > GroundLimit || MathF.Abs(c.Y) > GroundLimit) return false;
            if (ShoreZ is float shore && c.Y < shore + 2f) return false;
            if (Channel is { } ch && ch.SignedDistance(c.X, c.Y) < ch.HalfWidth + ch.Meander + 2f) return false;
        }
        if (spot.DistanceTo(Vector3.Zero) < 10f) return false;
        for (int i = 0; i < enemies.Count; i++)
        {
            if (i == ignoreEnemy) continue;
            var e = enemies[i];
            var feet = e.Position with { Y = 0f };
            if (Footprints.Crosses(spot, Vector3.Zero, feet, LineClearance) || spot.DistanceTo(feet) < Gap) return false;
            foreach (var p in e.Patrol)
                if (Footprints.Crosses(spot, Vector3.Zero, p with { Y = 0f }, LineClearance)) return false;
        }
        foreach (var h in hostages)
            if (Footprints.Crosses(spot, Vector3.Zero, h, LineClearance) || spot.DistanceTo(h) < 2.5f) return false;
        if (truck != null)
        {
            var prev = truck.Parked;
            // The truck stays in sight of the nest: the briefing promises it.
            if (spot.DistanceTo(prev) < 5f || Footprints.Crosses(spot, Vector3.Zero, prev, 2f)) return false;
            foreach (var p in truck.Exit)
            {
                if (Footprints.Crosses(spot, prev, p, 3f)) return false;
                prev = p;
            }
        }
        if (Road.Count > 0 && spot.Kind != Landmark.Checkpoint)
            foreach (var c in spot.Corners().Append(new Vector2(spot.Position.X, spot.Position.Z)))
                if (DistanceToRoad(new Vector3(c.X, 0, c.Y)) < RoadHalfWidth + 1f) return false;
        foreach (var other in Spots)
            if (LandmarkKit.Role(other.Kind) != LandmarkRole.Area && Footprints.Overlap(spot, other, Gap)) return false;
        return true;
    }

    public static float BearingOf(Vector3 p) => MathF.Atan2(p.X, -p.Z) * 180f / MathF.PI;
}
