using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Time;
using Longshot.Engine.Ui;
using Longshot.Kit.Damage;
using Longshot.Kit.Player;
using Longshot.Kit.Visual;
using Longshot.Kit.Weapons;

namespace Longshot.Kit.Hud;

/// <summary>
/// The heads-up display of play: crosshair (while the player is in play and alive), rounds loaded and in reserve, the health bar, hit markers (white on a
/// hit, red and larger on a kill), a warning while an enemy has seen the player, a filling ring at the screen's
/// edge for each enemy readying a shot, a red edge when hurt, the reload
/// bar, the range to the aimed point and the wind for rifles, the scope view, and two places the game fills
/// (<see cref="KillCounter"/>, <see cref="Countdown"/>). Texts change only when their values do.
/// </summary>
public sealed class Hud : Behaviour
{
    private const float HitMarkerSeconds = 0.25f, KillMarkerSeconds = 0.5f;

    private float markerUntil;
    private int shownLoaded = -1, shownReserve = -1, shownHealth = -1, shownRange = -1, shownWind = int.MinValue;
    private Weapon? shownWeapon;
    private FirstPersonKit? kit;
    private Canvas? canvas;
    private readonly Rangefinder rangefinder = new();

    internal SceneObject Crosshair = null!;
    internal Image HitMarker = null!;
    internal Label HealthCaption = null!;
    internal Label Loaded = null!, Reserve = null!, WeaponName = null!, HealthText = null!, RangeText = null!, WindText = null!;
    internal Image HealthFill = null!, HurtEdge = null!, ReloadFill = null!;
    internal SceneObject Spotted = null!, Reload = null!, Readout = null!, Down = null!;

    /// <summary>Red bars at the top, right, bottom and left of the crosshair: the side a hit came from.</summary>
    internal readonly Image[] HitFrom = new Image[4];

    /// <summary>The place for the mission's kill count (empty until the game writes it).</summary>
    public Label KillCounter { get; internal set; } = null!;

    /// <summary>The place for the mission's countdown.</summary>
    public Label Countdown { get; internal set; } = null!;

    /// <summary>False for a game that draws its own scope picture: the kit's scope view then stays hidden.</summary>
    public bool DrawsScope { get; set; } = true;

    /// <summary>The warnings at the screen's edge of enemies readying a shot.</summary>
    public ThreatWarnings Warnings { get; internal set; } = null!;

    /// <summary>Captions of the cues toward where they came from (while the kit's configuration turns them on).</summary>
    public CaptionStrip Captions { get; internal set; } = null!;

    /// <summary>The kit's scope view; a game with its own scope can show and hide it itself.</summary>
    public ScopeView Scope { get; internal set; } = null!;

    protected override void OnEnable()
    {
        kit = FirstPersonKit.Of(World);
        kit.ShotFired += OnShot;
        canvas = GetComponent<Canvas>();
    }

    protected override void OnDisable()
    {
        if (kit != null) kit.ShotFired -= OnShot;
    }

    private void OnShot(Weapon weapon, ShotOutcome outcome)
    {
        if (outcome.Kind == HitKind.None) return;
        bool kill = outcome.Kind == HitKind.Kill;
        markerUntil = GameTime.Time + (kill ? KillMarkerSeconds : HitMarkerSeconds);
        // A hostage hit is a ring, a kill a large cross, a hit a small one: the shape tells it before the colour.
        var palette = SignalPalette.For(kit!.Config.ColourVision());
        HitMarker.Color = outcome.Civilian ? palette.Civilian : kill ? palette.HealthCritical : Color.White;
        HitMarker.Sprite = outcome.Civilian ? KitSprites.Ring : KitSprites.Cross;
        HitMarker.Rect.SizeDelta = kill || outcome.Civilian ? new Vector2(46, 46) : new Vector2(32, 32);
    }

    protected override void LateUpdate()
    {
        kit ??= FirstPersonKit.Of(World);
        var player = kit.Player;
        var aiming = player?.Head?.GameObject.GetComponent<Aiming>();
        var weapon = aiming?.CurrentWeapon;
        bool alive = player is { IsDead: false };
        // A player put away (switched off while the game shows another view, a vehicle's for one) aims at nothing.
        bool aims = alive && player!.GameObject.ActiveInHierarchy;
        bool scoped = aiming is { ScopeShown: true, HandlesZoomButton: true };

        Crosshair.SetActive(aims && !scoped && weapon != null);
        ShowReticleColour(kit.Config.Reticle());
        HitMarker.Enabled = GameTime.Time < markerUntil;
        ShowAmmo(weapon);
        ShowHealth(player);
        ShowReload(weapon);
        Spotted.SetActive(alive && AnyEnemyAware());
        Down.SetActive(player is { IsDead: true });
        Scope.GameObject.SetActive(scoped && DrawsScope);
        if (scoped && DrawsScope && aiming!.WorldCamera != null)
        {
            Scope.PlaceMarks(weapon, aiming.WorldCamera.FieldOfView, kit.Input.Look.EasyAim);
            Scope.ShowBreath(aiming.SteadyLeft / Aiming.SteadySeconds, aiming.Steadied);
        }
        ShowReadout(weapon, aiming, aims);
    }

    private ReticleColour? shownReticle;

