/*
 * Covers the smaller windows and the main menu, mostly by pressing a button by name and reading
 * what the host recorded: opened links, a quit request or banner visibility. Each test gets its
 * own fixture, which starts on the hub. Tests of the main menu first remove the hub and then call
 * InitMenu.
 */
using Longshot.Engine.Core;
using Longshot.Game.Arsenal;
using Longshot.Game.Content.Menus;
using Longshot.Game.Frontend;
using Longshot.Game.State;

namespace Longshot.Game.Tests.Frontend;

/// <summary>The exit, more-games and event message windows.</summary>
public class SmallWindowTests : IDisposable
{
    private readonly MenuFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Reads both banners in a fixed order, so a failure tells which of the two is wrong.
    /// </summary>
    private static bool[] ShownBanners()
    {
        var ads = Objects.FindFirst<Longshot.Game.Ads.AdMobManager>()!;
        return new[] { ads.bannerView1!.Banner.Shown, ads.bannerView2!.Banner.Shown };
    }

    [Fact]
    public void TheExitWindowShowsBothAdsWhileOpenAndClosingItHidesBoth()
    {
        // Neither banner shows on the hub, so the two seen next come from the exit window.
        Assert.All(ShownBanners(), Assert.False);
        game.Click("btnBack");
        Assert.Equal(new[] { true, true }, ShownBanners());
        game.CloseAds();
        game.Click("btnNo");
        Assert.Null(game.Window<ExitManager>());
        Assert.All(ShownBanners(), Assert.False);
    }

    [Fact]
    public void QuitEndsTheRunWithEverythingAlreadyStored()
    {
        var coins = Objects.FindFirst<CoinManager>()!;
        // No save is called after this; the balance has to reach the store through the setter or
        // on the way out.
        coins.Coin = 300;
        game.Click("btnBack");
        game.CloseAds();
        game.Click("btnYes");
        // Quitting only raises a flag on the host, so the store can still be read afterwards.
        Assert.True(game.Host.World.App.QuitRequested);
        Assert.Equal(300, game.Store.GetInt("TotalCash"));
        Assert.NotEqual("", game.Store.GetString("SaveMapData"));
    }

    [Fact]
    public void TheMoreGamesWindowOpensItsLinksAndShareDoesNothing()
    {
        game.Click("btnMore");
        foreach (string? name in new[] { "btnRateUs", "btnMoreGames", "btnPrivacyPolicy" }) game.Click(name);
        Assert.Equal(new[] { "market://details?id=com.longshot.sniper", GameLinks.DeveloperPage, GameLinks.PrivacyPolicy }, game.Host.Links!.Opened);
        // Called directly, and the count must stay at the three links opened above.
        game.Window<MoreMenuManager>()!.Share();
        Assert.Equal(3, game.Host.Links.Opened.Count);
        Assert.Equal(Screens.Adventure, game.Screens.screens);
        game.Click("btnClose");
        Assert.Null(game.Window<MoreMenuManager>());
    }

    [Fact]
    public void RatingFromTheHubLeavesTheHubAndTheScreenAsTheyAre()
    {
        // Kept to prove that the same hub instance is still there, not a rebuilt one.
        var hub = game.Window<AdventureManager>();
        game.Click("btnRateUs");
        Assert.Equal(new[] { "market://details?id=com.longshot.sniper" }, game.Host.Links!.Opened);
        Assert.Same(hub, game.Window<AdventureManager>());
        Assert.Equal(Screens.Adventure, game.Screens.screens);
    }

    [Fact]
    public void TheMainMenuOpensTheEventMessageAndItsOtherGames()
    {
        // The hub is removed first, so the main menu's buttons are the ones within reach.
        game.Window<AdventureManager>()!.Dispose();
        UIManager.Instance.InitMenu();
        game.Host.Step(2);
        game.Click("btnEvents");
        Assert.Equal(SmallWindows.EventsMessage, game.Label("Message").Text);
        game.Click("btnOk");
        Assert.Null(game.Window<EventMsgManager>());
        game.Click("btnOtherGame1");
        Assert.Equal(new[] { MainMenuTemplate.OtherGames[0].Address }, game.Host.Links!.Opened);
        // The numbered levels are part of the build, so their button shows.
        Assert.True(Objects.FindAll<Engine.Ui.Button>(includeInactive: true).Single(b => b.Name == "btnLevels" && b.GetComponentInParent<MainMenu>() != null).GameObject.ActiveSelf);
    }

    [Fact]
    public void OpeningTheMainMenuSetsTimeToOneAndRestartsTheMenuMusic()
    {
        var music = Objects.FindFirst<Longshot.Game.Audio.SoundManager>()!;
        // Read before InitMenu, because the assertion below is about the flag's value at that
        // moment.
        var before = music.bgm;
        // Stands for slowed time carried over from play, which opening the menu has to undo.
        Engine.Time.GameTime.TimeScale = 0.05f;
        UIManager.Instance.InitMenu();
        game.Host.Step(2);
        Assert.Equal(1f, Engine.Time.GameTime.TimeScale);
        Assert.Equal(Screens.Menu, game.Screens.screens);
        Assert.False(before);
        Assert.Equal(music.defaultSounds.bgMenuMusic, music.bgmAudio!.Clip);
        Assert.True(music.bgmAudio.IsPlaying);
    }

    [Fact]
    public void TheStartScreenRunsTimeAndItsPlayLoadsTheLoadingScene()
    {
        // Frames still run at a time scale of 0, so the component can start and set time going
        // again.
        Engine.Time.GameTime.TimeScale = 0f;
        var start = new SceneObject("start").AddComponent<StartAnimControll>();
        game.Host.Step();
        Assert.Equal(1f, Engine.Time.GameTime.TimeScale);
        start.playBtn();
        // A scene switch takes effect at the end of a frame, so one step is needed before the
        // active scene is read.
        game.Host.Step();
        Assert.Equal(StartAnimControll.LoadingScene, Engine.Scenes.SceneManager.ActiveSceneName);
    }
}
