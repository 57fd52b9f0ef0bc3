/*
 * Exercises the map selection screen by pressing its buttons and comparing labels, button states
 * and card borders with the campaign data. The constructor opens the screen from the hub, and
 * xUnit builds a new instance for each test, so every test starts from a fresh store. Where a
 * button would be disabled, or an event order matters, tests talk to the campaign's event handler
 * directly.
 */
using Longshot.Engine.Core;
using Longshot.Game.Campaign;
using Longshot.Game.State;

namespace Longshot.Game.Tests.Frontend;

/// <summary>The map selection screen: labels, arrows at the ends, locks, the card highlight, play.</summary>
public class MapSelectionTests : IDisposable
{
    private readonly MenuFixture game = new();

    public MapSelectionTests() => game.Click("btnCampaign");

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up on each use, so a test that disposes of the screen must keep its own reference
    /// first.
    /// </summary>
    private MapManager Screen => game.Window<MapManager>()!;
    /// <summary>
    /// Follows the active group, so its value can change after a card or map press.
    /// </summary>
    private int Count => game.Maps.ActiveMissionGroup!.missions.Count;
    private bool Enabled(string button) => game.Button(button).Interactable;
    /// <summary>
    /// Gives the indexes of the cards whose border is on, so no highlight, a wrong one and two at
    /// once all show up as different arrays.
    /// </summary>
    private int[] Highlighted => Screen.obj.Select((c, i) => (c, i)).Where(x => x.c.border!.ActiveSelf).Select(x => x.i).ToArray();

    [Fact]
    public void FreshInstallShowsTheFirstMissionWithTheBackArrowsOffAndTheFirstCardHighlighted()
    {
        var map = game.Content.Campaign.maps[0];
        Assert.Equal(Screens.MapSelection, game.Screens.screens);
        Assert.Equal("Region 1", map.name); // the first-run reset's name, which no screen shows
        Assert.Equal(Longshot.Game.Content.ShippedCampaign.Plan[0].Name, game.Label("MapSelect").Text);
        Assert.Equal(map.missionGroups[0].name, game.Label("txtMissionHeader").Text);
        Assert.Equal(Longshot.Game.Controls.BoundKeys.Fill(map.missionGroups[0].missions[0].missionObjective), game.Label("txtMissionObjective").Text);
        Assert.Equal($"1/{Count}", game.Label("LevelNumberText").Text);
        Assert.Equal((false, false, true, true), (Enabled("btnMapBack"), Enabled("btnLevelBack"), Enabled("btnMapNext"), Enabled("btnLevelNext")));
        Assert.Equal(new[] { 0 }, Highlighted);
        Assert.Equal(map.missionGroups.Select(g => g.name), Screen.obj.Select(c => c.txtName!.Text));
        Assert.All(Screen.obj, c => Assert.NotNull(c.imgMissionGroup!.Sprite));
    }

    [Fact]
    public void PlayFollowsTheCompletionOfTheMissionBefore()
    {
        // A win opens only the mission after it: the second becomes playable, while the third
        // stays locked because the second is not completed. Two steps back return to the won
        // mission.
        game.Win(game.Maps.ActiveMission!);
        game.Click("btnLevelNext");
        Assert.True(Enabled("btnStart"));
        game.Click("btnLevelNext");
        Assert.False(Enabled("btnStart"));
        Assert.Equal(MapManager.LockedMissionText, game.Label("txtMissionState").Text);
        game.Click("btnLevelBack");
        game.Click("btnLevelBack");
        Assert.Equal(MapManager.CompletedText, game.Label("txtMissionState").Text);
    }

    [Fact]
    public void OpeningOnALockedMissionShowsPlayDisabledWithItsNotice()
    {
        game.Click("btnBack");
        // The third mission is locked on a fresh store because the second has not been won. It is
        // chosen while the screen is closed, so the notice must come from opening the screen.
        game.Maps.ActiveMission = game.Maps.ActiveMissionGroup!.missions[2];
        game.Click("btnCampaign");
        Assert.False(Enabled("btnStart"));
        Assert.Equal(MapManager.LockedMissionText, game.Label("txtMissionState").Text);
    }

    [Fact]
    public void ACardClickAppliesThePlayRuleAndTheLockNotice()
    {
        // Starts from a locked mission, so that the card click has a disabled play button and a
        // notice to clear.
        game.Click("btnLevelNext");
        Assert.False(Enabled("btnStart"));
        Engine.Ui.UiTestInput.Click(game.Host, Screen.obj[1].GameObject.GetComponent<Engine.Ui.Button>()!);
        Assert.Equal(game.Content.Campaign.maps[0].missionGroups[1].missions[0], game.Maps.ActiveMission);
        Assert.True(Enabled("btnStart"));
        Assert.False(Screen.lockBadge!.ActiveSelf);
        Assert.Equal("", game.Label("txtMissionState").Text);

        game.Click("btnLevelNext");
        Engine.Ui.UiTestInput.Click(game.Host, Screen.obj[0].GameObject.GetComponent<Engine.Ui.Button>()!);
        Assert.True(Enabled("btnStart"), "back on the first group's first mission");
    }

