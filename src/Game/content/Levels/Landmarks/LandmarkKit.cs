/*
 * Answers the placing code's questions about a landmark through switch tables keyed by its kind,
 * then turns a placed spot into a model. LandmarkPlacer reads the role to decide when and how a
 * kind is placed, and the footprint to test whether it fits; the perch tables set a lookout's
 * height and offset. PerchHeight and Model must get the same variant, or the lookout's feet miss
 * the floor built for him. Bridges and jetties carry their length in the footprint: a length of 24
 * is stored as a half size of 12, and Model doubles it back. A kind missing from a table silently
 * takes its default arm.
 */
using System.Numerics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Levels.Landmarks;

/// <summary>
/// What the generator needs to know of each landmark: how it is placed, its footprint, where a lookout stands on
/// it (height, and how far in front of its centre towards the nest), and the smaller landmark that stands by the
/// other enemies when this one is the place a briefing names.
/// </summary>
public static class LandmarkKit
{
    /// <summary>
    /// Sorts a kind by how LandmarkPlacer treats it. A Perch goes under lookouts and needs its own
    /// arm in PerchHeight, or the lookout ends up at height 0. A Unique named first goes behind the
    /// middle of the ground enemies, while a Piece named first stands by them itself in place of
    /// its Near kin. Among the later names a Piece gets up to two copies, the others one. Whatever
    /// is not listed falls to Area, which is added without a Fits check and is ignored when other
    /// footprints are tested for overlap, so a new solid landmark must be listed here.
    /// </summary>
    public static LandmarkRole Role(Landmark kind) => kind switch
    {
        Landmark.GantryCrane or Landmark.ContainerStacks or Landmark.Lighthouse or Landmark.Crags or Landmark.BellTower
            or Landmark.Houses or Landmark.WaterTower or Landmark.FortressWall or Landmark.LogPiles or Landmark.Watchtower
            or Landmark.TankTower or Landmark.SignalBox or Landmark.StiltHouses or Landmark.RadioMast => LandmarkRole.Perch,
        Landmark.WarehouseSheds or Landmark.KeepersCottage or Landmark.YardGate or Landmark.Checkpoint or Landmark.StoneBridge
            or Landmark.Monastery or Landmark.Oasis or Landmark.FortressKeep or Landmark.Sawmill or Landmark.Lodge or Landmark.Footbridge
            or Landmark.Station or Landmark.EngineShed or Landmark.Jetty or Landmark.RiverMill => LandmarkRole.Unique,
        Landmark.Cargo or Landmark.Floodlights or Landmark.RockFall or Landmark.Pines or Landmark.Camp or Landmark.Shrine
            or Landmark.MarketStalls or Landmark.Palms or Landmark.Hut
            or Landmark.Locomotive or Landmark.Wagons or Landmark.Canoes or Landmark.FuelDrums or Landmark.Kennels => LandmarkRole.Piece,
        Landmark.Doorway => LandmarkRole.Unique,
        _ => LandmarkRole.Area,
    };

