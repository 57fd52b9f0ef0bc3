namespace Longshot.Kit.Ai;

/// <summary>
/// How dangerous the enemies are, one set for the whole game (a difficulty scales these numbers). The defaults are
/// the fair ones: an alerted enemy takes a moment to react, then finds its aim over its first shots, so a player
/// who missed once and was seen still has time to aim again.
/// </summary>
public sealed record EnemySkill
{
    public static readonly EnemySkill Default = new();

    /// <summary>Seconds from an enemy's alert (seeing the player, or a comrade's shout) to its first shot at the player.</summary>
    public float ReactionTime { get; init; } = 3f;

    /// <summary>Multiplies every enemy's chance to hit.</summary>
    public float Accuracy { get; init; } = 0.5f;

    /// <summary>The first shots of each attack go wide more often: their chance to hit is multiplied by <see cref="FirstShotAccuracy"/>.</summary>
    public int FirstShots { get; init; } = 4;

    public float FirstShotAccuracy { get; init; } = 0.2f;

    /// <summary>The chance that a shot hits, from the enemy's own chance at this range and which shot of the attack it is (0 the first).</summary>
    public float Chance(float ownChance, int shotOfAttack) =>
        Math.Clamp(ownChance * Accuracy * (shotOfAttack < FirstShots ? FirstShotAccuracy : 1f), 0f, 1f);
}
