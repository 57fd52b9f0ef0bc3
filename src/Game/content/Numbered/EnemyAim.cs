using Longshot.Engine.Core;
using Longshot.Kit.Ai;

namespace Longshot.Game.Content.Numbered;

/// <summary>
/// How hard the numbered levels' enemies hit: the first levels forgive a new player's slow first shots, the last
/// ones hit as hard as the campaign's enemies.
/// </summary>
public static class EnemyAim
{
    public const float FirstLevelDamage = 3.5f;
    public const float LastLevelDamage = 9f;

    public static float DamageFor(int level) =>
        FirstLevelDamage + (LastLevelDamage - FirstLevelDamage) * (Math.Clamp(level, 1, NumberedLevels.Count) - 1) / Math.Max(1, NumberedLevels.Count - 1);

    public static void Scale(SceneObject level, int number)
    {
        foreach (var enemy in level.GetComponentsInChildren<EnemyAi>(true)) enemy.ShotDamage = DamageFor(number);
    }
}
