namespace Longshot.Game.Content.Guns;

/// <summary>The muzzle devices a gun can carry.</summary>
public enum GunMuzzle
{
    FlashHider,
    Brake,
    Suppressor,
}
