using System.Numerics;
using Longshot.Game.Content.Levels.Landmarks;
using Longshot.Game.Content.Procedural;

namespace Longshot.Game.Content.Levels;

/// <summary>
/// Dresses a level beyond its named places with its region's kit: container stacks, cargo and sheds on the
/// harbour's quay; pines below the snow and fallen rock in the pass; houses, palms and walls in the desert town;
/// hundreds of trees in the forest, wagons and pines in the snowbound rail yard, palms, broadleaf trees and stilt houses in the river town, with lanes left open along every line of fire. Everything stands on the shaped
/// ground, off the road, out of the water and clear of the landmarks and of each other.
/// </summary>
public static class RegionDressing
{
    private static int Wanted(RegionStyle style) => style switch
    {
        RegionStyle.Harbour => 40,
        RegionStyle.MountainPass => 150,
        RegionStyle.DesertTown => 80,
        RegionStyle.RailYard => 110,
        RegionStyle.RiverTown => 320,
        _ => 460,
    };

    public static void Add(RegionStyle style, LevelTerrain terrain, LandmarkPlacer placer, List<EnemySpot> enemies, List<Vector3> hostages,
                           TruckRoute? truck, List<PropSpot> props, List<LandmarkSpot> dressing, SeededRandom rng)
    {
        var lines = LevelGenerator.FireLines(enemies, hostages);
        if (truck != null) lines.Add((Vector3.Zero, truck.Parked));
        var taken = props.Select(p => (p.Position, Radius: CoverRadius(p.Kind))).ToList();
        int wanted = Wanted(style), placed = 0, attempts = 0;
        var arc = (Min: enemies.Min(e => LandmarkPlacer.BearingOf(e.Position)), Max: enemies.Max(e => LandmarkPlacer.BearingOf(e.Position)));
        while (placed < wanted && attempts++ < wanted * 12)
        {
            float bearing = rng.Range(-175f, 175f);
            // Most dressing fills the view; the rest rings the nest so the level does not stop at its edges.
            float distance = MathF.Abs(bearing) < 70f ? rng.Range(12f, 290f) : rng.Range(12f, 200f);
            var at = LevelGenerator.AtBearing(bearing, distance);
            if (MathF.Abs(at.X) > LevelTerrain.Size * 0.5f - 8f || MathF.Abs(at.Z) > LevelTerrain.Size * 0.5f - 8f) continue;
            var pick = Pick(style, rng, distance);
            float radius = pick.Radius;
            if (!LevelGenerator.ClearOfLines(at, radius + (pick.Tree ? 3f : 1.5f), lines)) continue;
            if (truck != null && LevelGenerator.DistanceToPath(at, truck) < radius + 4f) continue;
            if (placer.ShoreZ is float shore && at.Z - radius < shore + 2f) continue;
            if (placer.Channel is { } ch && ch.SignedDistance(at.X, at.Z) is var d)
            {
                if (MathF.Abs(d) < ch.HalfWidth + ch.Meander + radius + 1f) continue;
                // The near bank stays open in front of the enemies, so the water shows from the nest.
                if (pick.Tree && d > 0f && d < ch.HalfWidth + ch.Meander + 24f && bearing >= arc.Min - 12f && bearing <= arc.Max + 12f) continue;
            }
            if (placer.Road.Count > 0 && placer.DistanceToRoad(at) < LandmarkPlacer.RoadHalfWidth + radius + 1f) continue;
            if (placer.Spots.Exists(s => LandmarkKit.Role(s.Kind) != LandmarkRole.Area && s.DistanceTo(at) < radius + 1.5f)) continue;
            if (placer.Spots.Exists(s => s.Kind == Landmark.FrozenLake && s.ToLocal(at) is var l && l.X * l.X / (s.HalfSize.X * s.HalfSize.X) + l.Y * l.Y / (s.HalfSize.Y * s.HalfSize.Y) < 1.1f)) continue;
            if (taken.Exists(t => Vector3.Distance(t.Position with { Y = 0 }, at) < t.Radius + radius + 0.8f)) continue;
            float ground = terrain.SurfaceAt(at.X, at.Z);
            // Pines grow below the snow; the steepest slopes keep bare rock.
            if (pick.Tree && style == RegionStyle.MountainPass && ground > LevelTerrain.SnowLine - 3f) continue;
            float slope = Slope(terrain, at);
            if (slope > (pick.Landmark != null ? 0.12f : 0.6f)) continue;
            // Buildings and other pieces sit on the level play area only, so their floors are flat.
            if (pick.Landmark is Landmark piece)
            {
                var spot = new LandmarkSpot(piece, at, LandmarkPlacer.BearingOf(at) + (rng.NextFloat() < 0.5f ? 0f : 90f), LandmarkKit.HalfSize(piece), rng.Range(0, 8));
                if (MathF.Abs(ground) > 0.05f || !placer.Fits(spot) || dressing.Exists(o => Footprints.Overlap(o, spot, 1.5f))) continue;
                if (taken.Exists(t => spot.DistanceTo(t.Position) < t.Radius + 0.8f)) continue;
                dressing.Add(spot);
                taken.Add((at, radius));
            }
            else
            {
                if (dressing.Exists(o => o.DistanceTo(at) < radius + 1f)) continue;
                props.Add(new PropSpot(pick.Kind, at with { Y = ground - 0.05f }, rng.Range(0f, 360f), pick.Size, rng.Range(1, 9)));
                taken.Add((at, radius));
            }
            placed++;
        }
    }

