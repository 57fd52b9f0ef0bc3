using Longshot.Game.Ads.Display;

namespace Longshot.Game.Ads.Mobile;

/// <summary>
/// A full-window still ad of the first network. One object is reused for every load: a load fills it, a show
/// uses the fill up and puts the card on screen until the player closes it.
/// </summary>
public sealed class InterstitialAd
{
    private readonly MobileAds network;
    private HouseAd? fill;
    private bool loading;

    public InterstitialAd(string adUnitId)
    {
        network = MobileAds.Current;
        AdUnitId = adUnitId;
    }

    public string AdUnitId { get; }

    public event EventHandler? OnAdLoaded;
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;
    public event EventHandler? OnAdOpening;
    public event EventHandler? OnAdClosed;

    public bool IsLoaded() => fill != null;

    /// <summary>Starts a load unless one is in flight or an ad is already loaded.</summary>
    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (loading || fill != null) return;
        loading = true;
        network.Loads.Start(filled =>
        {
            loading = false;
            if (!filled)
            {
                OnAdFailedToLoad?.Invoke(this, new AdErrorEventArgs("No fill"));
                return;
            }
            fill = network.NextHouseAd();
            OnAdLoaded?.Invoke(this, EventArgs.Empty);
        });
    }

    /// <summary>Shows the loaded ad; does nothing when none is loaded, showing fails, or another ad is on screen.</summary>
    public void Show()
    {
        if (fill == null || network.Settings.FailToShow) return;
        bool shown = AdScreen.Of(network.World).TryShowCard(AdCardKind.Interstitial, MobileAds.NetworkName, fill,
            MobileAdsTestUnits.IsTestUnit(AdUnitId), network.Settings.InterstitialCountdown,
            _ => OnAdClosed?.Invoke(this, EventArgs.Empty));
        if (!shown) return;
        fill = null;
        OnAdOpening?.Invoke(this, EventArgs.Empty);
    }
}
