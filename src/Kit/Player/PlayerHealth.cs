using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Kit.Player;

/// <summary>
/// The player's hit points. Damage to a dead player is ignored; the hit that brings the points to 0 or below
/// raises <see cref="Died"/> and the kit's player-death event once (the game turns that into its game over).
/// Nothing hurts the player during the kit's ceasefire (the mission is already won).
/// </summary>
public sealed class PlayerHealth : KitBehaviour
{
    public float MaxHitPoints { get; set; } = 100f;

    /// <summary>Readable every frame (a level's health bar does); starts at <see cref="MaxHitPoints"/>.</summary>
    public float HitPoints { get; set; } = float.NaN;

    public bool IsDead => HitPoints <= 0f;

    /// <summary>Where the last damage came from, in world space (for the HUD's direction marker).</summary>
    public Vector3 LastDamageFrom { get; private set; }

    /// <summary>Game time of the last damage taken, or -infinity.</summary>
    public float LastDamageTime { get; private set; } = float.NegativeInfinity;

    public event Action<float>? Damaged;
    public event Action? Died;

    protected override void Awake()
    {
        if (float.IsNaN(HitPoints)) HitPoints = MaxHitPoints;
    }

    public void TakeDamage(float amount, Vector3 from)
    {
        if (float.IsNaN(HitPoints)) HitPoints = MaxHitPoints;
        if (IsDead || !(amount > 0f) || Kit.Ceasefire) return;
        HitPoints = MathF.Max(0f, HitPoints - amount);
        LastDamageFrom = from;
        LastDamageTime = Engine.Time.GameTime.Time;
        Damaged?.Invoke(amount);
        if (!IsDead) return;
        Died?.Invoke();
        Kit.RaisePlayerDied();
    }
}
