using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Kit;
using Longshot.Kit.Weapons;

namespace Longshot.Game.Mission;

/// <summary>
/// Connects the scope to the first-person kit: the held weapon's zoom and scope flag, the aiming component's
/// reloading flag, weapon camera and raised state, and the kit's Zoom button and wheel; a weapon switch lowers the scope. Sits beside the scope and updates before it.
/// </summary>
public sealed class KitScopeRig : KitBehaviour, IScopeAim, IZoomWeapon
{
    public Aiming? aiming;
    public ScopeHandler? scope;

    public bool IsReloading => aiming is { IsReloading: true };
    public Camera? WeaponCamera => aiming?.WeaponCamera;
    public bool CanAct => aiming is { CanAct: true };
    public bool ZoomPressed => Kit.Input.ZoomDown;
    public bool ZoomHeld => Kit.Input.Held(Longshot.Kit.Input.KitButtons.Zoom);
    public float Scroll => Kit.Input.Scroll;

    public float ZoomFieldOfView
    {
        get => aiming?.CurrentWeapon?.ZoomFieldOfView ?? ScopeHandler.ResetFieldOfView;
        set
        {
            if (aiming?.CurrentWeapon is not { } weapon) return;
            _ = ScopeFieldOfView;
            weapon.ZoomFieldOfView = value;
        }
    }

    private readonly Dictionary<Weapon, float> authored = new();

    public float ScopeFieldOfView
    {
        get
        {
            var weapon = aiming?.CurrentWeapon;
            if (weapon == null) return ScopeHandler.ResetFieldOfView;
            if (!authored.TryGetValue(weapon, out float fov)) authored[weapon] = fov = weapon.ZoomFieldOfView;
            return fov;
        }
    }

    public float StrongestFieldOfView => aiming?.CurrentWeapon?.StrongestZoomFieldOfView ?? 4f;

    public void SetRaised(bool raised)
    {
        if (aiming != null) aiming.Zoomed = raised;
    }

    protected override void Awake()
    {
        if (aiming != null) aiming.HandlesZoomButton = false;
    }

    private Weapon? held;

    protected override void Update()
    {
        var weapon = aiming?.CurrentWeapon;
        if (scope == null) return;
        scope.showScope = weapon is { HasScope: true };
        if (held != null && weapon != held) scope.WeaponSwitched();
        held = weapon;
    }
}
