/*
 * Checks how MarkMissionCompleted carries completion upwards, from mission to group to map and on
 * to unlocking the next map, and that the outcome is saved. Each test starts from a campaign of
 * two maps with two groups of two missions, reset in the constructor, and marks missions by index.
 * The saved state is read from the host's settings and compared with the campaign in memory.
 */
using Longshot.Engine.Hosting;
using Longshot.Game.Campaign;
using Longshot.Game.Tests.Support;

namespace Longshot.Game.Tests.Campaign;

public class MapUnlockingTests : IDisposable
{
    private readonly EngineHost host = new(throwOnLoggedException: true);
    private readonly MapsData campaign = Trees.Campaign(maps: 2, groups: 2, missions: 2);

    /// <summary>
    /// The reset leaves map 1 locked and all missions open, which the unlock checks start from.
    /// </summary>
    public MapUnlockingTests() => campaign.ResetData();

    public void Dispose() => host.Dispose();

    private Missions Mission(int map, int group, int mission) => campaign.maps[map].missionGroups[group].missions[mission];

    [Fact]
    public void CompletingAMissionThatIsNotTheGroupsLastIncompleteOneOnlyMarksIt()
    {
        // The second mission is finished first, so the group still has an open one and must not
        // count as complete, although its last mission is done.
        campaign.MarkMissionCompleted(Mission(0, 0, 1));
        Assert.True(Mission(0, 0, 1).Completed);
        Assert.False(campaign.maps[0].missionGroups[0].Completed);
        Assert.Equal(campaign.ToDocument(), host.Settings.GetString("SaveMapData"));
    }

    [Fact]
    public void LastIncompleteMissionCompletesTheGroupButNotTheMapWhileAnotherGroupIsOpen()
    {
        campaign.MarkMissionCompleted(Mission(0, 0, 0));
        campaign.MarkMissionCompleted(Mission(0, 0, 1));
        Assert.True(campaign.maps[0].missionGroups[0].Completed);
        Assert.False(campaign.maps[0].Completed);
        Assert.False(campaign.maps[1].unlock);
    }

    [Fact]
    public void LastGroupOfAMapCompletesTheMapAndUnlocksTheNextInTheSameSave()
    {
        // Three of map 0's four missions are marked: group 0 is complete, group 1 lacks its first
        // mission, and so map 1 must still be locked.
        foreach (var (g, m) in new[] { (0, 0), (0, 1), (1, 1) }) campaign.MarkMissionCompleted(Mission(0, g, m));
        Assert.False(campaign.maps[1].unlock);
        string before = host.Settings.GetString("SaveMapData");

        campaign.MarkMissionCompleted(Mission(0, 1, 0));

        Assert.True(campaign.maps[0].missionGroups[1].Completed);
        Assert.True(campaign.maps[0].Completed);
        Assert.True(campaign.maps[1].unlock);
        // A newly built copy reads the stored text, so the group, map and unlock flags must all
        // have reached the save and not only the campaign in memory.
        var reread = Trees.Campaign(maps: 2, groups: 2, missions: 2);
        reread.ApplyDocument(host.Settings.GetString("SaveMapData"));
        Assert.True(reread.maps[0].Completed && reread.maps[0].missionGroups[1].Completed && reread.maps[1].unlock);
        Assert.NotEqual(before, host.Settings.GetString("SaveMapData"));
    }

    [Fact]
    public void CompletingTheLastMapUnlocksNothingFurther()
    {
        // Finishing map 1 leaves no next map to unlock; the call must get past that and still
        // save.
        foreach (var m in Trees.AllMissions(campaign)) campaign.MarkMissionCompleted(m);
        Assert.True(campaign.maps[1].Completed);
        Assert.Equal(campaign.ToDocument(), host.Settings.GetString("SaveMapData"));
    }

    [Fact]
    public void ReplayingACompletedMissionChangesNoFlag()
    {
        campaign.MarkMissionCompleted(Mission(0, 0, 0));
        string first = campaign.ToDocument();
        campaign.MarkMissionCompleted(Mission(0, 0, 0));
        // Marking the mission again must leave the stored text exactly as it was after the first
        // time.
        Assert.Equal(first, host.Settings.GetString("SaveMapData"));
    }

    [Fact]
    public void MissionFromAnotherCampaignIsRefused()
    {
        // This mission belongs to no group of the campaign. The call must throw before it touches
        // the flag, so a refused mission stays unmarked.
        var stranger = new Missions();
        Assert.Throws<ArgumentException>(() => campaign.MarkMissionCompleted(stranger));
        Assert.False(stranger.Completed);
    }
}
