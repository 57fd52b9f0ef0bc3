namespace Longshot.Kit.Visual;

/// <summary>Which colours the player tells apart least well; the markers' palette is chosen for it.</summary>
public enum ColourVision
{
    Off,
    RedWeak,
    GreenWeak,
    BlueWeak,
}
