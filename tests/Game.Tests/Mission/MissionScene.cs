using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Scenes;
using Longshot.Engine.Settings;
using Longshot.Engine.Ui;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Scenes;
using Longshot.Game.Mission;
using Longshot.Game.Tests.Support;

namespace Longshot.Game.Tests.Mission;

/// <summary>The real mission scene in a headless host, started on the campaign's active mission.</summary>
public sealed class MissionScene : IDisposable
{
    public MissionScene(KeptStore? store = null, float fixedStep = 1f / 60f)
    {
        Store = store ?? new KeptStore();
        // Guarded as in the game: a refused write is reported and the frame goes on.
        Host = new EngineHost(new GuardedSettingsStore(Store), fixedStep, throwOnLoggedException: true);
        GameScenes.RegisterAll(Host.World.Scenes);
        Host.Boot(GamePlayScene.Name);
        Host.Step(2);
    }

    public KeptStore Store { get; }
    public EngineHost Host { get; }
    public GameManager Manager => GameManager.Instance;
    public EventHandlerMaps Maps => EventHandlerMaps.Instance;

    public static Button ButtonNamed(string name) => Objects.FindAll<Button>().First(b => b.Name == name && b.IsActiveAndEnabled);

    /// <summary>Clicks the button as a player does, once its window has been up long enough to take presses.</summary>
    public void Click(string button)
    {
        UiTestInput.ClickWhenReady(Host, ButtonNamed(button));
        Host.Step();
    }

    public void Start() => Click("btnStart");

    /// <summary>Makes the mission at these positions the active one and loads the mission scene on it.</summary>
    public void Open(int map, int group, int mission)
    {
        var maps = Maps;
        maps.ActiveMap = maps.mapsData.maps[map];
        maps.ActiveMissionGroup = maps.ActiveMap.missionGroups[group];
        maps.ActiveMission = maps.ActiveMissionGroup.missions[mission];
        SceneManager.LoadScene(GamePlayScene.Name);
        Host.Step(2);
    }

    public void StepUntil(Func<bool> done, float maxSeconds, string what)
    {
        double until = Host.World.Clock.UnscaledTimeExact + maxSeconds;
        while (!done() && Host.World.Clock.UnscaledTimeExact < until) Host.Step();
        Assert.True(done(), $"not within {maxSeconds} s: {what}");
    }

    public string ActiveScene => SceneManager.ActiveSceneName;

    public void Dispose() => Host.Dispose();
}
