using System.Collections;
using System.Globalization;
using Longshot.Engine.Core;
using Longshot.Engine.Routines;
using Longshot.Engine.Services;
using Longshot.Engine.Settings;
using Longshot.Game.Ads.Mobile;
using Longshot.Game.Ads.Video;
using Longshot.Game.State;

namespace Longshot.Game.Ads;

/// <summary>
/// The one place the game talks to advertising. It keeps a banner and a medium rectangle of the first network
/// loaded and hidden, loads an interstitial and a rewarded video ahead of time, shows interstitials from the first
/// network with the second as fallback and rewarded videos the other way round, re-requests ads on its timers
/// (game time), and holds the pending video reward.
/// </summary>
public sealed class AdMobManager : Singleton<AdMobManager>, IVideoAdsListener
{
    private const string RequestInterstitialCall = nameof(RequestInterstitial);
    private const string RequestRewardedCall = nameof(RequestRewardBasedVideo);

    /// <summary>The error text logged when an ad is asked for before the manager's first frame created its ads.</summary>
    public const string NotStartedMessage = "the ad manager has not created its ads yet";

    /// <summary>The second network's game identifier. Setting.</summary>
    public string GameID = "longshot-house";
    public string bannerPlacement = "banner";
    public string videoPlacement = "video";
    public string rewardedVideoPlacement = "rewardedVideo";

    /// <summary>Use the networks' test ads. Setting.</summary>
    public bool testAds;

    public string bannerAdId1 = "house/banner";
    public string bannerRectangle = "house/rectangle";
    public string interstitialAdId = "house/interstitial";
    public string rewardVideoAdId = "house/rewarded";

    public BannerView? bannerView1;
    public BannerView? bannerView2;
    public InterstitialAd? interstitial;
    public RewardedAd? rewardedAd;

    /// <summary>Cleared when a first-network rewarded video is shown; nothing sets it.</summary>
    public bool ShowRewardVideoOnLoad;

    /// <summary>Shown when a rewarded video is asked for and none is ready. Scene data.</summary>
    public SceneObject? VideoAdAlertPopup;

    public int cashReward;
    public int diamondReward;
    public int energyReward;

    // Pending rewards, one set for the whole game: they outlive every manager object and scene change.
    public static bool isCash;
    public static bool isDiamond;
    public static bool isEnergy;
    public static bool isNextLevel;

    protected override void OnCreated()
    {
        if (!IsDuplicate) Display.AdOverlay.Ensure();
    }

    protected override void Start()
    {
        if (testAds)
        {
            bannerAdId1 = MobileAdsTestUnits.Banner;
            bannerRectangle = MobileAdsTestUnits.Banner;
            interstitialAdId = MobileAdsTestUnits.Interstitial;
            rewardVideoAdId = MobileAdsTestUnits.Rewarded;
        }

        interstitial = new InterstitialAd(interstitialAdId);
        interstitial.OnAdFailedToLoad += HandleOnAdFailedToLoad;
        interstitial.OnAdOpening += HandleOnAdOpened;
        interstitial.OnAdClosed += HandleOnAdClosed;

        rewardedAd = new RewardedAd(rewardVideoAdId);
        rewardedAd.OnAdLoaded += HandleRewardedAdLoaded;
        rewardedAd.OnAdFailedToLoad += HandleRewardedAdFailedToLoad;
        rewardedAd.OnAdOpening += HandleRewardedAdOpening;
        rewardedAd.OnAdFailedToShow += HandleRewardedAdFailedToShow;
        rewardedAd.OnUserEarnedReward += HandleUserEarnedReward;
        rewardedAd.OnAdClosed += HandleRewardedAdClosed;

        LoadAdMobBanner();
        LoadAdMobRectangle();

        Invoke(RequestInterstitialCall, 2f);
        Invoke(RequestRewardedCall, 2f);
        StartRoutine(StartSecondNetwork());
    }

    protected override void OnDestroy()
    {
        if (IsDuplicate) return;
        VideoAds.RemoveListener(this);
        DestroyAdMobBanner();
    }

    private IEnumerator StartSecondNetwork()
    {
        yield return new WaitForSeconds(3f);
        VideoAds.AddListener(this);
        VideoAds.Initialize(GameID, testAds);
    }

    // ---- Entry points ----

    public void ShowAdMobBanner() => bannerView1?.Show();

    public void ShowAdMobRectangle() => bannerView2?.Show();

    public void HideAdMobBanner()
    {
        bannerView1?.Hide();
        bannerView2?.Hide();
    }

    public void DestroyAdMobBanner()
    {
        bannerView1?.Destroy();
        bannerView2?.Destroy();
    }

    public void ShowInterstitial()
    {
        try
        {
            if (interstitial is null) throw new InvalidOperationException(NotStartedMessage);
            if (interstitial.IsLoaded())
            {
                interstitial.Show();
                CancelInvoke(RequestInterstitialCall);
                Invoke(RequestInterstitialCall, 3f);
            }
            else if (VideoAds.IsReady())
            {
                VideoAds.Show(videoPlacement);
            }
            else
            {
                CancelInvoke(RequestInterstitialCall);
                RequestInterstitial();
            }
        }
        catch (Exception e)
        {
            Log.Info("Exception Generated" + e.Message);
        }
    }

