using Longshot.Game.State;
using Longshot.Kit;

namespace Longshot.Game.Frontend;

/// <summary>
/// The stored difficulty ("Difficulty": 0 easy, 1 normal, 2 hard; absent or unknown reads normal) and what it does
/// to the enemies: multipliers on their reaction time (the time the player's warning takes to fill), their chance
/// to hit and how far they hear a shot, applied on top of the enemies' own values (the kit multiplies, it never
/// replaces them), how many of them fire at once and how many first shots go wide, when a mission's kit is installed.
/// </summary>
public static class DifficultySetting
{
    public const string Key = SettingsKeys.Difficulty;

    public static Difficulty Current
    {
        get => (Difficulty)SettingsTable.Difficulty.Current;
        set => SettingsTable.Difficulty.Current = (int)value;
    }

    /// <summary>Reaction time, accuracy and hearing multipliers of a difficulty.</summary>
    public static (float Reaction, float Accuracy, float Hearing) Scales(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => (1.6f, 0.6f, 0.7f),
        Difficulty.Hard => (0.65f, 1.3f, 1.3f),
        _ => (1f, 1f, 1f),
    };

    /// <summary>
    /// How many alerted enemies fire at once, and how many of each one's first shots go wide: on easy one at a
    /// time with four wide shots, on normal two with three, on hard four with two.
    /// </summary>
    public static (int Shooters, int WideShots) Pressure(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => (1, 4),
        Difficulty.Hard => (4, 2),
        _ => (2, 3),
    };

    /// <summary>The kit's configuration for a mission: auto fire from its stored switch, the stored difficulty and the accessibility options.</summary>
    public static KitConfig KitConfigFor(int enemyLayer) => KitConfigFor(enemyLayer, Current);

    /// <summary>The kit's configuration at a difficulty (its multipliers, how many fire at once, how many first shots go wide).</summary>
    public static KitConfig KitConfigFor(int enemyLayer, Difficulty difficulty)
    {
        var (reaction, accuracy, hearing) = Scales(difficulty);
        var (shooters, wide) = Pressure(difficulty);
        return AccessibilitySettings.ForKit(new KitConfig
        {
            AutoFire = static () => State.GlobalValue.AutoFire, EnemyLayer = enemyLayer, ReactionScale = reaction, AccuracyScale = accuracy,
            HearingScale = hearing, MaxShooters = shooters, Enemies = Kit.Ai.EnemySkill.Default with { FirstShots = wide },
        });
    }

    public static string Caption(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => "EASY",
        Difficulty.Hard => "HARD",
        _ => "NORMAL",
    };
}
