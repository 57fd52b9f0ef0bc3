namespace Longshot.Game.Content.Levels;

/// <summary>The look of a region: ground, props and the kind of high places its lookouts use.</summary>
public enum RegionStyle
{
    Harbour,
    MountainPass,
    DesertTown,
    Forest,
}