    /// <summary>Half the footprint across and along the bearing, in metres.</summary>
    public static Vector2 HalfSize(Landmark kind, float length = 0f) => kind switch
    {
        Landmark.GantryCrane => new(4.8f, 3.9f),
        Landmark.ContainerStacks => new(3.1f, 2.5f),
        Landmark.WarehouseSheds => new(7.3f, 12.3f),
        Landmark.Lighthouse => new(3.6f, 3.6f),
        Landmark.KeepersCottage => new(4.4f, 3.5f),
        Landmark.YardGate => new(7.2f, 1.6f),
        Landmark.Checkpoint => new(6.4f, 1.6f),
        Landmark.Cargo => new(2.3f, 1.6f),
        Landmark.Floodlights => new(1.2f, 0.6f),
        Landmark.Crags => new(3.2f, 3.2f),
        Landmark.RockFall => new(5.5f, 4f),
        Landmark.Pines => new(4f, 4f),
        Landmark.Camp => new(4.6f, 3.6f),
        Landmark.Monastery => new(15.2f, 11.5f),
        Landmark.BellTower => new(2.3f, 2.3f),
        Landmark.Shrine => new(2f, 1.4f),
        Landmark.Houses => new(5.2f, 3.7f),
        Landmark.WaterTower => new(2.7f, 2.7f),
        Landmark.MarketStalls => new(4.6f, 1.7f),
        Landmark.Oasis => new(9f, 7f),
        Landmark.Palms => new(3f, 3f),
        Landmark.FortressWall => new(9.6f, 2.1f),
        Landmark.FortressKeep => new(8.6f, 6.6f),
        Landmark.Sawmill => new(9f, 5.8f),
        Landmark.LogPiles => new(3.4f, 2.2f),
        Landmark.Lodge => new(7.4f, 5.8f),
        Landmark.Hut => new(2.5f, 2.2f),
        Landmark.Watchtower => new(1.8f, 1.8f),
        Landmark.Station => new(10.2f, 5.6f),
        Landmark.EngineShed => new(8.4f, 12.4f),
        Landmark.Locomotive => new(6.8f, 1.6f),
        Landmark.Wagons => new(10f, 1.5f),
        Landmark.TankTower => new(2.7f, 2.7f),
        Landmark.SignalBox => new(3.1f, 2.7f),
        Landmark.StiltHouses => new(4.4f, 3.6f),
        Landmark.RiverMill => new(7.6f, 6f),
        Landmark.RadioMast => new(2.3f, 5.3f),
        Landmark.Canoes => new(2.6f, 2.4f),
        Landmark.FuelDrums => new(1.9f, 1.5f),
        Landmark.Kennels => new(3.4f, 2.6f),
        Landmark.Doorway => new(2.6f, 0.5f),
        Landmark.StoneBridge => new(3f, length * 0.5f),
        Landmark.Jetty => new(1.4f, length * 0.5f),
        Landmark.Footbridge => new(1.3f, length * 0.5f),
        _ => Vector2.Zero,
    };

    /// <summary>Height of the floor a lookout stands on (0 for landmarks that hold none).</summary>
    public static float PerchHeight(Landmark kind, int variant) => kind switch
    {
        Landmark.GantryCrane => HarbourKit.CraneDeck,
        Landmark.ContainerStacks => HarbourKit.StackLevels(variant) * 2.6f,
        Landmark.Lighthouse => HarbourKit.LighthouseGallery,
        Landmark.Crags => MountainKit.CragHeight(variant),
        Landmark.BellTower => MountainKit.BellFloor,
        Landmark.Houses => DesertKit.HouseRoof(variant),
        Landmark.WaterTower => DesertKit.TankFloor,
        Landmark.FortressWall => DesertKit.WallWalk,
        Landmark.LogPiles => ForestKit.PileTop,
        Landmark.Watchtower => ForestKit.TowerFloor,
        Landmark.TankTower => RailKit.TankFloor,
        Landmark.SignalBox => RailKit.SignalFloor,
        Landmark.StiltHouses => RiverKit.StiltFloor,
        Landmark.RadioMast => RiverKit.MastPlatform,
        _ => 0f,
    };

    /// <summary>How far in front of the landmark's centre (towards the nest) its lookout stands.</summary>
    public static float PerchForward(Landmark kind) => kind switch
    {
        Landmark.GantryCrane => 2.4f,
        Landmark.ContainerStacks => 1.25f,
        Landmark.Lighthouse => 2.55f,
        Landmark.BellTower => 1f,
        Landmark.Houses => 1.6f,
        Landmark.WaterTower => 1.7f,
        Landmark.FortressWall => 0f,
        Landmark.LogPiles => 0.4f,
        Landmark.Crags => 0.3f,
        Landmark.TankTower => 1.7f,
        Landmark.SignalBox => 1.4f,
        Landmark.StiltHouses => 2.2f,
        Landmark.RadioMast => 1.1f,
        _ => 0f,
    };

