/*
 * Checks the ad manager by stepping simulated time, asking for ads and reading the card, the log,
 * the flags and the balances. Each test starts on a new fixture, and Restart swaps in another when
 * the scene must be built differently. The time marks matter: by 2.6 s the first network holds its
 * ads while the second is not yet initialised, and by 4 s both are ready. A test picks its mark to
 * decide which network can answer.
 */
using Longshot.Engine.Input;
using Longshot.Engine.Services;
using Longshot.Engine.Time;
using Longshot.Engine.Ui;
using Longshot.Game.Ads;
using Longshot.Game.Ads.Display;
using Longshot.Game.Ads.Mobile;
using Longshot.Game.Ads.Video;

namespace Longshot.Game.Tests.Ads;

public class AdMobManagerTests : IDisposable
{
    private AdFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The old fixture is disposed first, since its Dispose resets the static flags and ends its
    /// host before the next one boots. Objects fetched from f earlier belong to the old world and
    /// must be read again.
    /// </summary>
    private void Restart(bool testAds = false, Action? extraScene = null)
    {
        f.Dispose();
        f = new AdFixture(testAds, extraScene);
    }

    /// <summary>
    /// Needs a card on screen. The card is fetched once, so the loop follows that same ad whatever
    /// the screen holds later.
    /// </summary>
    private void WatchToEnd()
    {
        var card = f.Card!;
        while (!card.HasEnded) f.Host.Step();
    }

    // ---- Interstitials ----

    [Fact]
    public void LoadedInterstitialIsShownAndReloadedThreeSecondsLater()
    {
        f.RunUntil(2.6f);
        Assert.True(f.Ads.interstitial!.IsLoaded());
        f.Ads.ShowInterstitial();
        Assert.Equal((AdCardKind.Interstitial, MobileAds.NetworkName), (f.Card!.Kind, f.Card.Network));
        Assert.True(f.Logged("HandleAdOpened event received"));
        Assert.False(f.Ads.interstitial.IsLoaded());

        // The reload waits three seconds and then needs load time. At 2.9 s nothing can be loaded;
        // at 2.9 + 0.7 = 3.6 s both the wait and the load are over.
        f.Host.StepSeconds(2.9f);
        Assert.False(f.Ads.interstitial.IsLoaded());
        f.Host.StepSeconds(0.7f);
        Assert.True(f.Ads.interstitial.IsLoaded());

        f.Card.Close();
        Assert.True(f.Logged("HandleAdClosed event received"));
        Assert.Null(f.Card);
    }

    /// <summary>
    /// With null no setting is written, so the default spacing of 180 s applies; 30 replaces it,
    /// and 0 turns the spacing off.
    /// </summary>
    [Theory]
    [InlineData(null, 180)]
    [InlineData(30, 30)]
    [InlineData(0, 0)]
    public void AnInterstitialWithinTheMinimumSpacingOfTheLastGetsNoFillOnEitherNetwork(int? stored, int spacing)
    {
        if (stored is int seconds) f.Host.Settings.SetInt(Longshot.Game.Ads.Simulation.InterstitialPacing.MinSecondsKey, seconds);
        f.RunUntil(2.6f);
        f.Ads.ShowInterstitial();
        // Spacing runs on the unscaled clock from the moment the ad is shown, not from its
        // closing. With 30 stored, a call about 4.2 s later is refused and one just past 30.1 s
        // succeeds.
        double shownAt = f.Host.World.Clock.UnscaledTimeExact;
        f.Host.StepSeconds(3.2f);
        f.Card!.Close();
        f.Host.StepSeconds(1f); // both networks hold a fill again
        // Both networks must be ready here; otherwise a missing card could mean an empty network
        // instead of the spacing rule.
        Assert.True(f.Ads.interstitial!.IsLoaded() && VideoAds.IsReady());

        f.Ads.ShowInterstitial();
        if (spacing == 0)
        {
            Assert.NotNull(f.Card); // the cap is off
            return;
        }
        Assert.Null(f.Card);
        // Calling the second network directly is refused too, so the spacing is shared by both
        // networks and not just applied by the manager's own method.
        VideoAds.Show(VideoAds.DefaultPlacement); // the second network's skippable video, the interstitial's fallback
        Assert.Null(f.Card);

        while (f.Host.World.Clock.UnscaledTimeExact < shownAt + spacing + 0.1) f.Host.Step();
        f.Ads.ShowInterstitial();
        Assert.NotNull(f.Card);
    }