    /// <summary>The crosshair in the player's reticle colour, each bar and the dot over an outline of the contrasting shade.</summary>
    private void ShowReticleColour(ReticleColour colour)
    {
        if (colour == shownReticle) return;
        shownReticle = colour;
        var (ink, outline) = ReticleColours.Of(colour);
        foreach (var part in Crosshair.GetComponentsInChildren<Image>(includeInactive: true))
            part.Color = part.Name == "Outline" ? outline : ink;
    }

    private void ShowAmmo(Weapon? weapon)
    {
        if (weapon != shownWeapon)
        {
            shownWeapon = weapon;
            WeaponName.Text = weapon?.DisplayName.ToUpperInvariant() ?? "";
            shownLoaded = shownReserve = -1;
        }
        int loaded = weapon == null || weapon.IsMelee ? -1 : weapon.LoadedRounds;
        int reserve = weapon == null || weapon.IsMelee ? -1 : weapon.ReserveRounds;
        if (loaded != shownLoaded)
        {
            shownLoaded = loaded;
            Loaded.Text = loaded < 0 ? "" : NumberText.Of(loaded);
            Loaded.Color = loaded == 0 ? KitUi.Danger : KitUi.Text;
        }
        if (reserve != shownReserve)
        {
            shownReserve = reserve;
            Reserve.Text = reserve < 0 ? "" : NumberText.Of(reserve);
        }
    }

    private void ShowHealth(FirstPersonController? player)
    {
        var health = player?.Health;
        if (health == null) return;
        float fraction = health.MaxHitPoints > 0f ? health.HitPoints / health.MaxHitPoints : 0f;
        HealthFill.FillAmount = fraction;
        var palette = SignalPalette.For(kit!.Config.ColourVision());
        HealthFill.Color = fraction > 0.5f ? palette.HealthGood : fraction > 0.25f ? palette.HealthLow : palette.HealthCritical;
        string caption = fraction > 0.5f ? "HEALTH" : fraction > 0.25f ? "HEALTH LOW" : "HEALTH CRITICAL";
        if (HealthCaption.Text != caption) HealthCaption.Text = caption;
        int shown = (int)MathF.Ceiling(MathF.Max(0f, health.HitPoints));
        if (shown != shownHealth)
        {
            shownHealth = shown;
            HealthText.Text = NumberText.Of(shown);
        }
        float since = GameTime.Time - health.LastDamageTime;
        ShowHitDirection(player!, health, since);
        float hurt = since < 0.6f ? 0.45f * (1f - since / 0.6f) : health.IsDead ? 0.35f : 0f;
        HurtEdge.Color = HurtEdge.Color with { A = hurt };
        if (kit!.Config.CalmEffects() && !health.IsDead) hurt = 0f; // the side bar still says where the hit came from
        HurtEdge.Enabled = hurt > 0f; // a clear full-screen picture still costs every pixel on a software renderer
    }

    /// <summary>For a second after a hit, the bar on the side it came from: ahead, right, behind or left of the view.</summary>
    private void ShowHitDirection(FirstPersonController player, PlayerHealth health, float since)
    {
        int side = -1;
        if (since < 1f && !health.IsDead) side = (int)ViewSides.Of(player.Transform.Position, player.Transform.Forward, health.LastDamageFrom);
        for (int i = 0; i < HitFrom.Length; i++)
        {
            HitFrom[i].Enabled = i == side;
            if (i == side) HitFrom[i].Color = KitUi.Danger.WithAlpha(0.9f * (1f - since));
        }
    }

    private void ShowReload(Weapon? weapon)
    {
        bool reloading = weapon is { IsReloading: true };
        Reload.SetActive(reloading);
        if (reloading) ReloadFill.FillAmount = weapon!.ReloadProgress;
    }

    private bool AnyEnemyAware()
    {
        var enemies = kit!.Enemies;
        for (int i = 0; i < enemies.Count; i++)
            if (enemies[i].IsAware) return true;
        return false;
    }

    /// <summary>Range to what the reticle is on (<see cref="Rangefinder"/>) and the crosswind, for rifles.</summary>
    private void ShowReadout(Weapon? weapon, Aiming? aiming, bool aims)
    {
        bool show = aims && weapon is { IsRifle: true } && aiming != null;
        Readout.SetActive(show);
        if (!show) return;
        var place = Readout.GetComponent<UiRect>()!;
        float rise = HudBuilder.ReadoutRise(canvas?.ContentScale ?? 1f);
        if (place.AnchoredPosition.Y != -HudBuilder.ReadoutBottom - rise) place.AnchoredPosition = new Vector2(0f, -HudBuilder.ReadoutBottom - rise);
        var (origin, direction) = aiming!.AimRay;
        int range = rangefinder.Update(kit!, origin, direction, weapon!.Range, GameTime.UnscaledTime);
        if (range != shownRange)
        {
            shownRange = range;
            RangeText.Text = range < 0 ? "---" : NumberText.Of(range);
        }
        var right = Vector3.Cross(direction, Vector3.UnitY);
        float cross = right.LengthSquared() > 1e-6f ? Vector3.Dot(kit!.Wind, Vector3.Normalize(right)) : 0f;
        int tenths = (int)MathF.Round(cross * 10f);
        if (tenths != shownWind)
        {
            shownWind = tenths;
            WindText.Text = WindTexts.Of(tenths);
        }
    }
}
