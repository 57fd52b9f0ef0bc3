namespace Longshot.Game.Frontend;

/// <summary>How much of the bullet camera's flight is shown: all of it, its last half second, or none (the kill counts at once).</summary>
public enum BulletCameraLength
{
    Full,
    Short,
    Skip,
}
