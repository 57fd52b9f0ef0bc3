namespace Longshot.Game.Content.Levels;

/// <summary>The look of a region: ground, props and the kind of high places its lookouts use.</summary>
public enum RegionStyle
{
    Harbour,
    MountainPass,
    DesertTown,
    Forest,

    /// <summary>A snowbound rail yard: a station, engine sheds, locomotives, wagons and a water tower.</summary>
    RailYard,

    /// <summary>A river town in the tropics: stilt houses, a jetty, a sawmill by the water and a radio mast.</summary>
    RiverTown,
}
