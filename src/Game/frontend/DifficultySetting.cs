using Longshot.Game.State;
using Longshot.Kit;

namespace Longshot.Game.Frontend;

/// <summary>
/// The stored difficulty ("Difficulty": 0 easy, 1 normal, 2 hard; absent or unknown reads normal) and what it does
/// to the enemies: multipliers on their reaction time, their chance to hit and how far they hear a shot, applied
/// on top of the enemies' own values (the kit multiplies, it never replaces them) when a mission's kit is installed.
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

    /// <summary>The kit's configuration for a mission: auto fire from its stored switch, the stored difficulty's multipliers and the accessibility options.</summary>
    public static KitConfig KitConfigFor(int enemyLayer)
    {
        var (reaction, accuracy, hearing) = Scales(Current);
        return AccessibilitySettings.ForKit(new KitConfig { AutoFire = static () => GlobalValue.AutoFire, EnemyLayer = enemyLayer, ReactionScale = reaction, AccuracyScale = accuracy, HearingScale = hearing });
    }

    public static string Caption(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => "EASY",
        Difficulty.Hard => "HARD",
        _ => "NORMAL",
    };
}
