using Longshot.Engine.Rendering;

namespace Longshot.Game.Mission;

/// <summary>What the scope needs of the first-person kit's aiming: the reloading flag, the weapon camera, and a way to raise the aim.</summary>
public interface IScopeAim
{
    bool IsReloading { get; }

    /// <summary>The camera that draws the weapon model.</summary>
    Camera? WeaponCamera { get; }

    /// <summary>Whether the player may act now (not dead, not behind a window, time running).</summary>
    bool CanAct { get; }

    /// <summary>The "Zoom" button went down in this frame.</summary>
    bool ZoomPressed { get; }

    /// <summary>The "Zoom" button is held now.</summary>
    bool ZoomHeld { get; }

    /// <summary>Mouse-wheel steps this frame (positive away from the player).</summary>
    float Scroll { get; }

    /// <summary>Tells the kit that the aim is raised (its field of view follows the weapon's zoom).</summary>
    void SetRaised(bool raised);
}
