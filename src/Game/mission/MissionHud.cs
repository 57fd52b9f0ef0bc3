using Longshot.Engine.Core;
using Longshot.Engine.Ui;
using Longshot.Kit.Weapons;

namespace Longshot.Game.Mission;

/// <summary>
/// The mission's additions to the kit's HUD, following the scope: the breath gauge and the zoom slider while it
/// is up, the kit's crosshair while it is down (the scope overlay carries its own reticle). Runs after the kit's
/// HUD each frame, so its choice of the crosshair stands.
/// </summary>
public sealed class MissionHud : Behaviour
{
    public Aiming? aiming;
    public Image? breathFill;
    public SceneObject? breathGauge;
    public SceneObject? crosshair;
    public SceneObject? zoomControl;

    protected override void LateUpdate()
    {
        if (aiming == null) return;
        bool scoped = ScopeHandler.toggleZoom;
        if (scoped) crosshair?.SetActive(false);
        zoomControl?.SetActive(scoped);
        breathGauge?.SetActive(scoped);
        if (breathFill != null) breathFill.FillAmount = aiming.SteadyLeft / Aiming.SteadySeconds;
    }
}
