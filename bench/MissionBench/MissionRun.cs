using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Scenes;
using Longshot.Engine.Ui;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Scenes;
using Longshot.Game.Mission;

namespace Longshot.Bench.MissionBench;

/// <summary>The mission scene in a headless host, opened on one mission of the shipped campaign and started.</summary>
public sealed class MissionRun : IDisposable
{
    /// <param name="firstScene">the scene the run starts in: the mission scene itself, or the menu to come from</param>
    public MissionRun(string firstScene)
    {
        Host = new EngineHost();
        GameScenes.RegisterAll(Host.World.Scenes);
        Host.World.Settings.SetInt("GameRated", 1);
        Host.Boot(firstScene);
        Host.Step(2);
    }

    public EngineHost Host { get; }

    /// <summary>Loads the mission scene on (map, group, mission): the frame that switches scenes and the scene's first frame.</summary>
    public void Load(int map, int group, int mission)
    {
        var maps = EventHandlerMaps.Instance;
        maps.ActiveMap = maps.mapsData.maps[map];
        maps.ActiveMissionGroup = maps.ActiveMap.missionGroups[group];
        maps.ActiveMission = maps.ActiveMissionGroup.missions[mission];
        SceneManager.LoadScene(GamePlayScene.Name);
        Host.Step(2);
    }

    /// <summary>Presses START once the briefing takes presses; fails unless play began.</summary>
    public void Start() => PlayedScene.Start(Host, "the mission");

    /// <summary>Fails unless the mission is still in play (a level drawn, an enemy, no briefing, not over).</summary>
    public void Check() => PlayedScene.Check(Host, "the mission");

    public GameManager Manager => GameManager.Instance;

    public void Dispose() => Host.Dispose();
}
