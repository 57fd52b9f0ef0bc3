namespace Longshot.Game.Mission;

/// <summary>What the scope needs of the kit's weapon: the field of view used while aiming, which the scope overwrites every frame.</summary>
public interface IZoomWeapon
{
    float ZoomFieldOfView { get; set; }
}
