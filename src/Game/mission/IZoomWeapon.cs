namespace Longshot.Game.Mission;

/// <summary>What the scope needs of the kit's weapon: the field of view used while aiming, which the scope overwrites every frame.</summary>
public interface IZoomWeapon
{
    float ZoomFieldOfView { get; set; }

    /// <summary>The field of view the weapon's scope was made with: where the zoom starts when the scope goes up.</summary>
    float ScopeFieldOfView { get; }

    /// <summary>The narrowest field of view the held weapon's scope reaches: the slider's strongest end.</summary>
    float StrongestFieldOfView => 4f;
}
