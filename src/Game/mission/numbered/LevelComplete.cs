using Longshot.Engine.Core;

namespace Longshot.Game.Mission;

/// <summary>
/// The kill target of each numbered level (entry n - 1 for level n), which the level's mission record plays with:
/// the mission manager counts the kills and ends the level 3 s after the one that reaches it. An entry of 0 or
/// less is a level won some other way.
/// </summary>
public sealed class LevelComplete : Behaviour
{
    public int[] levelEnemyDeadTarget = Array.Empty<int>();

    public GameManager? manager;

    /// <summary>Kills counted in this attempt, as the mission manager counts them.</summary>
    public int enemyDeadCount => manager?.enemyDeadCount ?? 0;

    /// <summary>The kill target of a level number, 0 for a level the table does not list.</summary>
    public int TargetOf(int level) => level >= 1 && level <= levelEnemyDeadTarget.Length ? levelEnemyDeadTarget[level - 1] : 0;

    public void LevelCompleted() => (manager ?? GameManager.Instance).LevelComplete();
}
