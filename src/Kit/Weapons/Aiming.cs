using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Time;
using Longshot.Kit.Input;
using Longshot.Kit.Player;

namespace Longshot.Kit.Weapons;

/// <summary>
/// The player's eyes and hands: the world camera (on this object) whose field of view follows the zoom, the weapon
/// camera that draws the held weapon model over the world, the reloading flag of the held weapon, recoil and the
/// scope's sway (Shift steadies it for a few seconds). The "Zoom" button raises and lowers the aim unless the game
/// takes that over (<see cref="HandlesZoomButton"/>); a reload or a weapon switch lowers it.
/// </summary>
public sealed class Aiming : KitBehaviour
{
    public const float SteadySeconds = 4f;

    private float steadyLeft = SteadySeconds;
    private float swayTime;
    private Vector2 sway;
    private float recoilToRecover;

    /// <summary>The world camera; its field of view can change every frame.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>The camera that draws the weapon model (a mission's scope turns it off while raised).</summary>
    public Camera? WeaponCamera { get; set; }

    /// <summary>Field of view when not zoomed.</summary>
    public float BaseFieldOfView { get; set; } = 65f;

    /// <summary>When false the game's own scope decides <see cref="Zoomed"/> and the weapon camera.</summary>
    public bool HandlesZoomButton { get; set; } = true;

    /// <summary>Aiming down the sight or the scope.</summary>
    public bool Zoomed { get; set; }

    /// <summary>The held weapon (set by the player's weapons).</summary>
    public Weapon? CurrentWeapon { get; internal set; }

    /// <summary>True while the held weapon reloads.</summary>
    public bool IsReloading => CurrentWeapon is { IsReloading: true };

    /// <summary>The scope overlay is up: zoomed with a scoped weapon.</summary>
    public bool ScopeShown => Zoomed && CurrentWeapon is { HasScope: true };

    /// <summary>Seconds of steadied aim left (Shift while scoped); it refills when released.</summary>
    public float SteadyLeft => steadyLeft;

    public bool Steadied { get; private set; }

    /// <summary>The player may act: not suspended by the game, not dead, time running.</summary>
    public bool CanAct
    {
        get
        {
            var kit = Kit;
            return !kit.Suspended && GameTime.TimeScale >= 0.5f && kit.Player is { IsDead: false };
        }
    }

    /// <summary>The centre of the view: where shots go.</summary>
    public (Vector3 Origin, Vector3 Direction) AimRay => (Transform.Position, Transform.Forward);

    internal FirstPersonController? Controller { get; set; }

    protected override void Awake() => WorldCamera ??= GetComponent<Camera>();

    /// <summary>Throws the view up by <paramref name="degrees"/> (a shot's recoil); most of it settles back within a few tenths of a second.</summary>
    public void Kick(float degrees)
    {
        Controller?.AddLook(new Vector2((float)(World.Random.NextDouble() - 0.5) * degrees * 0.4f, degrees));
        recoilToRecover += degrees * 0.8f;
    }

    protected override void Update()
    {
        var kit = Kit;
        if (IsReloading || CurrentWeapon == null) Zoomed = false;
        else if (HandlesZoomButton && CanAct && kit.Input.ZoomDown) Zoomed = !Zoomed;
        UpdateSway(kit.Input);
        RecoverRecoil();
    }

    private void RecoverRecoil()
    {
        if (recoilToRecover <= 0f) return;
        float step = MathF.Min(recoilToRecover, recoilToRecover * GameTime.DeltaTime * 10f + GameTime.DeltaTime * 0.5f);
        recoilToRecover -= step;
        Controller?.AddLook(new Vector2(0f, -step));
    }

    protected override void LateUpdate()
    {
        float target = Zoomed && CurrentWeapon != null ? CurrentWeapon.ZoomFieldOfView : BaseFieldOfView;
        if (WorldCamera != null)
        {
            float k = 1f - MathF.Exp(-GameTime.UnscaledDeltaTime * 18f);
            WorldCamera.FieldOfView += (target - WorldCamera.FieldOfView) * k;
            if (MathF.Abs(WorldCamera.FieldOfView - target) < 0.05f) WorldCamera.FieldOfView = target;
        }
        if (HandlesZoomButton && WeaponCamera != null) WeaponCamera.Enabled = !ScopeShown;
        // The weapon model follows its camera, so that turning the weapon camera off hides the weapon whatever draws it.
        var model = CurrentWeapon?.Model;
        if (model != null) model.SetActive(WeaponCamera == null || WeaponCamera.Enabled);
    }

    private bool breathLatched;

    /// <summary>Shift held, or (when the game makes it a toggle) pressed once until pressed again, the breath runs out or the scope comes down.</summary>
    private bool WantsSteady(KitInput input)
    {
        if (!Kit.Config.BreathToggle()) return breathLatched = input.Held(KitButtons.Steady);
        if (input.Down(KitButtons.Steady)) breathLatched = !breathLatched;
        if (!ScopeShown || steadyLeft <= 0f) breathLatched = false;
        return breathLatched;
    }

    /// <summary>A slow figure-of-eight while scoped, as wide as the held weapon's sway, much smaller while Shift holds the breath.</summary>
    private void UpdateSway(KitInput input)
    {
        float dt = GameTime.DeltaTime;
        Steadied = ScopeShown && WantsSteady(input) && steadyLeft > 0f;
        steadyLeft = Steadied ? MathF.Max(0f, steadyLeft - dt) : MathF.Min(SteadySeconds, steadyLeft + dt * 0.5f);
        swayTime += dt;
        float full = CurrentWeapon?.Sway ?? 0.12f;
        float amplitude = !ScopeShown ? 0f : Steadied ? full / 6f : full;
        var target = new Vector2(MathF.Sin(swayTime * 0.9f), MathF.Sin(swayTime * 1.8f) * 0.5f) * amplitude;
        var delta = target - sway;
        sway = target;
        if (ScopeShown || delta != Vector2.Zero) Controller?.AddLook(delta);
    }
}