    [Fact]
    public void InterstitialFallsBackToTheSecondNetworksVideoPlacement()
    {
        // A fill rate of 0 leaves the first network without an ad, so only the second can supply
        // the card.
        f.Networks.First.FillRate = 0f;
        f.RunUntil(4f);
        Assert.True(VideoAds.IsReady());
        f.Ads.ShowInterstitial();
        Assert.Equal(VideoAds.NetworkName, f.Card!.Network);
        // Showing uses up the fill of the one placement; the rewarded placement keeps its own.
        Assert.False(VideoAds.IsReady("video"));
        Assert.True(VideoAds.IsReady("rewardedVideo"));
    }

    [Fact]
    public void InterstitialWithNothingReadyShowsNothingAndLoadsAtOnceForTheNextCall()
    {
        f.Ads.ShowInterstitial();
        Assert.Null(f.Card);
        // No delayed call is pending because the load was requested directly. That is why 0.6 s is
        // enough below, where a scheduled request would still be waiting.
        Assert.False(f.Ads.IsInvoking("RequestInterstitial"));
        f.Host.StepSeconds(0.6f);
        Assert.True(f.Ads.interstitial!.IsLoaded());
        f.Ads.ShowInterstitial();
        Assert.Equal(MobileAds.NetworkName, f.Card!.Network);
    }

    [Fact]
    public void FailedInterstitialLoadIsRetriedEveryTwoSeconds()
    {
        f.Networks.First.FillRate = 0f;
        f.RunUntil(2.6f);
        Assert.True(f.Ads.IsInvoking("RequestInterstitial"));
        f.Networks.First.FillRate = 1f;
        // The failed load has queued its retry by 2.6 s. Two seconds of waiting plus the load time
        // put the new fill between 4.9 and 5.1 s, so restoring the fill rate does not bring it
        // forward.
        f.RunUntil(4.9f);
        Assert.False(f.Ads.interstitial!.IsLoaded());
        f.RunUntil(5.1f);
        Assert.True(f.Ads.interstitial.IsLoaded());
    }

    [Fact]
    public void TimersStandStillAtTimeScaleZero()
    {
        // Ten seconds of frames at scale 0 must not use up any of the start delays.
        GameTime.TimeScale = 0f;
        f.Host.StepSeconds(10f);
        Assert.False(f.Ads.interstitial!.IsLoaded());
        Assert.False(f.Ads.rewardedAd!.IsLoaded());
        Assert.False(VideoAds.IsInitialized);
        GameTime.TimeScale = 1f;
        // The delays go on from where they stopped instead of catching up: 2.6 s of scaled time
        // loads the first network, and the second is initialised only by 2.6 + 0.5 = 3.1 s.
        f.Host.StepSeconds(2.6f);
        Assert.True(f.Ads.interstitial.IsLoaded());
        Assert.False(VideoAds.IsInitialized);
        f.Host.StepSeconds(0.5f);
        Assert.True(VideoAds.IsInitialized);
    }

    [Fact]
    public void AskingBeforeTheAdsExistIsLoggedAndSwallowed()
    {
        Restart();
        // Clearing both fields puts the manager in the state it has before its ads are created.
        f.Ads.interstitial = null;
        f.Ads.rewardedAd = null;
        f.Ads.ShowInterstitial();
        f.Ads.ShowRewardedVideo();
        var lines = f.Host.Log.Lines.Where(l => l.StartsWith("Exception Generated", StringComparison.Ordinal)).ToList();
        // One line is expected for each of the two calls, with the message joined straight onto
        // the prefix.
        Assert.Equal(new[] { "Exception Generated" + AdMobManager.NotStartedMessage, "Exception Generated" + AdMobManager.NotStartedMessage }, lines);
        Assert.Null(f.Card);
    }

    // ---- Rewarded videos and rewards ----