    /// <summary>The smaller landmark that stands by the other enemies when <paramref name="kind"/> is the named place.</summary>
    public static Landmark Near(Landmark kind) => kind switch
    {
        Landmark.GantryCrane or Landmark.ContainerStacks or Landmark.YardGate or Landmark.Floodlights => Landmark.ContainerStacks,
        Landmark.WarehouseSheds or Landmark.Lighthouse or Landmark.KeepersCottage or Landmark.Cargo or Landmark.MooredBoats or Landmark.Quay or Landmark.Pier => Landmark.Cargo,
        Landmark.Checkpoint or Landmark.StoneBridge or Landmark.RockFall or Landmark.Crags or Landmark.MountainRoad => Landmark.RockFall,
        Landmark.Pines or Landmark.SnowLine => Landmark.Pines,
        Landmark.Camp or Landmark.FrozenLake => Landmark.Camp,
        Landmark.Monastery or Landmark.BellTower or Landmark.Shrine => Landmark.Shrine,
        Landmark.Houses or Landmark.WaterTower => Landmark.Houses,
        Landmark.MarketStalls => Landmark.MarketStalls,
        Landmark.Oasis or Landmark.Palms or Landmark.Dunes => Landmark.Palms,
        Landmark.FortressWall or Landmark.FortressKeep => Landmark.FortressWall,
        Landmark.Sawmill or Landmark.LogPiles => Landmark.LogPiles,
        Landmark.Station or Landmark.EngineShed or Landmark.TankTower or Landmark.SignalBox or Landmark.Tracks or Landmark.Wagons => Landmark.Wagons,
        Landmark.Locomotive => Landmark.Locomotive,
        Landmark.StiltHouses or Landmark.Jetty or Landmark.Canoes => Landmark.Canoes,
        Landmark.RiverMill or Landmark.RadioMast or Landmark.FuelDrums => Landmark.FuelDrums,
        _ => Landmark.Hut,
    };

    /// <summary>The model of a placed landmark (areas have none: the level builder makes them from the ground up).</summary>
    public static LandmarkModel? Model(LandmarkSpot spot) => spot.Kind switch
    {
        Landmark.GantryCrane => HarbourKit.GantryCrane(),
        Landmark.ContainerStacks => HarbourKit.ContainerStack(spot.Variant),
        Landmark.WarehouseSheds => HarbourKit.Warehouse(spot.Variant),
        Landmark.Lighthouse => HarbourKit.Lighthouse(),
        Landmark.KeepersCottage => HarbourKit.Cottage(spot.Variant),
        Landmark.YardGate => HarbourKit.Gate(mountain: false),
        Landmark.Checkpoint => HarbourKit.Gate(mountain: true),
        Landmark.Cargo => HarbourKit.Cargo(spot.Variant),
        Landmark.Floodlights => HarbourKit.Floodlight(),
        Landmark.Crags => MountainKit.Crag(spot.Variant),
        Landmark.RockFall => MountainKit.RockFall(spot.Variant),
        Landmark.Pines => PineStand(spot.Variant),
        Landmark.Camp => MountainKit.Camp(spot.Variant, new Color(0.4f, 0.42f, 0.3f)),
        Landmark.Monastery => MountainKit.Monastery(),
        Landmark.BellTower => MountainKit.BellTower(),
        Landmark.Shrine => MountainKit.Shrine(spot.Variant),
        Landmark.Houses => DesertKit.House(spot.Variant),
        Landmark.WaterTower => DesertKit.WaterTower(),
        Landmark.MarketStalls => DesertKit.Stalls(spot.Variant),
        Landmark.Oasis => DesertKit.Oasis(),
        Landmark.Palms => DesertKit.PalmGrove(spot.Variant),
        Landmark.FortressWall => DesertKit.FortressWall(spot.Variant),
        Landmark.FortressKeep => DesertKit.FortressKeep(),
        Landmark.Sawmill => ForestKit.Sawmill(),
        Landmark.LogPiles => ForestKit.LogPile(spot.Variant),
        Landmark.Lodge => ForestKit.Lodge(),
        Landmark.Hut => ForestKit.Hut(spot.Variant),
        Landmark.Watchtower => ForestKit.Watchtower(),
        Landmark.StoneBridge => MountainKit.StoneBridge(spot.HalfSize.Y * 2f, LevelTerrain.GorgeDepth),
        Landmark.Footbridge => ForestKit.Footbridge(spot.HalfSize.Y * 2f),
        Landmark.Station => RailKit.Station(),
        Landmark.EngineShed => RailKit.EngineShed(spot.Variant),
        Landmark.Locomotive => RailKit.Locomotive(spot.Variant),
        Landmark.Wagons => RailKit.Wagons(spot.Variant),
        Landmark.TankTower => RailKit.TankTower(),
        Landmark.SignalBox => RailKit.SignalBox(),
        Landmark.StiltHouses => RiverKit.StiltHouse(spot.Variant),
        Landmark.Jetty => RiverKit.Jetty(spot.HalfSize.Y * 2f),
        Landmark.RiverMill => RiverKit.RiverMill(),
        Landmark.RadioMast => RiverKit.RadioMast(),
        Landmark.Canoes => RiverKit.Canoes(spot.Variant),
        Landmark.FuelDrums => RiverKit.FuelDrums(spot.Variant),
        Landmark.Kennels => ObjectiveKit.Kennels(spot.Variant),
        Landmark.Doorway => ObjectiveKit.Doorway(spot.Variant),
        _ => null,
    };

