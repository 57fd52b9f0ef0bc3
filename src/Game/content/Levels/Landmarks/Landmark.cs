namespace Longshot.Game.Content.Levels.Landmarks;

/// <summary>The places a briefing can name, grouped by the region whose kit builds them.</summary>
public enum Landmark
{
    // Harbour
    Quay,
    Pier,
    MooredBoats,
    GantryCrane,
    ContainerStacks,
    WarehouseSheds,
    Lighthouse,
    KeepersCottage,
    YardGate,
    Cargo,
    Floodlights,

    // Mountain pass
    MountainRoad,
    Checkpoint,
    StoneBridge,
    RockFall,
    Crags,
    Pines,
    SnowLine,
    Camp,
    FrozenLake,
    Monastery,
    BellTower,
    Shrine,

    // Desert town
    Houses,
    WaterTower,
    MarketStalls,
    Oasis,
    Palms,
    Dunes,
    FortressWall,
    FortressKeep,

    // Forest
    Woods,
    Sawmill,
    LogPiles,
    Lodge,
    Hut,
    River,
    Footbridge,
    Watchtower,

    // Rail yard
    Tracks,
    Station,
    EngineShed,
    Locomotive,
    Wagons,
    TankTower,
    SignalBox,

    // River town
    StiltHouses,
    Jetty,
    RiverMill,
    RadioMast,
    Canoes,
    FuelDrums,

    // Places a mission's objective brings into any region
    CableCar,
    Kennels,
    Doorway,
}
