/*
 * Gives mission tests a running mission scene with a small campaign and without the weapon kit.
 * The constructor fills the campaign with level templates, registers the scene and boots it; Build
 * then runs on each load of that scene, so a restart gets a new manager and new labels. Tests act
 * through Start, Click and the manager itself, and read results from the labels, the store and the
 * recorded countdown texts. The host belongs to the rig and goes with it.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Rendering;
using Longshot.Engine.Scenes;
using Longshot.Engine.Settings;
using Longshot.Engine.Ui;
using Longshot.Game.Campaign;
using Longshot.Game.Content;
using Longshot.Game.Content.Scenes;
using Longshot.Game.Content.Scenes.Mission;
using Longshot.Game.Mission;
using Longshot.Game.Tests.Support;

namespace Longshot.Game.Tests.Mission;

/// <summary>
/// A mission scene of the mission manager's own parts over a small campaign: the hub, the manager with labels,
/// fade, rating panel and the real popup templates, and for each group a level manager whose level k stands at
/// (10 k, 0, 0) facing 30 k degrees. No kit: kills and deaths are reported by the test.
/// </summary>
public sealed class MissionRig : IDisposable
{
    public const string Scene = "GamePlay";
    /// <summary>
    /// The mission to open on the first load. Build uses it once and clears it, so that a later
    /// load, such as a restart, keeps whatever mission the hub holds by then.
    /// </summary>
    private (int Map, int Group, int Mission)? pick;

    /// <summary>
    /// The indices are zero-based. On return the scene is loaded and has run one frame, with the
    /// briefing still waiting for Start. Pass a store to begin with saved values.
    /// </summary>
    public MissionRig(MapsData campaign, int mission = 0, int group = 0, int map = 0, KeptStore? store = null)
    {
        Store = store ?? new KeptStore();
        Content = new GameContent { Campaign = campaign, Weapons = Trees.Catalogue(1), Characters = Trees.Characters(1) };
        // Each group needs its template before the boot, with as many levels as it has missions.
        foreach (var m in campaign.maps)
            foreach (var g in m.missionGroups) g.prefabsMissions = Levels(g.missions.Count);
        // Guarded as in the game: a refused write is reported and the frame goes on.
        Host = new EngineHost(new GuardedSettingsStore(Store), throwOnLoggedException: true);
        Host.World.Scenes.Register(Scene, Build);
        // An empty scene, so that leaving for the menu has somewhere to go.
        Host.World.Scenes.Register("Menu", () => { });
        // Must be set before Boot, which leads to Build.
        pick = (map, group, mission);
        Host.Boot(Scene);
        Host.Step();
    }

    public KeptStore Store { get; }
    public GameContent Content { get; }
    public EngineHost Host { get; }
    public GameManager Manager => GameManager.Instance;
    public EventHandlerMaps Maps => EventHandlerMaps.Instance;
    /// <summary>
    /// Replaced by each Build, so read it afresh after a restart and do not keep the label.
    /// </summary>
    public Label MText { get; private set; } = null!;
    public List<string> CountdownTexts { get; } = new();

    /// <summary>A campaign of one map and one group whose missions are given as (target, countdown seconds).</summary>
    public static MapsData Campaign(params (int Target, float Time)[] missions)
    {
        var data = Trees.Campaign(1, 1, missions.Length);
        var list = data.maps[0].missionGroups[0].missions;
        for (int k = 0; k < missions.Length; k++)
        {
            list[k].target = missions[k].Target;
            // A time of 0 switches the countdown off.
            list[k].showTime = missions[k].Time > 0f;
            list[k].time = missions[k].Time;
            // Rewards differ by mission, 100, 200, 300 and so on, so a payment from the wrong one
            // shows up.
            list[k].rewardCash = 100 * (k + 1);
            list[k].missionObjective = $"objective {k}";
        }
        return data;
    }

    private void Build()
    {
        // The hub comes first, since the lines below and the manager reach the campaign through
        // its instance.
        Objects.Build(() => HubBuilder.Build(Content, GameSounds.AddTo));
        if (pick is var (map, group, mission))
        {
            var maps = EventHandlerMaps.Instance;
            maps.ActiveMap = maps.mapsData.maps[map];
            maps.ActiveMissionGroup = maps.ActiveMap.missionGroups[group];
            maps.ActiveMission = maps.ActiveMissionGroup.missions[mission];
            pick = null;
        }
        var obj = new SceneObject(nameof(GameManager));
        var manager = obj.AddComponent<GameManager>();
        manager.txtTarget = Text("Kills", "kills");
        // The placeholder lets a test tell that the countdown never wrote: the label still reads
        // "scene text".
        manager.m_text = MText = Text("Countdown", "scene text");
        manager.missionTxt = Text("Briefing", "");
        manager.player = new SceneObject("Player");
        // Starts switched off, so a test can see that starting the mission switches the player on.
        manager.player.SetActive(false);
        manager.winMain = new SceneObject("winMain");
        manager.winControls = new SceneObject("winControls");
        manager.msnPanel = new SceneObject("msnPanel");
        manager.gamePlayMusic = new SceneObject("Mission Music");
        manager.pnWait = FadePanel.Build();
        manager.ratePanel = RatePanel.Build(manager);
        manager.winPause = PopupTemplates.Pause();
        manager.winLevelComplete = PopupTemplates.Success();
        manager.winLevelFail = PopupTemplates.Fail();
        obj.AddComponent<CountdownRecorder>(r => r.rig = this);
    }

    private static Label Text(string name, string text)
    {
        var o = new SceneObject(name);
        return o.AddComponent<Label>(l => l.Text = text);
    }

    /// <summary>
    /// The factory makes a new set of levels each time the template is used, so nothing carries
    /// over between loads.
    /// </summary>
    private static ObjectTemplate Levels(int count) => new("levels", () =>
    {
        var root = new SceneObject("Mission Content");
        var levels = new LevelsHandler[count];
        for (int k = 0; k < count; k++)
        {
            var level = new SceneObject($"Level {k}");
            level.Transform.SetParent(root.Transform);
            // Levels begin switched off, so an active one must have been switched on by the
            // mission's start.
            level.SetActive(false);
            var start = new SceneObject("Start");
            // The start hangs from the root and not from its level, so switching the level off
            // leaves it active. For k = 2 it stands at (20, 0, 0), turned by 60 degrees.
            start.Transform.SetParent(root.Transform);
            start.Transform.SetPositionAndRotation(new Vector3(10 * k, 0, 0), Transform.Euler(0, 30 * k, 0));
            levels[k] = new LevelsHandler { name = $"level {k}", levelObj = level, startPos = start.Transform };
        }
        root.AddComponent<LevelManager>(m => m.levels = levels);
        return root;
    });

    /// <summary>The briefing's start button.</summary>
    public void Start()
    {
        Manager.StartGame();
        Host.Step();
    }

    public T? Find<T>() where T : class => Objects.FindFirst<T>();

    /// <summary>
    /// Invokes the button's handler directly, without pointer input, so nothing drawn over the
    /// button can block it. First throws when no active button has that name.
    /// </summary>
    public void Click(string button)
    {
        var found = Objects.FindAll<Button>().First(b => b.Name == button && b.IsActiveAndEnabled);
        found.OnClick.Invoke();
        Host.Step();
    }

    public void Dispose() => Host.Dispose();

    /// <summary>Records every new countdown text, to show what the player saw.</summary>
    public sealed class CountdownRecorder : Behaviour
    {
        public MissionRig? rig;

        /// <summary>
        /// Runs after the frame's updates, so it sees the text the frame ends with. Only changes
        /// are added: a second shown for many frames gives one entry.
        /// </summary>
        protected override void LateUpdate()
        {
            if (rig == null) return;
            string text = rig.MText.Text;
            if (rig.CountdownTexts.Count == 0 || rig.CountdownTexts[^1] != text) rig.CountdownTexts.Add(text);
        }
    }
}