    /// <summary>Three pines close together.</summary>
    private static LandmarkModel PineStand(int variant) => Procedural.GeneratedCache.GetOrBuild($"landmark:pines:{variant}", () =>
    {
        // The cache key holds the variant, the only outside value this delegate uses. Anything
        // else that comes to shape the stand must go into the key as well, or two different stands
        // would share one entry.
        var m = new ModelBuilder();
        // Seeded from the variant alone and not from the level's own generator, so a variant gives
        // the same stand in any level. Variant 0 seeds with 5, variant 1 with 24 and variant 7
        // with 138.
        var rng = new Procedural.SeededRandom((ulong)(variant * 19 + 5));
        // Base positions in metres around the stand's centre, roughly 4 m apart. They are tied to
        // the 4 by 4 half size given for Pines: with the shift of up to 0.5 m and half a trunk box
        // (0.3 m), the boxes reach at most 2.8 m from the centre on either axis. Moving a tree
        // outwards means enlarging that footprint too, since the placer keeps lines of fire clear
        // by the footprint and not by the mesh.
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-2f, -1.5f), (2f, -2f), (0.2f, 1.8f)])
        {
            // Shifts the tree by up to half a metre on each axis, so the third one lands with x
            // between -0.3 and 0.7 and z between 1.3 and 2.3. The draws run x, z, then the pine's
            // number below; changing their order changes the look of existing variants.
            var at = new Vector3(x + rng.Range(-0.5f, 0.5f), 0, z + rng.Range(-0.5f, 0.5f));
            // The pine comes as a finished mesh, so Copy turns it back into a builder that can be
            // merged into the one body. The trees are not rotated; they differ by the number drawn
            // here and by their shift.
            m.Body.Append(Copy(ForestKit.Pine(rng.Range(1, 9))), at, Quaternion.Identity);
            // Centred at 3 m with a height of 6 m, the box stands exactly on the ground; a change
            // of height needs half of it as the centre. It is only 0.6 m wide, so the mesh outside
            // that column is not solid. It uses the same shifted position as the mesh to stay on
            // the trunk.
            m.Collider(at + new Vector3(0, 3f, 0), new Vector3(0.6f, 6f, 0.6f));
        }
        // Only a body and three boxes have gone in, so the stand brings nothing that lights up at
        // night.
        return m.Build($"pines-{variant}");
    });

    /// <summary>A mesh's triangles in a builder, to be merged into a bigger model.</summary>
    public static Procedural.Meshes.MeshBuilder Copy(Mesh mesh)
    {
        // A new builder for each call: the source mesh is only read, and the caller may change the
        // result freely.
        var part = new Procedural.Meshes.MeshBuilder();
        // Takes the indices three at a time and keeps their order, so the triangles face the same
        // way as before. Each triangle gets one colour, that of its first corner: indices 4, 7, 9
        // take the colour of vertex 4, and any blend towards 7 and 9 is lost. A mesh without
        // colours comes out white. The index count must be a multiple of three, as a leftover
        // index would read past the end and throw.
        for (int t = 0; t < mesh.Indices.Length; t += 3)
            part.AddTriangle(mesh.Vertices[mesh.Indices[t]], mesh.Vertices[mesh.Indices[t + 1]], mesh.Vertices[mesh.Indices[t + 2]], mesh.Colors?[mesh.Indices[t]] ?? Color.White);
        // A mesh with no indices skips the loop and gives an empty builder, not null.
        return part;
    }
}
