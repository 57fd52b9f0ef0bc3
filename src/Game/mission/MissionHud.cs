using Longshot.Engine.Core;
using Longshot.Engine.Ui;
using Longshot.Kit.Weapons;

namespace Longshot.Game.Mission;

/// <summary>
/// The mission's additions to the kit's HUD, following the scope: the breath gauge and the zoom slider while it
/// is up, the kit's crosshair while it is down (the scope overlay carries its own reticle). The crosshair's
/// pictures are switched rather than its object, which the kit's HUD keeps active every frame.
/// </summary>
public sealed class MissionHud : Behaviour
{
    public Aiming? aiming;
    public Image? breathFill;
    public SceneObject? breathGauge;
    public SceneObject? crosshair;
    public SceneObject? zoomControl;

    private bool? shownScoped;
    private readonly List<Image> crosshairParts = new();

    protected override void LateUpdate()
    {
        if (aiming == null) return;
        bool scoped = ScopeHandler.toggleZoom;
        if (breathFill != null) breathFill.FillAmount = aiming.SteadyLeft / Aiming.SteadySeconds;
        if (scoped == shownScoped) return;
        shownScoped = scoped;
        if (crosshairParts.Count == 0 && crosshair != null) crosshairParts.AddRange(crosshair.GetComponentsInChildren<Image>(includeInactive: true));
        foreach (var part in crosshairParts) part.Enabled = !scoped;
        zoomControl?.SetActive(scoped);
        breathGauge?.SetActive(scoped);
    }
}
