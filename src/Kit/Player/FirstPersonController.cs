using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Time;
using Longshot.Kit.Input;
using Longshot.Kit.Weapons;

namespace Longshot.Kit.Player;

/// <summary>
/// Walks the player: WASD, the arrows or the left stick move, the mouse or the right stick look (pitch limited),
/// Space jumps, C crouches. The player stands on whatever solid collider is below (the height field, a crate),
/// steps up small ledges, is pushed out of level colliders and stays inside <see cref="Bounds"/>.
/// The cursor is captured while playing; Esc frees it, a click on the world takes it again, and it is free while
/// the game suspends play or slows time for a window.
/// </summary>
public sealed class FirstPersonController : KitBehaviour
{
    private readonly CapsuleMover mover = new();
    private float verticalSpeed;
    private float eyeHeight = float.NaN;
    private readonly CursorCapture cursor = new();
    private Aiming? aiming;

    public float WalkSpeed { get; set; } = 4.5f;
    public float CrouchSpeed { get; set; } = 2f;
    public float JumpSpeed { get; set; } = 5.2f;
    public float Gravity { get; set; } = 16f;
    public float Radius { get; set; } = 0.35f;
    public float StandingHeight { get; set; } = 1.8f;
    public float StandingEyeHeight { get; set; } = 1.62f;
    public float CrouchEyeHeight { get; set; } = 1.0f;
    public float StepHeight { get; set; } = 0.45f;
    public float PitchLimit { get; set; } = 85f;
    public LevelBounds Bounds { get; set; } = LevelBounds.Unlimited;

    /// <summary>A height below all the level's ground: the player who sinks under it has fallen out of the level (the kit's <see cref="FirstPersonKit.PlayerFell"/>, once).</summary>
    public float FallFloor { get; set; } = float.NegativeInfinity;

    private bool fell;

    /// <summary>The head: carries the world camera and the aiming component; its height is the eye height.</summary>
    public Transform? Head { get; set; }

    /// <summary>Degrees about the vertical axis, 0 looking along -Z, growing to the right.</summary>
    public float Yaw { get; set; }

    /// <summary>Degrees above the horizon.</summary>
    public float Pitch { get; private set; }

    public bool IsGrounded { get; private set; }
    public bool IsCrouching { get; private set; }
    public Vector3 Velocity { get; private set; }

    /// <summary>Seconds since the player last moved or turned (enemies aim better at a player who keeps still).</summary>
    public float StillFor { get; private set; }

    public PlayerHealth? Health { get; private set; }
    public bool IsDead => Health is { IsDead: true };

    public float CurrentEyeHeight => float.IsNaN(eyeHeight) ? StandingEyeHeight : eyeHeight;

    public Vector3 EyePosition => Head?.Position ?? Transform.Position + new Vector3(0f, CurrentEyeHeight, 0f);

    protected override void Awake()
    {
        Health = GetComponent<PlayerHealth>();
        var kit = Kit;
        kit.Player = this;
        aiming = Head?.GameObject.GetComponent<Aiming>();
        if (aiming != null) aiming.Controller = this;
        kit.Input.ReloadSettings();
    }

    protected override void OnDisable()
    {
        cursor.Release(World);
    }

    protected override void OnDestroy()
    {
        var kit = Kit;
        if (kit.Player == this) kit.Player = null;
    }

    /// <summary>Turns the view (recoil, sway, scripted looks); x is yaw to the right, y pitch upwards, in degrees.</summary>
    public void AddLook(Vector2 degrees)
    {
        Yaw += degrees.X;
        Pitch = Math.Clamp(Pitch + degrees.Y, -PitchLimit, PitchLimit);
        ApplyView();
    }

    /// <summary>Puts the player at a place, looking along a yaw, at rest.</summary>
    public void Place(Vector3 position, float yaw)
    {
        Transform.Position = position;
        Yaw = yaw;
        Pitch = 0f;
        verticalSpeed = 0f;
        ApplyView();
    }

