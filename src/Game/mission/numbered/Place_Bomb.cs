using Longshot.Engine.Core;

namespace Longshot.Game.Mission;

/// <summary>The bomb objective: hidden until the mission manager has counted four kills, then shown with its panel.</summary>
public sealed class Place_Bomb : Behaviour
{
    public const int KillsBeforeBomb = 4;

    public SceneObject[] bombPlacerObjects = Array.Empty<SceneObject>();
    public SceneObject? missionPanel;

    protected override void Start()
    {
        foreach (var obj in bombPlacerObjects) obj.SetActive(false);
        missionPanel?.SetActive(false);
    }

    public void OnDieLastEnemy()
    {
        var manager = GameManager.Instance;
        if (manager.enemyDeadCount < KillsBeforeBomb) return;
        manager.FadeScreen();
        foreach (var obj in bombPlacerObjects) obj.SetActive(true);
        missionPanel?.SetActive(true);
    }

    public void hideMissionPanel() => missionPanel?.SetActive(false);
}
