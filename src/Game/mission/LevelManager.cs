using Longshot.Engine.Core;
using Longshot.Engine.Time;
using Longshot.Game.State;

namespace Longshot.Game.Mission;

/// <summary>Carried by a mission group's content: one level per mission, switched on when the player presses start.</summary>
public sealed class LevelManager : Singleton<LevelManager>
{
    /// <summary>One level per mission of the group, indexed by the mission's Id. Scene data.</summary>
    public LevelsHandler[] levels = Array.Empty<LevelsHandler>();

    /// <summary>
    /// Builds the level of a mission whose entry has none yet: a group's content builds only the level that is
    /// played, and any other is made when first asked for.
    /// </summary>
    public Func<int, LevelsHandler>? buildLevel;

    public int levelIndex;

    /// <summary>Raised after a level has been switched on and the player placed.</summary>
    public event Action<LevelsHandler>? LevelStarted;

    protected override void Start() => levelIndex = GameManager.Instance.levelIndex;

    public void StartGame()
    {
        var manager = GameManager.Instance;
        levelIndex = manager.levelIndex;
        var level = Level(levelIndex);
        GameTime.TimeScale = 1f;
        if (manager.lerpCam) manager.lerpCam!.SetActive(false);
        manager.winControls?.SetActive(true);
        manager.player?.SetActive(true);
        manager.winMain?.SetActive(true);
        if (level.showCutScene && manager.cutSceneStorage) Objects.Destroy(manager.cutSceneStorage);
        manager.msnPanel?.SetActive(false);
        manager.winMain?.SetActive(true);
        level.levelObj?.SetActive(true);
        if (manager.player != null && level.startPos != null)
        {
            manager.player.Transform.Position = level.startPos.Position;
            manager.player.Transform.Rotation = level.startPos.Rotation;
        }
        LevelStarted?.Invoke(level);
    }

    public void LevelCompleted() => GameManager.Instance.LevelComplete();

    /// <summary>The level of mission <paramref name="index"/>, built now if it was left unbuilt.</summary>
    public LevelsHandler Level(int index)
    {
        if (levels[index].levelObj == null && buildLevel != null) levels[index] = buildLevel(index);
        return levels[index];
    }
}