    [Fact]
    public void ArrowsStopAtTheLastMissionAndTheLastMap()
    {
        // Reaching the last mission takes Count - 1 presses: with five missions, four.
        for (int i = 1; i < Count; i++) game.Click("btnLevelNext");
        Assert.Equal($"{Count}/{Count}", game.Label("LevelNumberText").Text);
        Assert.False(Enabled("btnLevelNext"));
        // The arrow is disabled by now and Click would refuse it, so the handler is called
        // directly to show that it also stops at the end.
        game.Maps.NextMission();
        Assert.Equal($"{Count}/{Count}", game.Label("LevelNumberText").Text);

        for (int i = 1; i < game.Content.Campaign.maps.Count; i++) game.Click("btnMapNext");
        Assert.False(Enabled("btnMapNext"));
        Assert.True(Enabled("btnMapBack"));
        Assert.Same(game.Content.Campaign.maps[^1], game.Maps.ActiveMap);
    }

    [Fact]
    public void ALockedMapDisablesPlayForEveryMissionAndShowsTheLock()
    {
        game.Click("btnMapNext");
        Assert.False(game.Maps.ActiveMap!.unlock);
        Assert.True(Screen.mapLockBadge!.ActiveSelf);
        for (int i = 0; i < Count; i++)
        {
            Assert.False(Enabled("btnStart"));
            Assert.Equal(MapManager.LockedMapText, game.Label("txtMissionState").Text);
            // No press after the last mission, where the next arrow is off and Click would fail
            // its interactable check.
            if (i < Count - 1) game.Click("btnLevelNext");
        }
        game.Click("btnMapBack");
        Assert.True(Enabled("btnStart"));
        Assert.False(Screen.mapLockBadge!.ActiveSelf);
    }

    [Fact]
    public void AMapChangeBuildsTheNewMapsCardsWithNoneHighlighted()
    {
        // Holds on to the first map's cards, because the screen's list shows the new map's cards
        // after the change.
        var oldCards = Screen.obj;
        game.Click("btnMapNext");
        var pass = game.Content.Campaign.maps[1];
        Assert.Equal(pass.missionGroups.Select(g => g.name), Screen.obj.Select(c => c.txtName!.Text));
        // A card converts to bool, and false here means it has been destroyed and not merely
        // hidden.
        Assert.All(oldCards, c => Assert.False(c));
        // A map change selects a first mission, as the 1/Count label shows, but leaves every card
        // border off until a group is chosen.
        Assert.Empty(Highlighted);
        Assert.Equal($"1/{Count}", game.Label("LevelNumberText").Text);
    }

    [Fact]
    public void TheCardHighlightFollowsChangeMissionGroup()
    {
        // Both events write to one list, so the assertion covers their order too: the group is
        // announced before its mission.
        var raised = new List<string>();
        game.Maps.MissionGroupChanged += g => raised.Add("group " + g!.Id);
        game.Maps.MissionChanged += m => raised.Add("mission " + m!.Id);

        UiClick(Screen.obj[1]);
        Assert.Equal(new[] { "group 1", "mission 0" }, raised);
        Assert.Equal(new[] { 1 }, Highlighted);
        Assert.Equal(game.Content.Campaign.maps[0].missionGroups[1].name, game.Label("txtMissionHeader").Text);

        raised.Clear();
        Screen.BorderHandler(0); // a stale highlight shows that clicking the active card refreshes nothing
        UiClick(Screen.obj[1]);
        Assert.Empty(raised);
        Assert.Equal(new[] { 0 }, Highlighted);

        game.Maps.ChangeMissionGroup(7); // no such group: the selection stays, the highlight still moves
        Assert.Empty(raised);
        Assert.Empty(Highlighted);
    }

    [Fact]
    public void DestroyingTheScreenUnsubscribesItsHandlers()
    {
        // The window lookup finds only live screens, so the reference is taken before disposal.
        // Its text and map must then stay at the old values while the selection moves on, which
        // proves that no handler still runs.
        var screen = Screen;
        screen.Dispose();
        game.Host.Step();
        game.Maps.NextMission();
        game.Maps.NextMap();
        Assert.Equal($"1/{game.Content.Campaign.maps[0].missionGroups[0].missions.Count}", screen.LevelNumberText!.Text);
        Assert.Same(game.Content.Campaign.maps[0], screen.ActiveMap_);
    }

    /// <summary>
    /// Presses the card's own button and runs one frame, so that the effects of the click are in
    /// place when the caller asserts.
    /// </summary>
    private void UiClick(MissionGroupController card)
    {
        Engine.Ui.UiTestInput.Click(game.Host, card.GetComponent<Engine.Ui.Button>()!);
        game.Host.Step();
    }
}
