using Longshot.Engine.Rendering;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Levels;
using Longshot.Game.Content.Procedural.Textures;

namespace Longshot.Game.Content;

/// <summary>
/// Gives every mission group without a picture a painted landscape of its region (its style, from the plan) and in the light the
/// group plays in (from the plan, where it names the group), so the night group's card shows a night. The pictures
/// are painted when the map selection first shows them, not while the game starts.
/// </summary>
public static class GroupPictures
{
    public static MapsData Assign(MapsData campaign, RegionPlan[]? plan = null)
    {
        for (int i = 0; i < campaign.maps.Count; i++)
        {
            var groups = campaign.maps[i].missionGroups;
            for (int j = 0; j < groups.Count; j++)
            {
                int region = i, group = j;
                groups[j].spriteMissionGroup ??= new Sprite($"card:{region}:{group}", () => Paint(plan, region, group).Texture);
            }
        }
        return campaign;
    }

    private static Sprite Paint(RegionPlan[]? plan, int region, int group) => plan != null && region < plan.Length
        ? LandscapePictures.Card(plan[region].Style, region, group, LightOf(plan, region, group))
        : LandscapePictures.Card(region, group, LightOf(plan, region, group));

    private static DayTime? LightOf(RegionPlan[]? plan, int region, int group) =>
        plan != null && region < plan.Length && group < plan[region].Groups.Length ? plan[region].Groups[group].Time : null;
}
