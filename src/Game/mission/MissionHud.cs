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

    public Canvas? hudCanvas;
    public Canvas? minimapCanvas;
    public UiRect? minimap;
    public Canvas? controlsCanvas;
    public SceneObject? hint;

    private bool? shownScoped;
    private readonly List<Image> crosshairParts = new();

    /// <summary>The HUD's kill counter line ends this far down, and its health bar starts this far up, in HUD units.</summary>
    public const float KillCounterBottom = 52f, HealthTop = 72f;

    /// <summary>Above this UI scale the keys strip along the bottom gives way: the enlarged HUD needs the room.</summary>
    public const float HintUpToScale = 1.25f;

    protected override void LateUpdate()
    {
        Place();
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

    /// <summary>
    /// Keeps the minimap under the kill counter and the zoom slider between the minimap and the health bar as the UI
    /// scale enlarges the HUD (in reference units: a canvas's own units times its scale).
    /// </summary>
    private void Place()
    {
        if (hudCanvas == null || minimapCanvas == null || minimap == null) return;
        float hud = hudCanvas.ContentScale, map = minimapCanvas.ContentScale;
        float mapTop = KillCounterBottom * hud + 10f;
        var at = new System.Numerics.Vector2(24f, mapTop / map);
        if (minimap.AnchoredPosition != at) minimap.AnchoredPosition = at;
        hint?.SetActive(hud <= HintUpToScale);
        if (zoomControl == null || controlsCanvas == null) return;
        var zoom = zoomControl.GetComponent<UiRect>()!;
        float controls = controlsCanvas.ContentScale;
        float top = mapTop + minimap.SizeDelta.Y * map + 12f;
        float bottom = Canvas.DefaultReferenceResolution.Y - (HealthTop + 28f) * hud - 10f;
        var place = new System.Numerics.Vector2(60f, top / controls);
        var size = new System.Numerics.Vector2(70f, MathF.Max(120f, bottom - top) / controls);
        if (zoom.AnchoredPosition != place) zoom.AnchoredPosition = place;
        if (zoom.SizeDelta != size) zoom.SizeDelta = size;
    }
}
