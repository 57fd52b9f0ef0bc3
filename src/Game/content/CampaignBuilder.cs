using Longshot.Game.Campaign;

namespace Longshot.Game.Content;

/// <summary>
/// Small builders that make the authored campaign read like a table of contents. Every node gets its position as
/// its <c>Id</c>, so the invariant the navigation relies on holds by construction.
/// </summary>
internal static class CampaignBuilder
{
    public static MapsData Regions(params Maps[] maps)
    {
        for (int i = 0; i < maps.Length; i++) maps[i].Id = i;
        return new MapsData { maps = maps.ToList() };
    }

    public static Maps Region(string name, params MissionGroups[] groups)
    {
        for (int j = 0; j < groups.Length; j++) groups[j].Id = j;
        return new Maps { name = name, missionGroups = groups.ToList() };
    }

    public static MissionGroups Group(string name, params Missions[] missions)
    {
        for (int k = 0; k < missions.Length; k++) missions[k].Id = k;
        return new MissionGroups { name = name, missions = missions.ToList() };
    }

    /// <summary>A mission won by <paramref name="kills"/> kills; a positive <paramref name="countdown"/> (seconds) makes it timed.</summary>
    public static Missions Mission(string header, string objective, int kills, int cash, float countdown = 0f) => new()
    {
        name = header,
        missionHeader = header,
        missionObjective = objective,
        Description = objective,
        target = kills,
        showTime = countdown > 0f,
        time = countdown,
        rewardCash = cash,
        rewardGold = cash / 50,
        rewardLevelReplay = cash / 2,
    };
}
