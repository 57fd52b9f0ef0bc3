using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Time;
using Longshot.Kit.Damage;

namespace Longshot.Game.Mission.Objectives;

/// <summary>
/// A moving target's vehicle: once play starts it drives its route at a steady speed with the target riding on it,
/// and if it reaches the route's end with the target alive, the target got away.
/// </summary>
public sealed class EscapeCarrier : Behaviour
{
    public Vector3[] route = Array.Empty<Vector3>();
    public float speed = 4f;

    /// <summary>The target; he stands on the vehicle at its position plus <see cref="riderOffset"/>.</summary>
    public SceneObject? rider;
    public Vector3 riderOffset;

    private GameManager? manager;
    private int next = 1;

    public bool Arrived => next >= route.Length;

    protected override void Start() => manager = World.FindFirst<GameManager>();

    protected override void Update()
    {
        if (Arrived || !ObjectiveClock.Running(manager)) return;
        var at = Transform.Position;
        var to = route[next] - at;
        float step = speed * GameTime.DeltaTime;
        if (to.Length() <= step)
        {
            Transform.Position = route[next++];
            if (Arrived && rider?.GetComponent<CharacterHealth>() is { IsDead: false }) manager!.Fail(FailReason.TargetEscaped);
            return;
        }
        var direction = Vector3.Normalize(to);
        Transform.SetPositionAndRotation(at + direction * step, Transform.LookRotation(direction with { Y = 0f }, Vector3.UnitY));
    }

    // After the rider's own mind has moved him: he stays on board, dead or alive.
    protected override void LateUpdate()
    {
        if (rider != null && manager != null) rider.Transform.Position = Transform.Position + riderOffset;
    }
}
