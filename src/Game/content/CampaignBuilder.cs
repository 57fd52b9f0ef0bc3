using Longshot.Game.Campaign;
using Longshot.Game.Content.Levels;

namespace Longshot.Game.Content;

/// <summary>
/// Turns the authored campaign plan into the campaign tree. Every node gets its position as its <c>Id</c>, so the
/// invariant the navigation relies on holds by construction, and every group gets its content template.
/// </summary>
internal static class CampaignBuilder
{
    public static MapsData FromPlan(IReadOnlyList<RegionPlan> plan)
    {
        var data = new MapsData();
        for (int i = 0; i < plan.Count; i++)
        {
            var region = plan[i];
            var map = new Maps { Id = i, name = region.Name, title = region.Name };
            for (int j = 0; j < region.Groups.Length; j++)
            {
                var group = region.Groups[j];
                map.missionGroups.Add(new MissionGroups
                {
                    Id = j,
                    name = group.Name,
                    missions = group.Missions.Select(Mission).ToList(),
                    prefabsMissions = MissionGroupContent.Template(region, group, i, j),
                });
                for (int k = 0; k < group.Missions.Length; k++) map.missionGroups[j].missions[k].Id = k;
            }
            data.maps.Add(map);
        }
        return data;
    }

    /// <summary>A mission won by its kill target; a positive countdown (seconds) makes it timed.</summary>
    private static Missions Mission(MissionPlan plan) => new()
    {
        name = plan.Header,
        missionHeader = plan.Header,
        missionObjective = Longshot.Game.Mission.Objectives.ObjectiveRules.Briefing(plan.Objective, plan.Kind),
        Description = plan.Objective,
        kind = plan.Kind,
        target = plan.Kills,
        showTime = plan.Countdown > 0f,
        time = plan.Countdown,
        rewardCash = plan.Cash,
        rewardGold = plan.Cash / 50,
        rewardLevelReplay = plan.Cash / 2,
    };
}
