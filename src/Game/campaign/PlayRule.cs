namespace Longshot.Game.Campaign;

/// <summary>
/// When a mission may be started: its map is unlocked, and it is the first of its group or the mission before it
/// in the group is won. The campaign's only lock. A player's own mission may be started in any order, unless its
/// file is broken.
/// </summary>
public static class PlayRule
{
    public static bool IsPlayable(Maps? map, MissionGroups? group, Missions? mission) =>
        map is { unlock: true } && group != null && mission is { fault: null } &&
        (map.playerMade || mission.Id == 0 || group.missions[mission.Id - 1].Completed);
}
