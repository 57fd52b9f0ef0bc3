/*
 * Follows the back button and Escape from each menu screen and checks two things: which windows
 * are open and which value game.Screens.screens holds. Most tests drive a MenuFixture, which
 * starts on the adventure screen, by button name or key press. The weapon store route uses a
 * recording FakeLoadout in place of the real screen. Where a handler or Dispose is called
 * directly, a Step is usually run before windows are looked up again.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Game.Arsenal;
using Longshot.Game.Campaign;
using Longshot.Game.Frontend;
using Longshot.Game.State;

namespace Longshot.Game.Tests.Frontend;

/// <summary>Where the top panel's back button, and Esc as back, lead from each screen.</summary>
public class BackRoutingTests : IDisposable
{
    private readonly MenuFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Lets one theory run the same route twice, by click and by key, as both must end in the same
    /// place.
    /// </summary>
    private void Back(bool withEscape)
    {
        if (withEscape) game.Press(Key.Escape);
        else game.Click("btnBack");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BackOnTheAdventureScreenOpensTheExitWindowAndStayClosesIt(bool withEscape)
    {
        Back(withEscape);
        Assert.NotNull(game.Window<ExitManager>());
        // The exit window lies over the hub and does not replace it, so the screen value stays
        // Adventure.
        Assert.NotNull(game.Window<AdventureManager>());
        Assert.Equal(Screens.Adventure, game.Screens.screens);
        game.CloseAds();
        if (withEscape) game.Press(Key.Escape);
        else game.Click("btnNo");
        Assert.Null(game.Window<ExitManager>());
        // Closing the window by either way must not count as agreeing to quit.
        Assert.False(game.Host.World.App.QuitRequested);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BackOnTheMapSelectionReturnsToANewAdventureScreen(bool withEscape)
    {
        // Kept to tell a newly made hub from the old one, as a plain null check after going back
        // could not.
        var firstHub = game.Window<AdventureManager>();
        game.Click("btnCampaign");
        Back(withEscape);
        Assert.Null(game.Window<MapManager>());
        var hub = game.Window<AdventureManager>();
        Assert.NotNull(hub);
        Assert.NotSame(firstHub, hub);
        Assert.Equal(Screens.Adventure, game.Screens.screens);
    }

    [Fact]
    public void BackOnTheMissionsPanelDoesNothing()
    {
        game.Click("btnCampaign");
        var screen = game.Window<MapManager>()!;
        // PanelHandler(false) moves from the regions to the missions panel of the same window, and
        // true moves back; the screen value follows.
        screen.PanelHandler(false);
        Assert.Equal(Screens.MissionGroups, game.Screens.screens);
        game.Click("btnBack");
        // The same window object must still be there: back neither closes it nor opens the exit
        // window from this panel.
        Assert.Same(screen, game.Window<MapManager>());
        Assert.Null(game.Window<ExitManager>());
        screen.PanelHandler(true);
        Assert.Equal(Screens.MapSelection, game.Screens.screens);
    }

    [Fact]
    public void BackWithTheSettingsOpenActsForTheScreenBeneathWhileEscapeClosesTheSettings()
    {
        game.Click("btnSettings");
        game.CloseAds();
        Assert.Equal(Screens.Adventure, game.Screens.screens);
        // With the settings open the screen value is still Adventure, and the handler goes by
        // that, so it opens the exit window.
        Objects.FindFirst<TopPanelController>()!.OnBackButtonClick();
        game.Host.Step();
        Assert.NotNull(game.Window<ExitManager>());
        // The exit window has to go first; with it open, Escape would close that one and leave the
        // settings standing.
        game.Window<ExitManager>()!.Dispose();
        game.Host.Step();

        game.Press(Key.Escape);
        Assert.Null(game.Window<SettingsManager>());
        Assert.NotNull(game.Window<AdventureManager>());
    }

    [Fact]
    public void BackOnTheMainMenuOpensTheExitWindowAndAdventureLeavesIt()
    {
        UIManager.Instance.InitMenu();
        game.Host.Step(2);
        Assert.Equal(Screens.Menu, game.Screens.screens);
        game.Click("btnBack");
        Assert.NotNull(game.Window<ExitManager>());
        Assert.Equal(Screens.Menu, game.Screens.screens);
        game.CloseAds();
        game.Click("btnNo");
        // InitMenu left the hub from the fixture's start open, so it is removed before
        // btnAdventure is clicked.
        game.Window<AdventureManager>()!.Dispose();
        game.Host.Step();
        game.Click("btnAdventure");
        Assert.Null(game.Window<MainMenu>());
        Assert.Equal(Screens.Adventure, game.Screens.screens);
    }

    [Fact]
    public void TheWeaponStoreRoutesGoThroughTheLoadoutScreen()
    {
        // The panel is never handed this component, so it has to find the loadout screen in the
        // scene by itself.
        var loadout = new SceneObject("store").AddComponent<FakeLoadout>();
        var panel = game.Window<TopPanelController>()!;
        // Removed so that the hub found at the end must be one the back button opened.
        game.Window<AdventureManager>()!.Dispose();
        game.Screens.screens = Screens.WeaponSelection;
        panel.OnBackButtonClick();
        // The list is compared whole, so both the order and the absence of further calls count.
        Assert.Equal(new[] { "CanvasHandler True", "SetScreen 5" }, loadout.Calls);
        // Set by hand, because the fake records SetScreen without changing the screen value.
        game.Screens.screens = Screens.WeaponCategory;
        panel.OnBackButtonClick();
        game.Host.Step();
        Assert.Equal("Dispose", loadout.Calls[^1]);
        Assert.NotNull(game.Window<AdventureManager>());
    }

    /// <summary>
    /// Stands in for the loadout screen and only writes down its calls; its Dispose removes nothing
    /// from the scene.
    /// </summary>
    private sealed class FakeLoadout : Behaviour, ILoadoutScreen
    {
        public List<string> Calls { get; } = new();
        public void CanvasHandler(bool val) => Calls.Add($"CanvasHandler {val}");
        public void SetScreen(int screen) => Calls.Add($"SetScreen {screen}");
        public void Dispose() => Calls.Add("Dispose");
    }

    [Fact]
    public void TheExitWindowsBannerLeavesTheTopPanelsBackButtonInSight()
    {
        game.Press(Key.Escape);
        game.CloseAds();
        Assert.NotNull(game.Window<ExitManager>());
        var back = game.Button("btnBack").Rect.ComputeScreenRect();
        var banners = Longshot.Game.Ads.Display.AdScreen.Of(game.Host.World).VisibleBanners.Select(b => b.Rect).ToList();
        // Needed because Assert.All passes on an empty list, which would make the overlap check
        // below prove nothing.
        Assert.NotEmpty(banners);
        // Two rectangles overlap when each starts before the other ends on both axes. The
        // comparisons are strict, so touching edges pass: with BACK from x 0 to 100, a banner
        // starting at x 100 does not cover it.
        Assert.All(banners, r => Assert.False(r.X < back.X + back.Width && back.X < r.X + r.Width && r.Y < back.Y + back.Height && back.Y < r.Y + r.Height,
            $"a banner at {r} covers BACK at {back}"));
    }
}
