namespace Longshot.Kit;

/// <summary>
/// What the game tells the kit: which stored switch is auto fire, and which physics layers hold enemies, the
/// player's own body and the held weapon model. The kit names no layer itself.
/// </summary>
public sealed class KitConfig
{
    /// <summary>A reader of the game's stored switch, read when play starts or resumes (<see cref="Input.KitInput.ReloadSettings"/>), never every frame.</summary>
    public Func<bool> AutoFire { get; init; } = static () => false;

    /// <summary>Captions of the cues on the HUD, read every frame like <see cref="AutoFire"/>.</summary>
    public Func<bool> Captions { get; init; } = static () => false;

    /// <summary>Holding the breath lasts from one press of "Steady" to the next (or until it runs out) instead of while held.</summary>
    public Func<bool> BreathToggle { get; init; } = static () => false;

    /// <summary>No red flash when hurt and no muzzle flash on the player's weapon.</summary>
    public Func<bool> CalmEffects { get; init; } = static () => false;

    /// <summary>The crosshair's colour.</summary>
    public Func<Visual.ReticleColour> Reticle { get; init; } = static () => Visual.ReticleColour.Standard;

    /// <summary>The palette of the markers (alert signs, minimap dots), chosen for the player's colour vision.</summary>
    public Func<Visual.ColourVision> ColourVision { get; init; } = static () => Visual.ColourVision.Off;

    /// <summary>The enemies' reaction and accuracy, the same for every enemy in the game.</summary>
    public Ai.EnemySkill Enemies { get; init; } = Ai.EnemySkill.Default;

    /// <summary>Colliders on this layer are what auto fire shoots at.</summary>
    public required int EnemyLayer { get; init; }

    /// <summary>The player's own capsule: shots and sight rays of the player pass through it.</summary>
    public int PlayerLayer { get; init; } = 2;

    /// <summary>The held weapon model: drawn only by the weapon camera.</summary>
    public int WeaponLayer { get; init; } = 3;

    /// <summary>
    /// Multipliers on every enemy's own numbers, for the game's difficulty: the time an alerted enemy takes before
    /// it shoots, its chance to hit, and how far it hears a shot. 1 keeps the enemy's values.
    /// </summary>
    public float ReactionScale { get; init; } = 1f;
    public float AccuracyScale { get; init; } = 1f;
    public float HearingScale { get; init; } = 1f;

    /// <summary>How many alerted enemies fire at the player at once; the others keep their aim and wait for a place.</summary>
    public int MaxShooters { get; init; } = 2;

    /// <summary>Layers a player's shot can hit: everything but the player and the held weapon.</summary>
    public int ShotMask => ~((1 << PlayerLayer) | (1 << WeaponLayer));

    /// <summary>Layers that block an enemy's view of the player: level geometry, not people and not the held weapon.</summary>
    public int SightMask => ~((1 << EnemyLayer) | (1 << WeaponLayer) | (1 << PlayerLayer));
}