    private static float Slope(LevelTerrain terrain, Vector3 at)
    {
        const float step = 3f;
        float dx = terrain.SurfaceAt(at.X + step, at.Z) - terrain.SurfaceAt(at.X - step, at.Z);
        float dz = terrain.SurfaceAt(at.X, at.Z + step) - terrain.SurfaceAt(at.X, at.Z - step);
        return MathF.Sqrt(dx * dx + dz * dz) / (2f * step);
    }

    public static float CoverRadius(PropKind kind) => kind switch
    {
        PropKind.Sandbags => 1.2f,
        PropKind.Crate => 0.75f,
        PropKind.Barrel => 0.45f,
        _ => 1f,
    };

    private readonly record struct Choice(PropKind Kind, Landmark? Landmark, float Radius, float Size, bool Tree);

    private static Choice Pick(RegionStyle style, SeededRandom rng, float distance)
    {
        float roll = rng.NextFloat();
        Choice Piece(Landmark kind) => new(PropKind.Crate, kind, LandmarkKit.HalfSize(kind).Length(), 1f, false);
        Choice Tree(PropKind kind) => new(kind, null, 1.2f, 1f, true);
        Choice Rock(float min, float max) { float size = rng.Range(min, max); return new(PropKind.Rock, null, size * 0.5f, size, false); }
        return style switch
        {
            RegionStyle.Harbour => roll < 0.4f ? Piece(Landmark.ContainerStacks)
                                 : roll < 0.6f ? Piece(Landmark.Cargo)
                                 : roll < 0.72f && distance > 60f ? Piece(Landmark.WarehouseSheds)
                                 : roll < 0.85f ? new(PropKind.Lamp, null, 0.5f, 1f, false) : Piece(Landmark.Floodlights),
            RegionStyle.MountainPass => roll < 0.6f ? Tree(PropKind.Pine)
                                 : roll < 0.85f ? Rock(1.5f, 5f)
                                 : roll < 0.93f ? Piece(Landmark.RockFall) : Piece(Landmark.Pines),
            RegionStyle.DesertTown => roll < 0.45f ? Piece(Landmark.Houses)
                                 : roll < 0.62f ? Tree(PropKind.Palm)
                                 : roll < 0.78f ? new(PropKind.Wall, null, 4.2f, 1f, false)
                                 : roll < 0.9f ? Rock(1.2f, 3f) : Piece(Landmark.MarketStalls),
            RegionStyle.RailYard => roll < 0.45f ? Tree(PropKind.Pine)
                                 : roll < 0.62f ? Rock(1.2f, 3f)
                                 : roll < 0.82f ? Piece(Landmark.Wagons)
                                 : roll < 0.9f && distance > 50f ? Piece(Landmark.EngineShed)
                                 : new(PropKind.Lamp, null, 0.5f, 1f, false),
            RegionStyle.RiverTown => roll < 0.42f ? Tree(PropKind.Broadleaf)
                                 : roll < 0.78f ? Tree(PropKind.Palm)
                                 : roll < 0.88f ? Piece(Landmark.StiltHouses)
                                 : roll < 0.94f ? Piece(Landmark.Canoes) : Rock(1f, 2.5f),
            _ => roll < 0.55f ? Tree(PropKind.Pine)
               : roll < 0.92f ? Tree(PropKind.Broadleaf)
               : Rock(1.2f, 3f),
        };
    }
}
