using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Kit.Weapons;

namespace Longshot.Kit.Damage;

/// <summary>
/// Hit points of a character (an enemy or a civilian). Damage to a body at 0 or below is ignored; the hit that
/// brings it to 0 or below raises <see cref="Died"/> and then the kit's enemy-death event, each exactly once,
/// however many rounds land in that frame.
/// </summary>
public sealed class CharacterHealth : KitBehaviour
{
    public float MaxHitPoints { get; set; } = 100f;

    /// <summary>Readable every frame by level scripts; starts at <see cref="MaxHitPoints"/>.</summary>
    public float HitPoints { get; set; } = float.NaN;

    /// <summary>A civilian: shooting one raises the kit's hostage event, and its death is no enemy kill.</summary>
    public bool IsCivilian { get; set; }

    public bool IsDead => HitPoints <= 0f;

    /// <summary>The last hit that landed was on a head zone.</summary>
    public bool LastHitWasHead { get; private set; }

    /// <summary>This character's own death event, raised before the kit's.</summary>
    public event Action<CharacterHealth>? Died;

    /// <summary>Any hit that landed (not ignored): the amount after multipliers.</summary>
    public event Action<CharacterHealth, float>? Damaged;

    protected override void Awake()
    {
        if (float.IsNaN(HitPoints)) HitPoints = MaxHitPoints;
    }

    /// <summary>Damage to this body through one of its colliders (whose zone, if any, scales it).</summary>
    public HitKind TakeHit(float damage, Collider? through, bool byPlayer = true)
    {
        var zone = through?.GetComponent<HitZone>();
        return Apply(damage * (zone?.DamageMultiplier ?? 1f), zone?.IsHead ?? false, byPlayer, null);
    }

    /// <summary>The player's round struck this body: its weapon's damage, scaled by the zone it struck; a kill hands the shot on.</summary>
    public HitKind TakeShot(ShotHit shot) =>
        Apply(shot.Weapon.Damage * (shot.Zone?.DamageMultiplier ?? 1f), shot.IsHead, byPlayer: true, shot);

    /// <summary>Takes <paramref name="amount"/> hit points; nothing happens to a body already at 0 or below.</summary>
    public HitKind ApplyDamage(float amount, bool head = false, bool byPlayer = true) => Apply(amount, head, byPlayer, null);

    private HitKind Apply(float amount, bool head, bool byPlayer, ShotHit? shot)
    {
        if (float.IsNaN(HitPoints)) HitPoints = MaxHitPoints;
        if (IsDead || !(amount > 0f)) return HitKind.None;
        HitPoints -= amount;
        LastHitWasHead = head;
        Damaged?.Invoke(this, amount);
        var kit = Kit;
        if (IsCivilian && byPlayer) kit.RaiseHostageShot(this);
        if (!IsDead) return HitKind.Hit;
        Died?.Invoke(this);
        if (!IsCivilian) kit.RaiseEnemyDied(this, shot);
        return HitKind.Kill;
    }

    /// <summary>The body a collider belongs to: a health component on its object or an ancestor.</summary>
    public static CharacterHealth? Of(Collider collider) => collider.GetComponentInParent<CharacterHealth>();
}
