using System.Globalization;
using Longshot.Engine.Core;
using Longshot.Engine.Ui;
using Longshot.Game.Audio;
using Longshot.Game.Frontend;
using Longshot.Game.State;

namespace Longshot.Game.Campaign;

/// <summary>
/// The map selection screen. It owns no campaign state: it shows the progression controller's active map, group
/// and mission and follows the controller's three change events, steps the selection with its arrows, shows one
/// card per group of the active map with the active group's card highlighted, and plays the active mission.
/// The play button is enabled by <see cref="PlayButtonHandler"/>, the only place the campaign's locks apply.
/// </summary>
public sealed partial class MapManager : Singleton<MapManager>
{
    public SceneObject? winMaps;
    public SceneObject? winMissions;
    public Transform? missionGroupParent;
    public ObjectTemplate? missionGroupPrefab;

    /// <summary>One slot per card, in group order, as rectangles inside <see cref="missionGroupParent"/>.</summary>
    public RectF[] missionGroupPosition = Array.Empty<RectF>();

    public Button? btnMapBack, btnMapNext, btnLevelBack, btnLevelNext, btnStart;
    public Label? MapSelect, txtMissionHeader, txtMissionObjective, LevelNumberText;

    /// <summary>Shown while the active mission may not be started, with <see cref="txtMissionState"/> saying why.</summary>
    public SceneObject? lockBadge;
    public SceneObject? mapLockBadge;
    public Label? txtMissionState;

    /// <summary>The active mission's own name, and its kill target, reward and time limit.</summary>
    public Label? txtMissionName, txtMissionDetails;

    /// <summary>The active mission's stars won, what each star asks for, and its personal bests.</summary>
    public Progress.StarRow? missionStars;
    public Label? txtMissionStars, txtMissionBests;

    public MissionGroupController[] obj = Array.Empty<MissionGroupController>();
    public Maps? ActiveMap_;
    public MissionGroups? ActiveMissionGroup_;
    public Missions? ActiveMission_;
    public EventHandlerMaps? eventHandlerMaps;
    public ScreenManager? screenMngr;
    public SoundManager? soundManager;

    protected override void OnCreated()
    {
        screenMngr = Objects.FindFirst<ScreenManager>();
        soundManager = Objects.FindFirst<SoundManager>();
        eventHandlerMaps = screenMngr?.GetComponent<EventHandlerMaps>();
    }

    protected override void Start()
    {
        if (screenMngr != null) screenMngr.screens = Screens.MapSelection;
        if (eventHandlerMaps == null) return;
        UpdateMap(eventHandlerMaps.ActiveMap);
        UpdateMissionGroup(eventHandlerMaps.ActiveMissionGroup);
        UpdateMission(eventHandlerMaps.ActiveMission);
        eventHandlerMaps.MissionChanged += UpdateMission;
        eventHandlerMaps.MissionGroupChanged += UpdateMissionGroup;
        eventHandlerMaps.MapChanged += UpdateMap;
        btnStart?.OnClick.AddListener(OnPlayClick);
        btnMapBack?.OnClick.AddListener(OnPreviousMapClick);
        btnMapNext?.OnClick.AddListener(OnNextMapClick);
        btnLevelBack?.OnClick.AddListener(OnPreviousMissionClick);
        btnLevelNext?.OnClick.AddListener(OnNextMissionClick);
        CreateCards();
        if (ActiveMissionGroup_ != null) BorderHandler(ActiveMissionGroup_.Id);
        PlayButtonHandler(); // the offered mission may be locked: PLAY agrees with the lock notice from the start
    }

    protected override void OnDestroy()
    {
        if (eventHandlerMaps == null) return;
        eventHandlerMaps.MissionChanged -= UpdateMission;
        eventHandlerMaps.MissionGroupChanged -= UpdateMissionGroup;
        eventHandlerMaps.MapChanged -= UpdateMap;
    }

    public void UpdateMap(Maps? map)
    {
        ActiveMap_ = map;
        if (MapSelect != null) MapSelect.Text = map?.DisplayName ?? "";
        mapLockBadge?.SetActive(map is { unlock: false });
    }

    public void UpdateMissionGroup(MissionGroups? group)
    {
        ActiveMissionGroup_ = group;
        if (txtMissionHeader != null) txtMissionHeader.Text = group?.name ?? "";
    }

    public void UpdateMission(Missions? mission)
    {
        ActiveMission_ = mission;
        if (mission == null || ActiveMissionGroup_ == null || ActiveMap_ == null || eventHandlerMaps == null) return;
        if (txtMissionObjective != null) txtMissionObjective.Text = Controls.BoundKeys.Fill(mission.missionObjective);
        if (txtMissionName != null) txtMissionName.Text = mission.missionHeader;
        if (txtMissionDetails != null) txtMissionDetails.Text = Details(mission);
        if (LevelNumberText != null)
            LevelNumberText.Text = (mission.Id + 1).ToString(CultureInfo.InvariantCulture) + "/" +
                                   ActiveMissionGroup_.missions.Count.ToString(CultureInfo.InvariantCulture);
        SetInteractable(btnMapNext, eventHandlerMaps.GetMapWithId(ActiveMap_.Id + 1) != null);
        SetInteractable(btnMapBack, eventHandlerMaps.GetMapWithId(ActiveMap_.Id - 1) != null);
        SetInteractable(btnLevelBack, mission.Id > 0);
        SetInteractable(btnLevelNext, mission.Id + 1 < ActiveMissionGroup_.missions.Count);
        ShowMissionState();
        ShowRecords(mission);
    }

    /// <summary>Hides every card's highlight, then shows card <paramref name="val"/>'s.</summary>
    public void BorderHandler(int val)
    {
        foreach (var card in obj) card.border?.SetActive(false);
        if (val >= 0 && val < obj.Length) obj[val].border?.SetActive(true);
    }

    /// <summary>True shows the maps panel (<see cref="Screens.MapSelection"/>), false the missions panel (<see cref="Screens.MissionGroups"/>).</summary>
    public void PanelHandler(bool val)
    {
        winMaps?.SetActive(val);
        winMissions?.SetActive(!val);
        if (screenMngr != null) screenMngr.screens = val ? Screens.MapSelection : Screens.MissionGroups;
    }

    /// <summary>Play is allowed on an unlocked map for the group's first mission or one whose predecessor is won.</summary>
    public void PlayButtonHandler() => SetInteractable(btnStart, IsPlayable());

    public void Dispose() => Objects.Destroy(GameObject);

    private bool IsPlayable() => PlayRule.IsPlayable(ActiveMap_, ActiveMissionGroup_, ActiveMission_);

    private static void SetInteractable(Button? button, bool value)
    {
        if (button != null) button.Interactable = value;
    }
}
