using Longshot.Game.Campaign;
using Longshot.Game.Content.Levels;
using Longshot.Game.Content.Procedural.Textures;

namespace Longshot.Game.Content;

/// <summary>
/// Gives every mission group without a picture a painted landscape of its region (its style, from the plan) and in the light the
/// group plays in (from the plan, where it names the group), so the night group's card shows a night.
/// </summary>
public static class GroupPictures
{
    public static MapsData Assign(MapsData campaign, RegionPlan[]? plan = null)
    {
        for (int i = 0; i < campaign.maps.Count; i++)
        {
            var groups = campaign.maps[i].missionGroups;
            for (int j = 0; j < groups.Count; j++) groups[j].spriteMissionGroup ??= plan != null && i < plan.Length
                ? LandscapePictures.Card(plan[i].Style, i, j, LightOf(plan, i, j))
                : LandscapePictures.Card(i, j, LightOf(plan, i, j));
        }
        return campaign;
    }

    private static DayTime? LightOf(RegionPlan[]? plan, int region, int group) =>
        plan != null && region < plan.Length && group < plan[region].Groups.Length ? plan[region].Groups[group].Time : null;
}
