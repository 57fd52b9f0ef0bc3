using Longshot.Game.State;

namespace Longshot.Game.Campaign;

/// <summary>
/// The campaign tree: maps, their mission groups and their missions, in campaign order. Only the unlock, selected
/// and completed flags are saved, as the document under "SaveMapData".
/// </summary>
public sealed class MapsData
{
    public const string DocumentKey = State.SettingsKeys.SaveMapData;

    public List<Maps> maps = new();

    /// <summary>
    /// First-run state: names and ids re-established from positions, every unlock and selected flag cleared,
    /// every mission not completed (map and group completion kept), then the first map, its first group and that
    /// group's first mission unlocked and selected. Does not save.
    /// </summary>
    public void ResetData()
    {
        for (int i = 0; i < maps.Count; i++)
        {
            var map = maps[i];
            map.name = $"Region {i + 1}";
            map.Id = i;
            map.unlock = false;
            map.selected = false;
            for (int j = 0; j < map.missionGroups.Count; j++)
            {
                var group = map.missionGroups[j];
                group.Id = j;
                group.unlock = false;
                group.selected = false;
                for (int k = 0; k < group.missions.Count; k++)
                {
                    var mission = group.missions[k];
                    mission.name = $"Mission {k + 1}";
                    mission.Id = k;
                    mission.unlock = false;
                    mission.selected = false;
                    mission.Completed = false;
                }
            }
        }
        if (maps.Count == 0) return;
        var first = maps[0];
        first.unlock = first.selected = true;
        if (first.missionGroups.Count == 0) return;
        var firstGroup = first.missionGroups[0];
        firstGroup.unlock = firstGroup.selected = true;
        if (firstGroup.missions.Count == 0) return;
        firstGroup.missions[0].unlock = firstGroup.missions[0].selected = true;
    }

    /// <summary>Writes the document for the current flags under "SaveMapData", replacing what was stored.</summary>
    public void SaveGame() => GlobalValue.SaveMapData = ToDocument();

    /// <summary>The campaign document: every node's three flags before its child array.</summary>
    public string ToDocument()
    {
        var mapArray = new SaveArray();
        foreach (var map in maps)
        {
            var groupArray = new SaveArray();
            foreach (var group in map.missionGroups)
            {
                var missionArray = new SaveArray();
                foreach (var mission in group.missions)
                    missionArray.Add(Flags(new SaveObject(), mission.unlock, mission.selected, mission.Completed));
                groupArray.Add(Flags(new SaveObject(), group.unlock, group.selected, group.Completed).Add("Missions", missionArray));
            }
            mapArray.Add(Flags(new SaveObject(), map.unlock, map.selected, map.Completed).Add("MissionGroups", groupArray));
        }
        return SaveDocumentWriter.Write(new SaveObject().Add("Maps", mapArray));
    }

    private static SaveObject Flags(SaveObject entry, bool unlock, bool selected, bool completed) =>
        entry.Add("unlock", unlock).Add("selected", selected).Add("Completed", completed);

    /// <summary>
    /// Applies a stored campaign document to the tree, entry i onto node i at every level. Stored arrays shorter
    /// than the tree leave the remaining nodes as they are; entries beyond the tree are skipped and reported once.
    /// An empty or unreadable text, or a document without map entries, changes nothing.
    /// </summary>
    public void ApplyDocument(string text) => TryApplyDocument(text);

    /// <summary>As <see cref="ApplyDocument"/>; false when the text is there but could not be read, so that nothing was applied.</summary>
    public bool TryApplyDocument(string text)
    {
        if (string.IsNullOrEmpty(text)) return true;
        if (!SaveDocumentReader.TryOpen(text, DocumentKey, out var root)) return false;
        if (SaveDocumentReader.TopEntries(root, DocumentKey, "Maps", maps.Count) is not { } storedMaps) return false;
        bool skipped = false;
        for (int i = 0; i < storedMaps.Count; i++)
        {
            if (i >= maps.Count) { skipped = true; break; }
            var map = maps[i];
            var storedMap = storedMaps[i];
            (map.unlock, map.selected, map.Completed) = ReadFlags(storedMap);
            var storedGroups = storedMap.Array("MissionGroups");
            for (int j = 0; j < storedGroups.Count; j++)
            {
                if (j >= map.missionGroups.Count) { skipped = true; break; }
                var group = map.missionGroups[j];
                var storedGroup = storedGroups[j];
                (group.unlock, group.selected, group.Completed) = ReadFlags(storedGroup);
                var storedMissions = storedGroup.Array("Missions");
                for (int k = 0; k < storedMissions.Count; k++)
                {
                    if (k >= group.missions.Count) { skipped = true; break; }
                    var mission = group.missions[k];
                    (mission.unlock, mission.selected, mission.Completed) = ReadFlags(storedMissions[k]);
                }
            }
        }
        if (skipped) SaveDocumentReader.ReportExtraEntries(DocumentKey);
        // A region added after the ones a saved game knows opens once the region before it is completed, as a win
        // there would have opened it.
        for (int i = 1; i < maps.Count; i++)
            if (maps[i - 1].Completed) maps[i].unlock = true;
        return true;
    }

    private static (bool Unlock, bool Selected, bool Completed) ReadFlags(SavedValue entry) =>
        (entry.Bool("unlock"), entry.Bool("selected"), entry.Bool("Completed"));

    /// <summary>
    /// Records a won mission and what it unlocks, then saves once: the mission is completed; a group whose missions
    /// are now all completed is completed; a map whose groups are now all completed is completed and the next map
    /// is unlocked. Replaying a completed mission changes nothing but saves again.
    /// </summary>
    public void MarkMissionCompleted(Missions mission)
    {
        var (mapIndex, group) = Locate(mission);
        mission.Completed = true;
        if (group.missions.TrueForAll(m => m.Completed)) group.Completed = true;
        var map = maps[mapIndex];
        if (group.Completed && map.missionGroups.TrueForAll(g => g.Completed))
        {
            map.Completed = true;
            if (mapIndex + 1 < maps.Count) maps[mapIndex + 1].unlock = true;
        }
        SaveGame();
    }

    private (int MapIndex, MissionGroups Group) Locate(Missions mission)
    {
        for (int i = 0; i < maps.Count; i++)
            foreach (var group in maps[i].missionGroups)
                if (group.missions.Contains(mission)) return (i, group);
        throw new ArgumentException($"{mission} is not part of this campaign", nameof(mission));
    }
}
