using Longshot.Game.Ads.Display;

namespace Longshot.Game.Ads.Mobile;

/// <summary>
/// A full-window still ad of the first network. One object is reused for every load: a load fills it, a show
/// uses the fill up and puts the card on screen until the player closes it.
/// </summary>
public sealed class InterstitialAd
{
    private readonly MobileAds network;
    private readonly AdFill fill;

    public InterstitialAd(string adUnitId)
    {
        network = MobileAds.Current;
        fill = new AdFill(network);
        AdUnitId = adUnitId;
    }

    public string AdUnitId { get; }

    public event EventHandler? OnAdLoaded;
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;
    public event EventHandler? OnAdOpening;
    public event EventHandler? OnAdClosed;

    public bool IsLoaded() => fill.IsLoaded;

    /// <summary>Starts a load unless one is in flight or an ad is already loaded.</summary>
    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        fill.Load(() => OnAdLoaded?.Invoke(this, EventArgs.Empty), e => OnAdFailedToLoad?.Invoke(this, e));
    }

    /// <summary>Shows the loaded ad; does nothing when none is loaded, showing fails, or another ad is on screen.</summary>
    public void Show()
    {
        if (fill.Ad == null || network.Settings.FailToShow) return;
        bool shown = AdScreen.Of(network.World).TryShowCard(AdCardKind.Interstitial, MobileAds.NetworkName, fill.Ad,
            MobileAdsTestUnits.IsTestUnit(AdUnitId), network.Settings.InterstitialCountdown,
            _ => OnAdClosed?.Invoke(this, EventArgs.Empty));
        if (!shown) return;
        fill.UseUp();
        OnAdOpening?.Invoke(this, EventArgs.Empty);
    }
}
