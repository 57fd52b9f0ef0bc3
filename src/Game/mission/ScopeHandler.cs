using Longshot.Engine.Core;
using Longshot.Engine.Ui;

namespace Longshot.Game.Mission;

/// <summary>
/// The sniper scope. "Zoom" raises and lowers it: raised, the weapon model disappears and the full-screen overlay
/// shows; lowered, the weapon is back and the zoom resets. A gun without a scope raises its sights instead: the
/// view closes in to the gun's own zoom and the gun stays in view. The slider (also turned by the mouse wheel while
/// raised) is the field of view, copied into the weapon every frame; a reload forces the scope down. (The kit
/// slows looking with the field of view, so the reticle moves the same on screen at every magnification.) The
/// player may choose to hold "Zoom" instead: the scope is up while it is held.
/// </summary>
public sealed class ScopeHandler : Behaviour
{
    public const float ResetFieldOfView = 100f;

    /// <summary>Degrees of field of view one notch of the mouse wheel moves the slider.</summary>
    public const float WheelStep = 4f;

    public static ScopeHandler? ins;

    public bool showScope = true;
    public SceneObject? scopeImage;
    public Slider? zoomSlider;
    public IZoomWeapon? weaponComponent;
    public IScopeAim? aimingComponent;
    public Engine.Rendering.Camera? WeapCameraObj;
    public bool isReloading;

    public static bool toggleZoom;
    public static bool temp;

    protected override void Awake()
    {
        ins = this;
        // The flags are static: a mission that ended scoped would otherwise start the next one scoped in name only.
        toggleZoom = false;
        temp = false;
    }

    protected override void OnDestroy()
    {
        if (ins == this) ins = null;
    }

    protected override void Start()
    {
        weaponComponent ??= GetComponent<IZoomWeapon>();
        WeapCameraObj ??= aimingComponent?.WeaponCamera;
    }

    protected override void Update()
    {
        if (aimingComponent is { IsReloading: true })
        {
            toggleZoom = false;
            Lower();
        }
        else ZoomFunc();
        // The held weapon's scope sets how far the slider zooms.
        if (zoomSlider != null && weaponComponent != null && zoomSlider.MinValue != weaponComponent.StrongestFieldOfView)
            zoomSlider.MinValue = weaponComponent.StrongestFieldOfView;
        if (toggleZoom && showScope) ApplyWheel();
        aimingComponent?.SetRaised(toggleZoom);
        // A gun without a scope aims at its own zoom (its sight's); only a scope follows the slider.
        if (showScope && weaponComponent != null && zoomSlider != null) weaponComponent.ZoomFieldOfView = zoomSlider.Value;
    }

    /// <summary>The scope stays up only while "Zoom" is held (read every frame, so a change in the settings applies at once).</summary>
    public Func<bool> holdToRaise = static () => Frontend.AccessibilitySettings.ScopeMode == Frontend.PressMode.Hold;

    /// <summary>"Zoom" raises or lowers the aim: the scope with its overlay, or, on a gun without one, its sights.</summary>
    public void ZoomFunc()
    {
        // Held mode: letting go of "Zoom" lowers a raised aim, as a second press does otherwise.
        if (toggleZoom && holdToRaise() && aimingComponent is { ZoomHeld: false })
        {
            toggleZoom = false;
            temp = false;
            Lower();
            return;
        }
        if (aimingComponent is not { ZoomPressed: true, CanAct: true }) return;
        toggleZoom = !toggleZoom;
        temp = toggleZoom && showScope;
        if (toggleZoom && showScope)
        {
            if (WeapCameraObj != null) WeapCameraObj.Enabled = false;
            scopeImage?.SetActive(true);
            // The reset value is the unzoomed view; the scope comes up at its own magnification.
            if (zoomSlider != null && weaponComponent != null && zoomSlider.Value >= ResetFieldOfView) zoomSlider.Value = weaponComponent.ScopeFieldOfView;
        }
        else if (!toggleZoom) Lower();
    }

    /// <summary>The held weapon changed: the scope comes down, as a reload brings it down.</summary>
    public void WeaponSwitched()
    {
        toggleZoom = false;
        temp = false;
        Lower();
    }

    public void HideScope()
    {
        if (temp) scopeImage?.SetActive(false);
    }

    public void ShowScope()
    {
        if (temp) scopeImage?.SetActive(true);
        else Lower();
    }

    private void Lower()
    {
        if (WeapCameraObj != null) WeapCameraObj.Enabled = true;
        scopeImage?.SetActive(false);
        if (zoomSlider != null) zoomSlider.Value = ResetFieldOfView;
    }

    private void ApplyWheel()
    {
        float scroll = aimingComponent?.Scroll ?? 0f;
        if (scroll == 0f || zoomSlider == null) return;
        zoomSlider.Value -= scroll * WheelStep;
    }
}
