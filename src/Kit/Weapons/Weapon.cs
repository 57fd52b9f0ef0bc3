using System.Numerics;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Time;
using Longshot.Kit.Input;

namespace Longshot.Kit.Weapons;

/// <summary>
/// One weapon the player can hold: its numbers, its rounds and its firing. It acts only while its object is active
/// (the held weapon). Each frame it copies the game's auto-fire switch; shots are ray casts from the centre of the
/// view, rifle rounds with drop and drift (unless easy aim is on), with effects, recoil and noise that enemies hear.
/// Reloading takes <see cref="ReloadTime"/> seconds: on R, and by itself when the clip runs empty.
/// </summary>
public sealed class Weapon : KitBehaviour
{
    private float nextShotTime;
    private float reloadDoneTime;
    private bool fireHeldLastFrame;
    private Vector3 restPosition;
    private float kick, bobTime;

    public string DisplayName { get; set; } = "Weapon";

    /// <summary>The player has this weapon; weapon switching skips weapons without it.</summary>
    public bool Carried { get; set; } = true;

    public int LoadedRounds { get; set; } = 10;
    public int ReserveRounds { get; set; } = 30;
    public int ClipSize { get; set; } = 10;

    /// <summary>Rounds per second at most.</summary>
    public float FireRate { get; set; } = 2f;

    public float ReloadTime { get; set; } = 2f;
    public float Damage { get; set; } = 40f;

    /// <summary>Metres a shot reaches.</summary>
    public float Range { get; set; } = 300f;

    /// <summary>Vertical field of view in degrees while aiming; a mission's scope overwrites it every frame.</summary>
    public float ZoomFieldOfView { get; set; } = 40f;

    /// <summary>The narrowest field of view the weapon's scope zooms to (its strongest magnification).</summary>
    public float StrongestZoomFieldOfView { get; set; } = 4f;

    /// <summary>Aiming shows the scope overlay and hides the weapon model.</summary>
    public bool HasScope { get; set; }

    /// <summary>One shot per press of fire (auto fire still fires it, once per shot its fire rate allows).</summary>
    public bool SemiAutomatic { get; set; }

    /// <summary>A blade: hits within <see cref="Range"/>, uses no rounds; auto fire leaves it alone.</summary>
    public bool IsMelee { get; set; }

    /// <summary>Rounds per shot (a shotgun fires several pellets) and their spread in degrees.</summary>
    public int Pellets { get; set; } = 1;
    public float Spread { get; set; }

    /// <summary>Spread in degrees while aiming down the sight or the scope; negative (the default) uses <see cref="Spread"/>.</summary>
    public float AimedSpread { get; set; } = -1f;

    /// <summary>Degrees the scope wanders while raised (a slow figure-of-eight); holding the breath shrinks it.</summary>
    public float Sway { get; set; } = 0.12f;

    /// <summary>Metres per second; 0 makes the weapon hitscan, above 0 its rounds drop and drift.</summary>
    public float MuzzleVelocity { get; set; }

    /// <summary>Share of the crosswind's speed a round picks up sideways.</summary>
    public float WindFactor { get; set; } = 0.3f;

    /// <summary>Degrees the view kicks up per shot.</summary>
    public float Recoil { get; set; } = 1.5f;

    /// <summary>Enemies within this many metres hear a shot.</summary>
    public float NoiseRadius { get; set; } = 60f;

    public AudioClip? FireSound { get; set; }
    public AudioClip? ReloadSound { get; set; }

    /// <summary>The model drawn by the weapon camera; hidden while the scope is up.</summary>
    public SceneObject? Model { get; set; }

    /// <summary>Muzzle in the weapon object's own space, where flashes and tracers start.</summary>
    public Vector3 MuzzleOffset { get; set; } = new(0f, 0f, -0.6f);

    /// <summary>This frame's copy of the game's auto-fire switch.</summary>
    public bool AutoFireOn { get; private set; }

    public bool IsReloading { get; private set; }

    /// <summary>0..1 through the reload under way.</summary>
    public float ReloadProgress => !IsReloading || ReloadTime <= 0f ? 0f : Math.Clamp(1f - (reloadDoneTime - GameTime.Time) / ReloadTime, 0f, 1f);

    /// <summary>Shots fired since the level began (each shot counts once, whatever its pellets).</summary>
    public int ShotsFired { get; private set; }

    public bool IsRifle => MuzzleVelocity > 0f;

