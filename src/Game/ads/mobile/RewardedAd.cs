using Longshot.Game.Ads.Display;

namespace Longshot.Game.Ads.Mobile;

/// <summary>
/// A rewarded video of the first network. One object is reused for every load. Watched to its end it raises
/// user-earned-reward and then closed; skipped, only closed.
/// </summary>
public sealed class RewardedAd
{
    private readonly MobileAds network;
    private readonly AdFill fill;

    public RewardedAd(string adUnitId)
    {
        network = MobileAds.Current;
        fill = new AdFill(network);
        AdUnitId = adUnitId;
    }

    public string AdUnitId { get; }

    public event EventHandler? OnAdLoaded;
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;
    public event EventHandler? OnAdOpening;
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToShow;
    public event EventHandler<Reward>? OnUserEarnedReward;
    public event EventHandler? OnAdClosed;

    public bool IsLoaded() => fill.IsLoaded;

    /// <summary>Starts a load unless one is in flight or an ad is already loaded.</summary>
    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        fill.Load(() => OnAdLoaded?.Invoke(this, EventArgs.Empty), e => OnAdFailedToLoad?.Invoke(this, e));
    }

    public void Show()
    {
        if (fill.Ad == null)
        {
            OnAdFailedToShow?.Invoke(this, new AdErrorEventArgs("Ad is not ready"));
            return;
        }
        if (network.Settings.FailToShow)
        {
            fill.UseUp();
            OnAdFailedToShow?.Invoke(this, new AdErrorEventArgs("Ad failed to play"));
            return;
        }
        bool shown = AdScreen.Of(network.World).TryShowCard(AdCardKind.Video, MobileAds.NetworkName, fill.Ad,
            MobileAdsTestUnits.IsTestUnit(AdUnitId), network.Settings.VideoLength, Ended);
        if (!shown)
        {
            OnAdFailedToShow?.Invoke(this, new AdErrorEventArgs("Another ad is showing"));
            return;
        }
        fill.UseUp();
        OnAdOpening?.Invoke(this, EventArgs.Empty);
    }

    private void Ended(AdCardOutcome outcome)
    {
        if (outcome == AdCardOutcome.Completed)
            OnUserEarnedReward?.Invoke(this, new Reward(MobileAds.RewardType, MobileAds.RewardAmount));
        OnAdClosed?.Invoke(this, EventArgs.Empty);
    }
}
