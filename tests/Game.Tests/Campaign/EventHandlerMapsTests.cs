/*
 * Covers the campaign controller: where it starts, how it steps between maps, groups and missions,
 * and which events it raises. Create attaches the controller to a scene object and records its
 * events as short texts, while Played first fills the store with a campaign already under way.
 * Creating the controller either resets the saves on a first run or loads the stored document,
 * then selects a starting place, so anything a test wants in the store must be written before
 * Create. The campaign document, the first-run mark and the sound settings are shared through
 * GlobalValue.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Game.Campaign;
using Longshot.Game.State;
using Longshot.Game.Tests.Support;

namespace Longshot.Game.Tests.Campaign;

public class EventHandlerMapsTests : IDisposable
{
    private readonly EngineHost host = new(throwOnLoggedException: true);
    private readonly List<string> events = new();

    public void Dispose() => host.Dispose();

    /// <summary>Creates the controller with its events recorded from the very first one.</summary>
    private EventHandlerMaps Create(MapsData campaign)
    {
        // Handlers are attached in the callback because the controller already announces its
        // starting place while being created; subscribing after AddComponent would miss that.
        return new SceneObject("hub").AddComponent<EventHandlerMaps>(c =>
        {
            c.mapsData = campaign;
            c.MapChanged += m => events.Add($"map {m?.Id}");
            c.MissionGroupChanged += g => events.Add($"group {g?.Id}");
            c.MissionChanged += m => events.Add($"mission {m?.Id}");
        });
    }

    /// <summary>A campaign already past its first run, with the given missions (map.group.mission) completed.</summary>
    private MapsData Played(int maps, int groups, int missions, params string[] completed)
    {
        // This campaign only serves to fill the store. The reset comes first because it clears
        // mission completion and would wipe the marks made below.
        var campaign = Trees.Campaign(maps, groups, missions);
        campaign.ResetData();
        foreach (string path in completed)
        {
            // "0.1.2" becomes maps[0], missionGroups[1], missions[2]. Only the mission is marked;
            // the flags of its group and map stay as they were.
            int[] p = path.Split('.').Select(int.Parse).ToArray();
            campaign.maps[p[0]].missionGroups[p[1]].missions[p[2]].Completed = true;
        }
        campaign.SaveGame();
        // Marks the first run as done, so the controller loads the saved document instead of
        // resetting it.
        GlobalValue.FirstRun = 1;
        return Trees.Campaign(maps, groups, missions); // the shipped asset; its flags come from the document
    }

    /// <summary>
    /// A missing node prints as nothing, so a controller without any selection gives "..".
    /// </summary>
    private static string Place(EventHandlerMaps c) => $"{c.ActiveMap?.Id}.{c.ActiveMissionGroup?.Id}.{c.ActiveMission?.Id}";

    [Fact]
    public void FreshInstallResetsSavesAndSelectsTheFirstMissionRaisingEachEventOnceInOrder()
    {
        var controller = Create(Trees.Campaign(maps: 2, groups: 2, missions: 3));
        Assert.Equal("0.0.0", Place(controller));
        Assert.Equal(new[] { "map 0", "group 0", "mission 0" }, events);
        Assert.Equal(1, GlobalValue.FirstRun);
        Assert.Equal((1, 1), (GlobalValue.MusicHandler, GlobalValue.SoundHandler));
        // The reset must reach the store as well as memory, and the controller's own copy of the
        // text must agree.
        Assert.Equal(controller.mapsData.ToDocument(), GlobalValue.SaveMapData);
        Assert.Equal(GlobalValue.SaveMapData, controller.SavedLevelDataJson);
    }

    /// <summary>
    /// The first group whose last mission is open is taken, then its first open mission. With 0.0.0
    /// to 0.0.2 done, group 0 is passed and 0.1.0 is the answer. When nothing is open the last
    /// group and mission are used, hence 0.1.2 in the last row.
    /// </summary>
    [Theory]
    [InlineData("0.0.2", "0.0.0", "0.0.1")]
    [InlineData("0.1.0", "0.0.0", "0.0.1", "0.0.2")]
    [InlineData("0.1.1", "0.0.0", "0.0.1", "0.0.2", "0.1.0")]
    [InlineData("0.1.0", "0.0.2")] // a group counts as done once its last mission is, earlier gaps or not
    [InlineData("0.1.2", "0.0.0", "0.0.1", "0.0.2", "0.1.0", "0.1.1", "0.1.2")] // map 0 stays: group flags are false
    public void StartingPlaceIsTheFirstIncompleteMission(string expected, params string[] completed)
    {
        var controller = Create(Played(2, 2, 3, completed));
        Assert.Equal(expected, Place(controller));
    }

    /// <summary>
    /// The first two texts contain an escaped lone surrogate, in a value and in a key, which cannot
    /// be turned into text. The others are valid JSON without a usable map entry.
    /// </summary>
    [Theory]
    [InlineData("{\"Maps\":[ {\"unlock\":\"true\", \"MissionGroups\":[ {\"Missions\":[ {\"Completed\":\"true\"}, {\"unlock\":\"\\ud800\"} ]} ]} ]}")]
    [InlineData("{\"Maps\":[ {\"\\ud800\":\"true\"} ]}")]
    [InlineData("{}")]
    [InlineData("{\"maps\":[ {\"unlock\":\"true\"} ]}")]
    [InlineData("{\"Maps\":[ ]}")]
    [InlineData("{\"Maps\":[ null ]}")]
    public void AnUnreadableDocumentStartsTheCampaignAgainPlayableFromItsFirstMissionWithTheTextKeptAside(string stored)
    {
        // Called for its effect on the store only: the game is past its first run, so the text set
        // next is really read.
        Played(1, 1, 2);
        GlobalValue.SaveMapData = stored;
        var authored = Trees.Campaign(maps: 1, groups: 1, missions: 2);
        // The authored map is locked, so being playable below has to come from starting the
        // campaign again.
        authored.maps[0].unlock = false;
        var controller = Create(authored);

        Assert.Equal("0.0.0", Place(controller));
        Assert.False(controller.mapsData.maps[0].missionGroups[0].missions[0].Completed);
        Assert.True(PlayRule.IsPlayable(controller.ActiveMap, controller.ActiveMissionGroup, controller.ActiveMission));
        Assert.Equal(new[] { "map 0", "group 0", "mission 0" }, events);
        controller.ParseAllLevels(); // read again, as on the next visit to the menu: no second line
        Assert.Single(host.Log.Lines, l => l.StartsWith("SaveMapData: the stored text is not a readable document", StringComparison.Ordinal));
        // The unreadable text moves to its own key before the fresh document takes its place, so
        // nothing the player had is thrown away.
        Assert.Equal(stored, host.Settings.GetString(DamagedCampaign.KeptKey));
        Assert.Equal(controller.mapsData.ToDocument(), GlobalValue.SaveMapData);
        // The notice is handed out once: the first check returns it and the second finds nothing.
        Assert.Contains(DamagedCampaign.Notice, Longshot.Game.Progress.PlayerRecords.Check());
        Assert.Empty(Longshot.Game.Progress.PlayerRecords.Check());
    }

    [Fact]
    public void AReadableDocumentThatLocksTheFirstRegionStillLeavesItOpen()
    {
        Played(1, 1, 2);
        GlobalValue.SaveMapData = "{\"Maps\":[ {\"unlock\":\"false\", \"MissionGroups\":[ {\"Missions\":[ {\"Completed\":\"false\"} ]} ]} ]}";
        var controller = Create(Trees.Campaign(maps: 1, groups: 1, missions: 2));
        Assert.True(PlayRule.IsPlayable(controller.ActiveMap, controller.ActiveMissionGroup, controller.ActiveMission));
    }

    [Fact]
    public void ADocumentOfTheWrongShapeIsReadAsAuthoredAndWarnedAboutOnceARun()
    {
        Played(1, 1, 2, "0.0.0");
        // A number stands where the list of groups belongs. The text still parses, so it is not
        // treated as unreadable, but mission 0.0.0 is no longer in it and reads as not completed.
        GlobalValue.SaveMapData = "{\"Maps\":[ {\"MissionGroups\":5} ]}";
        var controller = Create(Trees.Campaign(maps: 1, groups: 1, missions: 2));
        controller.ParseAllLevels();
        controller.ParseAllLevels();

        Assert.False(controller.mapsData.maps[0].missionGroups[0].missions[0].Completed);
        Assert.Single(host.Log.Lines, l => l.StartsWith("SaveMapData: the stored document holds a number where", StringComparison.Ordinal));
    }

    [Fact]
    public void FirstIncompleteMapFollowsGroupCompletion()
    {
        var campaign = Trees.Campaign(maps: 3, groups: 2, missions: 1);
        var controller = Create(campaign);
        // The map search looks at the group flags, not the missions. With map 0's groups done it
        // gives map 1; with all done it falls back to the last map, index 2.
        campaign.maps[0].missionGroups.ForEach(g => g.Completed = true);
        Assert.Same(campaign.maps[1], controller.GetFirstIncompleteMap());
        campaign.maps.ForEach(m => m.missionGroups.ForEach(g => g.Completed = true));
        Assert.Same(campaign.maps[2], controller.GetFirstIncompleteMap());
    }

    [Fact]
    public void SearchesOnEmptyListsReturnNone()
    {
        // One map with no groups: creating the controller must already cope with having no group
        // or mission to select.
        var controller = Create(Trees.Campaign(new[] { 0 }, missionsPerGroup: 0));
        Assert.Null(controller.GetFirstIncompleteMissionGroup(controller.mapsData.maps[0]));
        Assert.Null(controller.GetFirstIncompleteMission(new MissionGroups()));
        Assert.Same(controller.mapsData.maps[0], controller.GetFirstIncompleteMap()); // no map has a group: the last map
        controller.mapsData.maps.Clear();
        Assert.Null(controller.GetFirstIncompleteMap());
    }

    [Fact]
    public void MissionStepsStopAtBothEndsWithoutAnEvent()
    {
        var controller = Create(Trees.Campaign(maps: 1, groups: 1, missions: 3));
        // Drops the three events of the creation, so the list holds only what the steps raise.
        events.Clear();
        controller.PreviousMission();
        Assert.Empty(events);
        controller.NextMission();
        controller.NextMission();
        Assert.Equal("0.0.2", Place(controller));
        events.Clear();
        controller.NextMission();
        Assert.Empty(events);
        controller.PreviousMission();
        Assert.Equal(new[] { "mission 1" }, events);
    }

    [Fact]
    public void MapStepsSelectTheFirstIncompleteGroupAndMissionEvenWhenLockedAndStopAtBothEnds()
    {
        // In map 1 group 0 is finished and 1.1.0 is done, so stepping there must land on 1.1.1.
        // The map is still locked, which does not stop the step.
        var controller = Create(Played(2, 2, 3, "1.0.0", "1.0.1", "1.0.2", "1.1.0"));
        events.Clear();
        controller.PreviousMap();
        Assert.Empty(events);

        controller.NextMap();
        Assert.False(controller.ActiveMap!.unlock);
        Assert.Equal("1.1.1", Place(controller));
        Assert.Equal(new[] { "map 1", "group 1", "mission 1" }, events);

        events.Clear();
        controller.NextMap();
        Assert.Empty(events);
        controller.PreviousMap();
        Assert.Equal("0.0.0", Place(controller));
    }

    [Fact]
    public void LookUpsByIdFindTheNodeOrNone()
    {
        var controller = Create(Trees.Campaign(maps: 2, groups: 3, missions: 1));
        // Ids in these trees follow position, so two maps have ids 0 and 1, and 2 is the first one
        // not found.
        Assert.Same(controller.mapsData.maps[1], controller.GetMapWithId(1));
        Assert.Null(controller.GetMapWithId(2));
        Assert.Same(controller.ActiveMap!.missionGroups[2], controller.GetMissionGroupWithId(2));
        Assert.Null(controller.GetMissionGroupWithId(-1));
    }

    [Fact]
    public void ChangeMissionGroupIgnoresTheActiveGroupAndAnnouncesAnotherWithItsFirstIncompleteMission()
    {
        var controller = Create(Played(1, 2, 3, "0.1.0"));
        events.Clear();
        // Group 0 is already active and group 7 does not exist; both calls must change nothing.
        // Group 1 then opens at mission 1, because 0.1.0 is completed.
        controller.ChangeMissionGroup(0);
        controller.ChangeMissionGroup(7);
        Assert.Empty(events);
        controller.ChangeMissionGroup(1);
        Assert.Equal(new[] { "group 1", "mission 1" }, events);
    }

    [Fact]
    public void SettersStoreBeforeAnnouncing()
    {
        var controller = Create(Trees.Campaign(maps: 1, groups: 1, missions: 2));
        var target = controller.ActiveMissionGroup!.missions[1];
        Missions? seen = null;
        // The handler reads the property, not its argument: if the event were raised before the
        // value was stored, it would see the old mission.
        controller.MissionChanged += _ => seen = controller.ActiveMission;
        controller.ActiveMission = target;
        Assert.Same(target, seen);
    }

    [Fact]
    public void LaterCreationLoadsTheSavedFlagsWithoutResetting()
    {
        var campaign = Played(1, 1, 2, "0.0.0");
        // A first run sets this to 1, so finding 0 afterwards proves that no reset took place.
        GlobalValue.MusicHandler = 0;
        var controller = Create(campaign);
        Assert.True(campaign.maps[0].missionGroups[0].missions[0].Completed);
        Assert.Equal("0.0.1", Place(controller));
        Assert.Equal(0, GlobalValue.MusicHandler);
        Assert.Equal("m 0.0.0", campaign.maps[0].missionGroups[0].missions[0].name); // names come from the asset
    }
}
