using Longshot.Game.Arsenal;
using Longshot.Game.State;

namespace Longshot.Game.Campaign;

/// <summary>
/// The player's place in the campaign: the active map, mission group and mission. When created it runs the
/// first-run initialisation, loads the saved campaign flags and selects the first incomplete mission; every
/// change of a selection is stored first and then announced through its event.
/// </summary>
public sealed class EventHandlerMaps : Singleton<EventHandlerMaps>
{
    private Maps? _activeMap;
    private MissionGroups? _missionGroup;
    private Missions? _mission;

    /// <summary>The campaign tree. Scene data.</summary>
    public MapsData mapsData = new();

    /// <summary>The weapon catalogue, reset by the first-run initialisation. Scene data.</summary>
    public WeaponsAsset? weaponsAsset;

    /// <summary>The character list, reset by the first-run initialisation so that its document exists. Scene data.</summary>
    public CharactersData? charactersData;

    /// <summary>The stored campaign document as read at creation.</summary>
    public string SavedLevelDataJson = "";

    public event MapDelegate? MapChanged;
    public event MissionGroupDelegate? MissionGroupChanged;
    public event MissionDelegate? MissionChanged;

    public Maps? ActiveMap
    {
        get => _activeMap;
        set
        {
            _activeMap = value;
            MapChanged?.Invoke(_activeMap);
        }
    }

    public MissionGroups? ActiveMissionGroup
    {
        get => _missionGroup;
        set
        {
            _missionGroup = value;
            MissionGroupChanged?.Invoke(_missionGroup);
        }
    }

    public Missions? ActiveMission
    {
        get => _mission;
        set
        {
            _mission = value;
            MissionChanged?.Invoke(_mission);
        }
    }

    protected override void OnCreated()
    {
        FirstRunInitialisation.RunForCampaign(mapsData, weaponsAsset, charactersData);
        SavedLevelDataJson = GlobalValue.SaveMapData;
        ParseAllLevels();
        UpdateSelectedMission();
    }

    /// <summary>
    /// Applies <see cref="SavedLevelDataJson"/> to the campaign tree; an empty text changes nothing. A stored text
    /// that cannot be read starts the campaign again from its first mission, with the text kept aside
    /// (<see cref="DamagedCampaign"/>); the first region is always open, as every state the game saves has it.
    /// </summary>
    public void ParseAllLevels()
    {
        if (!mapsData.TryApplyDocument(SavedLevelDataJson))
        {
            DamagedCampaign.StartAgain(mapsData, SavedLevelDataJson);
            SavedLevelDataJson = GlobalValue.SaveMapData;
        }
        if (mapsData.maps.Count > 0 && !mapsData.maps[0].unlock) mapsData.maps[0].unlock = true;
    }

    /// <summary>The starting place: first incomplete map, then its group, then its mission, announced in that order.</summary>
    public void UpdateSelectedMission()
    {
        ActiveMap = GetFirstIncompleteMap();
        ActiveMissionGroup = ActiveMap is null ? null : GetFirstIncompleteMissionGroup(ActiveMap);
        ActiveMission = ActiveMissionGroup is null ? null : GetFirstIncompleteMission(ActiveMissionGroup);
    }

    /// <summary>The first map holding a group that is not completed; the last map when there is none.</summary>
    public Maps? GetFirstIncompleteMap()
    {
        var maps = mapsData.maps;
        if (maps.Count == 0) return null;
        foreach (var map in maps)
            if (map.missionGroups.Exists(g => !g.Completed)) return map;
        return maps[^1];
    }

    /// <summary>The first group whose last mission is not completed; the last group when there is none.</summary>
    public MissionGroups? GetFirstIncompleteMissionGroup(Maps map)
    {
        var groups = map.missionGroups;
        if (groups.Count == 0) return null;
        foreach (var group in groups)
            if (group.missions.Count > 0 && !group.missions[^1].Completed) return group;
        return groups[^1];
    }

    /// <summary>The first mission not completed; the last mission when all are.</summary>
    public Missions? GetFirstIncompleteMission(MissionGroups group)
    {
        var missions = group.missions;
        if (missions.Count == 0) return null;
        return missions.Find(m => !m.Completed) ?? missions[^1];
    }

    /// <summary>The following mission of the active group; nothing at the last one.</summary>
    public void NextMission()
    {
        if (_mission is null || _missionGroup is null) return;
        int next = _mission.Id + 1;
        if (next >= _missionGroup.missions.Count) return;
        ActiveMission = _missionGroup.missions[next];
    }

    /// <summary>The mission before in the active group; nothing at the first one.</summary>
    public void PreviousMission()
    {
        if (_mission is null || _missionGroup is null || _mission.Id < 1) return;
        ActiveMission = _missionGroup.missions[_mission.Id - 1];
    }

    /// <summary>The following map, locked or not, with its first incomplete group and mission.</summary>
    public void NextMap()
    {
        if (_activeMap is null) return;
        int next = _activeMap.Id + 1;
        if (next >= mapsData.maps.Count) return;
        SelectMap(mapsData.maps[next]);
    }

    /// <summary>The map before, with its first incomplete group and mission; nothing at the first map.</summary>
    public void PreviousMap()
    {
        if (_activeMap is null || _activeMap.Id < 1) return;
        SelectMap(mapsData.maps[_activeMap.Id - 1]);
    }

    private void SelectMap(Maps map)
    {
        ActiveMap = map;
        ActiveMissionGroup = GetFirstIncompleteMissionGroup(map);
        ActiveMission = ActiveMissionGroup is null ? null : GetFirstIncompleteMission(ActiveMissionGroup);
    }

    /// <summary>
    /// A group card was clicked: makes the group with this id of the active map active, with its first incomplete
    /// mission, and moves the map selection screen's card highlight to that card. Nothing at all happens when that
    /// group is already active; an id the map does not have changes no selection but still moves the highlight.
    /// The screen is looked up without being created, so a call with no screen open only changes the selection.
    /// </summary>
    public void ChangeMissionGroup(int id)
    {
        if (_missionGroup is not null && _missionGroup.Id == id) return;
        var group = GetMissionGroupWithId(id);
        if (group is not null)
        {
            ActiveMissionGroup = group;
            ActiveMission = GetFirstIncompleteMission(group);
        }
        Engine.Core.Objects.FindFirst<MapManager>()?.BorderHandler(id);
    }

    /// <summary>The group of the active map with this id, or none.</summary>
    public MissionGroups? GetMissionGroupWithId(int id) => _activeMap?.missionGroups.Find(g => g.Id == id);

    /// <summary>The map with this id, or none.</summary>
    public Maps? GetMapWithId(int id) => mapsData.maps.Find(m => m.Id == id);
}