    public void ShowRewardedVideo()
    {
        try
        {
            if (VideoAds.IsReady())
            {
                VideoAds.Show(rewardedVideoPlacement);
            }
            else if (rewardedAd is null)
            {
                throw new InvalidOperationException(NotStartedMessage);
            }
            else if (rewardedAd.IsLoaded())
            {
                rewardedAd.Show();
                ShowRewardVideoOnLoad = false;
            }
            else
            {
                CancelInvoke(RequestRewardedCall);
                RequestRewardBasedVideo();
                if (VideoAdAlertPopup) VideoAdAlertPopup!.SetActive(true);
            }
        }
        catch (Exception e)
        {
            Log.Info("Exception Generated" + e.Message);
        }
    }

    /// <summary>Records the amount of the pending reward of each kind whose flag is set.</summary>
    public void RewardAmount(int val)
    {
        if (isCash) cashReward = val;
        if (isDiamond) diamondReward = val;
        if (isEnergy) energyReward = val;
    }

    /// <summary>
    /// A video was watched: pays a pending cash or diamond reward into the balance, then clears every flag, so a
    /// reward is paid once. A gold reward is paid only while the day's free-gold videos last. The balance goes through the scene's currency manager, so its labels follow; without
    /// one it is added to the stored balance directly.
    /// </summary>
    public void RewardGiven()
    {
        if (isCash)
        {
            var coins = Objects.FindFirst<CoinManager>();
            if (coins) coins!.Coin += cashReward;
            else GlobalValue.TotalCash += cashReward;
        }
        if (isDiamond)
        {
            // Gold videos are the free-gold button's, a few a day: the video is counted with the gold it pays.
            var diamonds = Objects.FindFirst<DiamondManager>();
            int before = diamonds ? diamonds!.Diamond : GlobalValue.TotalGold;
            bool stored = StoredSettings.TryRunInTransaction(() =>
            {
                if (!FreeGoldVideos.TryUse()) return;
                if (diamonds) diamonds!.Diamond += diamondReward;
                else GlobalValue.TotalGold += diamondReward;
            });
            if (!stored && diamonds) diamonds!.Diamond = before;
        }
        if (isCash) isCash = false;
        if (isDiamond) isDiamond = false;
        if (isEnergy) isEnergy = false;
        if (isNextLevel) isNextLevel = false;
    }

    /// <summary>Replaces the banner with a medium-rectangle view of the banner unit at a first-network position.</summary>
    public void LoadAdMobBannerAtPosition(int adPosition)
    {
        // The old view is destroyed first: once replaced it could never be hidden again.
        bannerView1?.Destroy();
        bannerView1 = new BannerView(bannerAdId1, AdSize.MediumRectangle, (AdPosition)adPosition);
        bannerView1.LoadAd(new AdRequest.Builder().Build());
        bannerView1.Hide();
    }

    // ---- Loading ----

    public void LoadAdMobBanner()
    {
        bannerView1 = new BannerView(bannerAdId1, AdSize.Banner, AdPosition.TopLeft);
        bannerView1.LoadAd(new AdRequest.Builder().Build());
        bannerView1.Hide();
    }

    public void LoadAdMobRectangle()
    {
        bannerView2 = new BannerView(bannerRectangle, AdSize.MediumRectangle, AdPosition.BottomLeft);
        bannerView2.LoadAd(new AdRequest.Builder().Build());
        bannerView2.Hide();
    }

    private void RequestInterstitial()
    {
        if (interstitial != null && !interstitial.IsLoaded()) interstitial.LoadAd(new AdRequest.Builder().Build());
    }

    private void RequestRewardBasedVideo()
    {
        if (rewardedAd != null && !rewardedAd.IsLoaded()) rewardedAd.LoadAd(new AdRequest.Builder().Build());
    }

    // ---- First network events ----

    private void HandleOnAdFailedToLoad(object? sender, AdErrorEventArgs args)
    {
        CancelInvoke(RequestInterstitialCall);
        Invoke(RequestInterstitialCall, 2f);
    }

    private void HandleOnAdOpened(object? sender, EventArgs args) => Log.Info("HandleAdOpened event received");

    private void HandleOnAdClosed(object? sender, EventArgs args) => Log.Info("HandleAdClosed event received");

    private void HandleRewardedAdLoaded(object? sender, EventArgs args) => Log.Info("HandleRewardedAdLoaded event received");

    private void HandleRewardedAdFailedToLoad(object? sender, AdErrorEventArgs args) =>
        Log.Info("HandleRewardedAdFailedToLoad event received with message: " + args.Message);

    private void HandleRewardedAdOpening(object? sender, EventArgs args) => Log.Info("HandleRewardedAdOpening event received");

    private void HandleRewardedAdFailedToShow(object? sender, AdErrorEventArgs args) =>
        Log.Info("HandleRewardedAdFailedToShow event received with message: " + args.Message);

    private void HandleRewardedAdClosed(object? sender, EventArgs args) => Log.Info("HandleRewardedAdClosed event received");

    private void HandleUserEarnedReward(object? sender, Reward reward)
    {
        Log.Info("HandleRewardedAdRewarded event received for " + reward.Amount.ToString(CultureInfo.InvariantCulture) + " " + reward.Type);
        RewardGiven();
    }

    // ---- Second network listener ----

    public void OnVideoAdsReady(string placementId) { }

    public void OnVideoAdsDidError(string message) { }

    public void OnVideoAdsDidStart(string placementId) { }

    public void OnVideoAdsDidFinish(string placementId, ShowResult showResult)
    {
        switch (showResult)
        {
            case ShowResult.Finished:
                Log.Info(VideoAds.NetworkName + " Rewarded Ad Finished.");
                RewardGiven();
                break;
            case ShowResult.Skipped:
                Log.Info(VideoAds.NetworkName + " Rewarded Ad Skipped.");
                break;
            default:
                Log.Warning("The ad did not finish due to an error.");
                break;
        }
    }
}
