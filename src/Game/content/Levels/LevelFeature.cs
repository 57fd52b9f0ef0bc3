namespace Longshot.Game.Content.Levels;

/// <summary>What a mission's briefing promises its level holds.</summary>
[Flags]
public enum LevelFeature
{
    None = 0,

    /// <summary>The first mission: one target standing in plain view, close and still.</summary>
    Tutorial = 1,

    /// <summary>Lookouts stand on high places: cranes, towers, walls, rooftops, stacks.</summary>
    Perched = 2,

    /// <summary>A hostage stands among the enemies; hitting one fails the mission.</summary>
    Hostage = 4,

    /// <summary>A truck waits to leave and drives away when the countdown runs out.</summary>
    Truck = 8,

    /// <summary>The first enemy stands at the end of a pier reaching into the water (harbour levels).</summary>
    Pier = 16,

    /// <summary>A fog bank lies over the level: the far side fades out a little beyond the targets.</summary>
    Fog = 32,
}
