using Longshot.Game.Campaign;
using Longshot.Game.Content.Procedural.Textures;

namespace Longshot.Game.Content;

/// <summary>Gives every mission group without a picture a painted landscape in its region's colours.</summary>
public static class GroupPictures
{
    public static MapsData Assign(MapsData campaign)
    {
        for (int i = 0; i < campaign.maps.Count; i++)
        {
            var groups = campaign.maps[i].missionGroups;
            for (int j = 0; j < groups.Count; j++) groups[j].spriteMissionGroup ??= LandscapePictures.Card(i, j);
        }
        return campaign;
    }
}
