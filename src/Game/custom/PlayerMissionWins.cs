using Longshot.Game.Campaign;
using Longshot.Game.Progress;

namespace Longshot.Game.Custom;

/// <summary>
/// Which of the player's own missions have been won, by file name, under "PlayerMissionWins": apart from the
/// campaign document, which matches missions by position, so adding or removing a file moves no one's win.
/// </summary>
public static class PlayerMissionWins
{
    public const string Key = "PlayerMissionWins";

    public static void Apply(MapsData campaign)
    {
        var won = StoredRecord.Read<Dictionary<string, int>>(Key, "player mission wins", _ => true);
        foreach (var mission in Missions(campaign))
            mission.Completed = mission.recordKey is { } key && won.ContainsKey(key);
    }

    public static void Store(MapsData campaign)
    {
        var mine = Missions(campaign).ToList();
        if (mine.Count == 0) return;
        var won = StoredRecord.Read<Dictionary<string, int>>(Key, "player mission wins", _ => true);
        foreach (var mission in mine)
            if (mission.Completed && mission.recordKey is { } key) won[key] = 1;
        StoredRecord.Write(Key, won);
    }

    private static IEnumerable<Missions> Missions(MapsData campaign) =>
        campaign.maps.Where(m => m.playerMade).SelectMany(m => m.missionGroups).SelectMany(g => g.missions);
}
