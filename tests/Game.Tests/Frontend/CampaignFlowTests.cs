/*
 * Walks from the hub through map selection and loading into the mission scene and home again, on a
 * MenuFixture. Missions are won with game.Win, without being played out, so the tests look at what
 * follows a win: the next active mission, the balance, the unlocked region and the labels. Several
 * also count managers after a scene change, because an object that survives the change must not
 * meet a second copy of itself.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Scenes;
using Longshot.Engine.Time;
using Longshot.Engine.Ui;
using Longshot.Game.Arsenal;
using Longshot.Game.Audio;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Scenes;
using Longshot.Game.Frontend;
using Longshot.Game.State;
using Longshot.Game.State.Boot;

namespace Longshot.Game.Tests.Frontend;

/// <summary>The road from the hub into a mission and back, as a player takes it.</summary>
public class CampaignFlowTests : IDisposable
{
    private readonly MenuFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void MenuOpensOnTheTopPanelOverTheAdventureScreen()
    {
        Assert.NotNull(game.Window<TopPanelController>());
        Assert.NotNull(game.Window<AdventureManager>());
        Assert.Null(game.Window<MainMenu>());
        Assert.Equal(Screens.Adventure, game.Screens.screens);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.Single(Objects.FindAll<EventHandlerMaps>());
        // The map handler sits directly under the object named by Initializer.MainParentName, not
        // at the root of the menu scene.
        Assert.Same(game.Maps.GameObject.Transform.Parent!.GameObject, SceneObject.Find(Initializer.MainParentName));
    }

    [Fact]
    public void PlayRemovesTheTopPanelAndTheLoadingWindowBringsTheChosenMission()
    {
        game.Click("btnCampaign");
        Assert.Equal(Screens.MapSelection, game.Screens.screens);
        Assert.Null(game.Window<AdventureManager>());
        // Winning the active mission first is what makes the next one available, so btnLevelNext
        // can move to Id 1.
        game.Win(game.Maps.ActiveMission!);
        game.Click("btnLevelNext");
        var chosen = game.Maps.ActiveMission!;
        Assert.Equal(1, chosen.Id);

        game.Click("btnStart");
        Assert.Null(game.Window<TopPanelController>());
        Assert.Null(game.Window<MapManager>());
        var loader = game.Window<SplashController>();
        Assert.NotNull(loader);
        Assert.Equal(GamePlayScene.Name, loader!.nextSceneName);
        Assert.False(loader.isSplash);
        var bar = loader.slider!;
        float seen = 0f;
        // Records the highest bar value seen while stepping until the mission scene is active. The
        // bar may be destroyed on the way, and the engine object then tests as false, so it counts
        // as 1.
        game.StepUntil(() => { seen = Math.Max(seen, bar ? bar.Value : 1f); return SceneManager.ActiveSceneName == GamePlayScene.Name; }, "the mission scene");
        Assert.Equal(1f, seen);
        game.Host.Step();
        // The identical mission object must arrive in the new scene, on the same object as the
        // ScreenManager; an equal copy would fail.
        Assert.Same(chosen, Objects.FindFirst<ScreenManager>()!.GetComponent<EventHandlerMaps>()!.ActiveMission);
    }

    [Fact]
    public void WinningTheFirstMissionThenHomeOffersTheSecondWithTheBalanceUpdated()
    {
        game.PlayFromHub();
        var first = game.Maps.ActiveMission!;
        game.Win(first);
        game.Home();

        Assert.Single(Objects.FindAll<EventHandlerMaps>());
        Assert.Single(Objects.FindAll<SoundManager>());
        Assert.Single(SceneObject.FindAllWithTag("MainScripts"));
        var second = game.Content.Campaign.maps[0].missionGroups[0].missions[1];
        Assert.Same(second, game.Maps.ActiveMission);
        Assert.Equal(second.missionHeader, game.Label("txtMissionName").Text);
        // The balance equals the first reward exactly, so it starts from 0 and the reward is paid
        // once.
        Assert.Equal(first.rewardCash.ToString(), game.Label("txtCash").Text);

        game.Click("btnCampaign");
        // The label counts from 1: mission Id 1 in a group of six reads "2/6".
        Assert.Equal($"2/{game.Maps.ActiveMissionGroup!.missions.Count}", game.Label("LevelNumberText").Text);
        Assert.Equal(second.missionHeader, game.Label("txtMissionName").Text);
        Assert.True(game.Button("btnStart").Interactable);
    }

    [Fact]
    public void WinningTheLastMissionOfARegionOpensTheNextRegion()
    {
        var harbor = game.Content.Campaign.maps[0];
        var missions = harbor.missionGroups.SelectMany(g => g.missions).ToList();
        // Wins all but the last, 17 of 18 by the shape in ShippedDocuments, so the region is one
        // win from complete.
        foreach (var mission in missions.Take(missions.Count - 1)) game.Win(mission);
        game.Home();
        Assert.Same(missions[^1], game.Maps.ActiveMission);

        game.PlayFromHub();
        game.Win(missions[^1]);
        game.Home();

        var pass = game.Content.Campaign.maps[1];
        Assert.True(pass.unlock);
        // Opening the region also moves the active mission to its first one, with no choice by the
        // player.
        Assert.Same(pass.missionGroups[0].missions[0], game.Maps.ActiveMission);
        game.Click("btnCampaign");
        Assert.Equal(pass.DisplayName, game.Label("MapSelect").Text);
        Assert.True(game.Button("btnMapBack").Interactable);
        // Steps on to the third region, which is still locked: it can be viewed, but its missions
        // cannot be started.
        game.Click("btnMapNext");
        Assert.False(game.Button("btnStart").Interactable);
        // Single throws unless exactly one image has this name, so a missing or doubled badge
        // fails as well.
        Assert.True(Objects.FindAll<Image>().Single(i => i.Name == "lockBadge").IsActiveAndEnabled);
    }

    [Fact]
    public void TheMissionSceneKeepsOneOfEachManagerOverTwoTrips()
    {
        // The second trip catches a manager that is added again with each change of scene.
        for (int trip = 0; trip < 2; trip++)
        {
            game.PlayFromHub();
            Assert.Single(SceneObject.FindAllWithTag("MainScripts"));
            game.Home();
            Assert.Single(Objects.FindAll<ScreenManager>());
            Assert.Single(Objects.FindAll<CoinManager>());
            Assert.Single(Objects.FindAll<UIManager>());
            Assert.Single(Objects.FindAll<TopPanelController>());
            Assert.Single(Objects.FindAll<AdventureManager>());
            // Filtered by name, since audio sources other than the music may exist at the same
            // time.
            Assert.Single(Objects.FindAll<Engine.Audio.AudioSource>(), s => s.Name == SoundManager.MusicObjectName);
        }
    }
}