    /// <summary>The aiming component of the player holding this weapon.</summary>
    public Aiming? Aiming { get; internal set; }

    protected override void Awake() => restPosition = Transform.LocalPosition;

    /// <summary>The held model kicks back on a shot and bobs while the player walks.</summary>
    protected override void LateUpdate()
    {
        float dt = GameTime.DeltaTime;
        kick = MathF.Max(0f, kick - dt * 0.6f);
        var player = Kit.Player;
        float speed = player == null ? 0f : new Vector2(player.Velocity.X, player.Velocity.Z).Length();
        bobTime += dt * speed * 2.2f;
        float bob = MathF.Min(1f, speed / 4.5f) * 0.012f;
        Transform.LocalPosition = restPosition + new Vector3(MathF.Sin(bobTime) * bob, -MathF.Abs(MathF.Cos(bobTime)) * bob + kick * 0.25f, kick);
    }

    protected override void OnDisable()
    {
        // Putting a weapon away cancels its reload; the rounds stay where they were.
        IsReloading = false;
        fireHeldLastFrame = false;
    }

    protected override void Update()
    {
        var kit = Kit;
        AutoFireOn = kit.Input.AutoFire;
        float now = GameTime.Time;
        if (IsReloading)
        {
            if (now >= reloadDoneTime) FinishReload();
            return;
        }
        if (Aiming == null || !Aiming.CanAct) return;
        var input = kit.Input;
        if (input.Down(KitButtons.Reload) && CanReload) StartReload();
        else if (LoadedRounds <= 0 && !IsMelee && CanReload) StartReload();
        if (IsReloading) return;

        bool held = input.Held(KitButtons.Fire);
        bool wants = SemiAutomatic ? held && !fireHeldLastFrame : held;
        fireHeldLastFrame = held;
        // Auto fire serves every gun: while the aim rests on an enemy it fires as often as the fire rate allows.
        if (!wants && AutoFireOn && !IsMelee && now >= nextShotTime) wants = AimMeetsEnemy(kit);
        if (wants && now >= nextShotTime && (IsMelee || LoadedRounds > 0)) Fire(kit, now);
    }

    private bool CanReload => !IsMelee && LoadedRounds < ClipSize && ReserveRounds > 0;

    public void StartReload()
    {
        if (!CanReload || IsReloading) return;
        IsReloading = true;
        reloadDoneTime = GameTime.Time + ReloadTime;
        if (ReloadSound != null) AudioSource.PlayClipAtPoint(ReloadSound, Transform.Position, 0.8f);
    }

    private void FinishReload()
    {
        IsReloading = false;
        int moved = Math.Min(ClipSize - LoadedRounds, ReserveRounds);
        LoadedRounds += moved;
        ReserveRounds -= moved;
    }

    /// <summary>Auto fire's test: the aim ray's nearest hit is a collider on the enemy layer.</summary>
    private bool AimMeetsEnemy(FirstPersonKit kit)
    {
        var (origin, direction) = Aiming!.AimRay;
        return Physics.Raycast(origin, direction, out var hit, Range, kit.Config.ShotMask) &&
               hit.Collider.GameObject.Layer == kit.Config.EnemyLayer;
    }

    private void Fire(FirstPersonKit kit, float now)
    {
        nextShotTime = now + (FireRate > 0f ? 1f / FireRate : 0f);
        if (!IsMelee) LoadedRounds--;
        ShotsFired++;
        var (origin, direction) = Aiming!.AimRay;
        var muzzle = Transform.TransformPoint(MuzzleOffset);
        int pellets = Math.Max(1, Pellets);
        float spread = Aiming.Zoomed && AimedSpread >= 0f ? AimedSpread : Spread;
        var outcome = new ShotOutcome();
        for (int i = 0; i < pellets; i++)
            outcome = outcome.Combine(Rounds.Fire(this, kit, origin, Rounds.Scatter(direction, spread, kit.World.Random), muzzle));
        if (!IsMelee)
        {
            if (FireSound != null) AudioSource.PlayClipAtPoint(FireSound, origin, 1f);
            ShotEffects.Of(kit.World).MuzzleFlash(this);
            Aiming.Kick(Recoil);
            kick = MathF.Min(0.08f, Recoil * 0.02f);
            kit.MakeNoise(origin, NoiseRadius);
        }
        kit.RaiseShotFired(this, outcome);
    }
}
