using Longshot.Game.Ads.Display;
using Longshot.Game.Ads.Simulation;

namespace Longshot.Game.Ads.Mobile;

/// <summary>A full-window still ad of the first network; the player may close it once its countdown is over.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    public InterstitialAd(string adUnitId) : base(adUnitId, AdCardKind.Interstitial) { }

    protected override float CardSeconds(AdNetworkSettings settings) => settings.InterstitialCountdown;
}
