using Longshot.Game.Ads.Display;
using Longshot.Game.Ads.Simulation;

namespace Longshot.Game.Ads.Mobile;

/// <summary>
/// A full-window ad of the first network, interstitial or rewarded video. One object is reused for every load: a
/// load fills it, a show uses the fill up and puts the card on screen until the player closes or skips it, or it
/// plays to its end. A show that cannot happen says why through <see cref="OnAdFailedToShow"/>.
/// </summary>
public abstract class FullScreenAd
{
    private readonly MobileAds network;
    private readonly AdFill fill;
    private readonly AdCardKind kind;

    protected FullScreenAd(string adUnitId, AdCardKind kind)
    {
        network = MobileAds.Current;
        fill = new AdFill(network);
        AdUnitId = adUnitId;
        this.kind = kind;
    }

    public string AdUnitId { get; }

    public event EventHandler? OnAdLoaded;
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;
    public event EventHandler? OnAdOpening;
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToShow;
    public event EventHandler? OnAdClosed;

    public bool IsLoaded() => fill.IsLoaded;

    /// <summary>Starts a load unless one is in flight or an ad is already loaded.</summary>
    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        fill.Load(() => OnAdLoaded?.Invoke(this, EventArgs.Empty), e => OnAdFailedToLoad?.Invoke(this, e));
    }

    /// <summary>Shows the loaded ad; when none is loaded, playing fails or another ad is on screen, reports the failure.</summary>
    public void Show()
    {
        if (fill.Ad == null)
        {
            FailToShow("Ad is not ready");
            return;
        }
        var pacing = InterstitialPacing.Of(network.World);
        if (kind == AdCardKind.Interstitial && !pacing.Allows)
        {
            FailToShow("No fill"); // too soon after the last interstitial; the held ad stays for later
            return;
        }
        if (network.Settings.FailToShow)
        {
            fill.UseUp();
            FailToShow("Ad failed to play");
            return;
        }
        bool shown = AdScreen.Of(network.World).TryShowCard(kind, MobileAds.NetworkName, fill.Ad,
            MobileAdsTestUnits.IsTestUnit(AdUnitId), CardSeconds(network.Settings), Ended);
        if (!shown)
        {
            FailToShow("Another ad is showing");
            return;
        }
        fill.UseUp();
        if (kind == AdCardKind.Interstitial) pacing.Shown();
        OnAdOpening?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>How long the card stays before it can be closed (interstitial) or plays (video).</summary>
    protected abstract float CardSeconds(AdNetworkSettings settings);

    /// <summary>The card left the screen; runs before <see cref="OnAdClosed"/>.</summary>
    protected virtual void OnCardEnded(AdCardOutcome outcome) { }

    private void FailToShow(string why) => OnAdFailedToShow?.Invoke(this, new AdErrorEventArgs(why));

    private void Ended(AdCardOutcome outcome)
    {
        OnCardEnded(outcome);
        OnAdClosed?.Invoke(this, EventArgs.Empty);
    }
}