    protected override void Update()
    {
        var kit = Kit;
        bool playing = !kit.Suspended && GameTime.TimeScale >= 0.5f && !IsDead;
        cursor.Update(World, kit, playing);
        float dt = GameTime.DeltaTime;
        var input = kit.Input;
        var before = Transform.Position;
        float yawBefore = Yaw, pitchBefore = Pitch;
        if (playing)
        {
            AddLook(input.LookDegrees * ZoomScale);
            if (input.Down(KitButtons.Crouch)) IsCrouching = !IsCrouching;
            if (input.Down(KitButtons.Jump) && IsGrounded)
            {
                verticalSpeed = JumpSpeed;
                IsCrouching = false;
            }
        }
        var move = playing ? input.Move : Vector2.Zero;
        Walk(kit, move, dt);
        float targetEye = IsDead ? 0.3f : IsCrouching ? CrouchEyeHeight : StandingEyeHeight;
        eyeHeight = float.IsNaN(eyeHeight) ? targetEye : eyeHeight + (targetEye - eyeHeight) * (1f - MathF.Exp(-dt * 12f));
        ApplyView();

        var after = Transform.Position;
        Velocity = dt > 0f ? (after - before) / dt : Vector3.Zero;
        bool still = Vector3.DistanceSquared(before, after) < 1e-6f && MathF.Abs(Yaw - yawBefore) + MathF.Abs(Pitch - pitchBefore) < 0.05f;
        StillFor = still ? StillFor + dt : 0f;
    }

    private void Walk(FirstPersonKit kit, Vector2 move, float dt)
    {
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -Yaw * MathF.PI / 180f);
        var forward = Vector3.Transform(Transform.ForwardAxis, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        float speed = IsCrouching ? CrouchSpeed : WalkSpeed;
        var from = Transform.Position;
        var to = from + (right * move.X + forward * move.Y) * (speed * dt);

        int solid = ~((1 << kit.Config.PlayerLayer) | (1 << kit.Config.WeaponLayer));
        if (to != from) to = Bounds.Clamp(Sweep(from, to, solid));

        verticalSpeed -= Gravity * dt;
        to.Y += verticalSpeed * dt;
        int ground = solid & ~(1 << kit.Config.EnemyLayer);
        if (GroundBelow(to with { Y = MathF.Max(to.Y, from.Y) }, ground, out float groundY) &&
            (to.Y <= groundY || (IsGrounded && verticalSpeed <= 0f && to.Y - groundY <= StepHeight)))
        {
            to.Y = groundY;
            verticalSpeed = 0f;
            IsGrounded = true;
        }
        else
        {
            IsGrounded = false;
        }
        Transform.Position = to;
        if (fell || to.Y >= FallFloor) return;
        fell = true;
        kit.RaisePlayerFell();
    }

    /// <summary>
    /// The walk resolved in substeps of at most half the body's radius, so a long step cannot put the body's centre
    /// past the middle of a thin wall, where pushing out would carry it through.
    /// </summary>
    private Vector3 Sweep(Vector3 from, Vector3 to, int solid)
    {
        var flat = new Vector3(to.X - from.X, 0f, to.Z - from.Z);
        int steps = Math.Clamp((int)MathF.Ceiling(flat.Length() / (Radius * 0.5f)), 1, 64);
        var at = from;
        var part = (to - from) / steps;
        for (int i = 0; i < steps; i++) at = mover.Resolve(at, at + part, Radius, StandingHeight, StepHeight, solid);
        return at;
    }

    /// <summary>The top of the solid ground under a point, looking from a step's height above it.</summary>
    private bool GroundBelow(Vector3 feet, int mask, out float groundY)
    {
        var start = feet + new Vector3(0f, StepHeight, 0f);
        if (Physics.Raycast(start, -Vector3.UnitY, out var hit, 200f, mask))
        {
            groundY = hit.Point.Y;
            return true;
        }
        groundY = float.NegativeInfinity;
        return false;
    }

    private void ApplyView()
    {
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -Yaw * MathF.PI / 180f);
        if (Head == null) return;
        Head.LocalPosition = new Vector3(0f, CurrentEyeHeight, 0f);
        Head.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, Pitch * MathF.PI / 180f);
    }

    /// <summary>Through a narrow field of view the same mouse travel turns less, so a target stays as easy to follow.</summary>
    /// <summary>How much of its unzoomed width the view now spans (1 unzoomed, small through a scope).</summary>
    public float ZoomScale => ZoomLookScale();

    private float ZoomLookScale()
    {
        var camera = aiming?.WorldCamera;
        if (aiming == null || camera == null || aiming.BaseFieldOfView <= 0f) return 1f;
        return Math.Clamp(MathF.Tan(camera.FieldOfView * MathF.PI / 360f) / MathF.Tan(aiming.BaseFieldOfView * MathF.PI / 360f), 0.05f, 1f);
    }
}