    [Fact]
    public void RewardedVideoPrefersTheSecondNetworkAndAFinishedVideoPaysOnce()
    {
        // Both networks hold a rewarded video at 4 s, so the card's network shows a preference and
        // not mere availability.
        f.RunUntil(4f);
        Assert.True(f.Ads.rewardedAd!.IsLoaded());
        int before = f.Coins;
        // The flag chooses which balance is paid and RewardAmount sets how much. Both come before
        // the show call because the payment is made when the video finishes.
        AdMobManager.isCash = true;
        f.Ads.RewardAmount(500);
        f.Ads.ShowRewardedVideo();
        Assert.Equal((AdCardKind.Video, VideoAds.NetworkName), (f.Card!.Kind, f.Card.Network));
        WatchToEnd();
        Assert.True(f.Logged("VideoAds Rewarded Ad Finished."));
        Assert.False(AdMobManager.isCash);
        Assert.Equal(before + 500, f.Coins);
        Assert.Equal(before + 500, Longshot.Game.State.GlobalValue.TotalCash);
        // The first payment cleared isCash, so a second call finds nothing to pay and the balance
        // stays at before + 500.
        f.Ads.RewardGiven();
        Assert.Equal(before + 500, f.Coins);
    }

    [Fact]
    public void FirstNetworkRewardedVideoEarnsTheRewardWhenTheSecondIsNotReady()
    {
        f.RunUntil(2.6f);
        AdMobManager.isDiamond = true;
        AdMobManager.isNextLevel = true;
        f.Ads.RewardAmount(20);
        f.Ads.ShowRewardedVideo();
        Assert.Equal(MobileAds.NetworkName, f.Card!.Network);
        Assert.True(f.Logged("HandleRewardedAdOpening event received"));
        WatchToEnd();
        // The 500 coins in this line are the network's own reward. What is paid is the 20 set
        // through RewardAmount, and it goes to the gold balance because isDiamond was set.
        Assert.True(f.Logged("HandleRewardedAdRewarded event received for 500 coins"));
        Assert.True(f.Logged("HandleRewardedAdClosed event received"));
        Assert.False(AdMobManager.isDiamond || AdMobManager.isNextLevel);
        Assert.Equal(20, Longshot.Game.State.GlobalValue.TotalGold);
        Assert.Equal(0, f.Ads.cashReward);
    }

    [Fact]
    public void RewardedVideoWithNothingReadyRequestsALoadShowsThePopupAndKeepsTheFlag()
    {
        // Only the starting frame has run, so neither network has a video to offer.
        AdMobManager.isCash = true;
        f.Ads.RewardAmount(500);
        f.Ads.ShowRewardedVideo();
        Assert.Null(f.Card);
        Assert.True(AdMobManager.isCash);
        // The amount and the flag both survive, so a video watched later can still pay this
        // reward.
        Assert.Equal(500, f.Ads.cashReward);
        var popup = f.Ads.VideoAdAlertPopup!;
        Assert.True(popup.ActiveSelf);
        popup.GetComponent<No_Video_Available>()!.cancel();
        Assert.False(popup.ActiveSelf);
        // The refused call asked for a load itself, which is ready after 0.6 s, long before the
        // usual 2.6 s mark.
        f.Host.StepSeconds(0.6f);
        Assert.True(f.Ads.rewardedAd!.IsLoaded());
    }

    [Fact]
    public void SkippedOrFailedVideosKeepThePendingReward()
    {
        // One pending reward is carried through three unfinished videos: a skip on the first
        // network, a skip by the overlay's button on the second, and a failure to show. None may
        // pay it or clear it.
        AdMobManager.isCash = true;
        f.Ads.RewardAmount(500);

        f.RunUntil(2.6f);
        f.Ads.ShowRewardedVideo();
        Assert.Equal(MobileAds.NetworkName, f.Card!.Network);
        f.Card.Skip();
        Assert.True(f.Logged("HandleRewardedAdClosed event received"));

        f.RunUntil(4f);
        f.Ads.ShowRewardedVideo();
        Assert.Equal(VideoAds.NetworkName, f.Card!.Network);
        UiTestInput.Click(f.Host, AdOverlay.Find()!.CardButton);
        Assert.True(f.Logged("VideoAds Rewarded Ad Skipped."));

        f.Networks.Second.FailToShow = true;
        f.Ads.ShowRewardedVideo();
        Assert.Contains(f.Host.Log.Entries, e => e.Level == LogLevel.Warning && e.Text == "The ad did not finish due to an error.");

        Assert.True(AdMobManager.isCash);
        Assert.Equal(0, f.Coins);
    }

    // ---- Banners and the screen ----

