using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Time;
using Longshot.Kit.Player;

namespace Longshot.Game.Mission;

/// <summary>
/// A fire the player can walk through: it burns hit points while the player stands in it, down to one point
/// and no further. It never kills; a player who stays leaves the health bar empty.
/// </summary>
public sealed class BurningGround : Behaviour
{
    public float damagePerSecond = 18f;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.GameObject.Tag != "Player" || other.GameObject.GetComponent<PlayerHealth>() is not { } health) return;
        float points = float.IsNaN(health.HitPoints) ? health.MaxHitPoints : health.HitPoints;
        float burn = MathF.Min(damagePerSecond * GameTime.DeltaTime, points - 1f);
        if (burn > 0f) health.TakeDamage(burn, Transform.Position);
    }
}
