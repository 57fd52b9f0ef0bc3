using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Time;
using Longshot.Kit;

namespace Longshot.Game.Mission;

/// <summary>
/// Drives the truck while its body is free (not kinematic): forward and back on the move keys or the left stick
/// accelerate and brake, left and right steer while it rolls. It follows the ground and stops against anything
/// solid in front of it.
/// </summary>
public sealed class TruckDriving : KitBehaviour
{
    public float MaxSpeed { get; set; } = 16f;
    public float Acceleration { get; set; } = 7f;
    public float TurnRate { get; set; } = 55f;

    /// <summary>Half the truck's length, for the look-ahead that stops it at walls.</summary>
    public float HalfLength { get; set; } = 3.6f;

    /// <summary>Metres per second along the truck's facing (negative in reverse).</summary>
    public float Speed { get; private set; }

    /// <summary>Degrees about the vertical axis, 0 facing -Z.</summary>
    public float Heading { get; set; }

    private Body? body;

    protected override void Awake() => body = GetComponent<Body>();

    protected override void Update()
    {
        if (body == null || body.IsKinematic)
        {
            Speed = 0f;
            return;
        }
        float dt = GameTime.DeltaTime;
        var kit = Kit;
        var move = kit.Suspended ? Vector2.Zero : kit.Input.Move;
        float wanted = move.Y * MaxSpeed;
        float step = Acceleration * dt * (MathF.Sign(wanted) != MathF.Sign(Speed) && Speed != 0f ? 2f : 1f);
        Speed = MathF.Abs(wanted - Speed) <= step ? wanted : Speed + MathF.Sign(wanted - Speed) * step;
        // Steering needs the wheels to roll; a truck held against a wall can still be turned a little to get free.
        float rolling = MathF.Abs(Speed) < 0.5f && move.Y != 0f ? 0.3f * MathF.Sign(move.Y) : Math.Clamp(Speed / 4f, -1f, 1f);
        Heading += move.X * TurnRate * dt * rolling;
        var forward = new Vector3(MathF.Sin(Heading * MathF.PI / 180f), 0, -MathF.Cos(Heading * MathF.PI / 180f));
        var from = Transform.Position;
        var travel = forward * (Speed * dt);
        int solid = ~((1 << kit.Config.PlayerLayer) | (1 << kit.Config.WeaponLayer));
        var eye = from + new Vector3(0, 1.2f, 0);
        // The ground rises and falls under the wheels; only something standing on it stops the truck.
        if (travel != Vector3.Zero && Physics.Raycast(eye, Vector3.Normalize(travel), out var hit, HalfLength + travel.Length(), solid)
            && !Owns(hit.Collider) && hit.Collider is not HeightFieldCollider)
        {
            travel = Vector3.Zero;
            Speed = 0f;
        }
        var to = from + travel;
        if (Physics.Raycast(to + new Vector3(0, 30f, 0), -Vector3.UnitY, out var ground, 60f, solid) && !Owns(ground.Collider))
            to.Y = ground.Point.Y;
        Transform.SetPositionAndRotation(to, Transform.Euler(0, -Heading, 0));
    }

    private bool Owns(Collider collider)
    {
        for (var t = collider.Transform; t != null; t = t.Parent)
            if (t == Transform) return true;
        return false;
    }
}