    [Fact]
    public void BannerAndRectangleShowSeparatelyAndHideTogether()
    {
        f.Host.StepSeconds(1f);
        f.Ads.ShowAdMobBanner();
        Assert.Equal(new[] { new Longshot.Engine.Rendering.RectI(0, 0, 320, 50) }, f.Screen.VisibleBanners.Select(b => b.Rect));
        f.Ads.ShowAdMobRectangle();
        // The rectangle's top is at 720 - 250 = 470, so it ends exactly at 720, while the banner
        // sits at the origin.
        Assert.Equal(new Longshot.Engine.Rendering.RectI(0, 720 - 250, 300, 250), f.Screen.VisibleBanners.Last().Rect);
        f.Ads.HideAdMobBanner();
        // Hiding is judged by the visible banners, destroying by the full list, which must end up
        // empty as well.
        Assert.Empty(f.Screen.VisibleBanners);
        f.Ads.DestroyAdMobBanner();
        Assert.Empty(f.Screen.Banners);
    }

    [Fact]
    public void TestModeUsesTheTestUnitsAndLabelsTheAds()
    {
        Restart(testAds: true);
        Assert.Equal(MobileAdsTestUnits.Banner, f.Ads.bannerAdId1);
        Assert.Equal(MobileAdsTestUnits.Banner, f.Ads.bannerRectangle);
        Assert.Equal(MobileAdsTestUnits.Interstitial, f.Ads.interstitialAdId);
        Assert.Equal(MobileAdsTestUnits.Rewarded, f.Ads.rewardVideoAdId);
        f.RunUntil(2.6f);
        f.Ads.ShowAdMobRectangle();
        f.Ads.ShowInterstitial();
        // The overlay gets a frame to appear before its label is searched for.
        f.Host.Step();
        Assert.All(f.Screen.VisibleBanners, b => Assert.True(b.IsTest));
        Assert.True(f.Card!.IsTest);
        Assert.Contains(AdOverlay.Find()!.GameObject.GetComponentsInChildren<Label>(), l => l.Text == "Test Ad");
    }

    [Fact]
    public void FullWindowAdTakesTheInputAndClosesOnlyAfterItsCountdown()
    {
        Button? beneath = null;
        KeyWatcher? watcher = null;
        int clicks = 0;
        // The callback runs while the scene is being built inside Restart, so beneath and watcher
        // are assigned by the time it returns.
        Restart(extraScene: () =>
        {
            watcher = new Engine.Core.SceneObject("Watcher").AddComponent<KeyWatcher>();
            var canvas = Longshot.Game.Content.Ui.UiBuild.Canvas("Game UI", 0);
            beneath = Longshot.Game.Content.Ui.UiBuild.Button("Under", canvas.Transform, "Fire", () => clicks++);
            // The button is stretched over its canvas so that a click the ad lets through would
            // land on it.
            beneath.Rect.Stretch();
        });
        f.RunUntil(2.6f);
        f.Ads.ShowInterstitial();
        f.Host.Step();

        UiTestInput.Click(f.Host, beneath!);
        // Space is held across a frame, then tapped along with a pointer press. Both forms have to
        // stay hidden from the watcher as well as from the button.
        f.Host.Input.SetKey(Key.Space, true);
        f.Host.Step();
        f.Host.Input.SetKey(Key.Space, false);
        f.Host.Input.PressKey(Key.Space); // a quick tap is held back as well
        f.Host.Input.PressPointer(PointerButton.Left);
        f.Host.Step(2);
        Assert.Equal(0, clicks);
        Assert.Equal(0, watcher!.Seen);

        var button = AdOverlay.Find()!.CardButton;
        Assert.StartsWith("Close in", button.GetComponentInChildren<Label>()!.Text);
        UiTestInput.Click(f.Host, button);
        Assert.NotNull(f.Card);

        // The earlier press on this button left the card open because the countdown was still
        // running; after 3 s more its label changes and the same press closes the ad.
        f.Host.StepSeconds(3f);
        Assert.Equal("Close", button.GetComponentInChildren<Label>()!.Text);
        UiTestInput.Click(f.Host, button);
        Assert.Null(f.Card);
        // The same click now gets through once to each counter. This shows that the zeros above
        // came from the ad and not from a dead button or watcher.
        UiTestInput.Click(f.Host, beneath!);
        Assert.Equal(1, clicks);
        Assert.Equal(1, watcher.Seen);
    }
}
