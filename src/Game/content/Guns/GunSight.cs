namespace Longshot.Game.Content.Guns;

/// <summary>The sights a gun can carry: telescopic ones for rifles, close-range ones for the others.</summary>
public enum GunSight
{
    Iron,
    RedDot,
    Holographic,
    Hunter,
    Tactical,
    LongRange,
}
