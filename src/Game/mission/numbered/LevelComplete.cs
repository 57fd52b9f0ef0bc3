using Longshot.Engine.Core;
using Longshot.Game.State;

namespace Longshot.Game.Mission;

/// <summary>
/// The kill target of each numbered level (entry n - 1 for level n): the kill that reaches it ends the level 3 s
/// later through the mission manager. An entry of 0 or less is a level won some other way.
/// </summary>
public sealed class LevelComplete : Behaviour
{
    public int[] levelEnemyDeadTarget = Array.Empty<int>();
    public static int enemyDeadCount;

    protected override void Start() => enemyDeadCount = 0;

    /// <summary>The kill target of a level number, 0 for a level the table does not list.</summary>
    public int TargetOf(int level) => level >= 1 && level <= levelEnemyDeadTarget.Length ? levelEnemyDeadTarget[level - 1] : 0;

    public void OnDieEnemy()
    {
        enemyDeadCount += 1;
        int target = TargetOf(Preferences.Instance.Level);
        if (target <= 0 || enemyDeadCount < target) return;
        GameManager.Instance.ReachTarget();
        Invoke(nameof(LevelCompleted), GameManager.EndDelay);
    }

    public void LevelCompleted() => GameManager.Instance.LevelComplete();
}
