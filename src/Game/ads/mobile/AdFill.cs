namespace Longshot.Game.Ads.Mobile;

/// <summary>
/// The loaded ad of a reusable full-window ad object: at most one load in flight, at most one ad held until it
/// is shown. Shared by the interstitial and the rewarded ad, which differ only in how they show it.
/// </summary>
internal sealed class AdFill
{
    private readonly MobileAds network;
    private bool loading;

    public AdFill(MobileAds network) => this.network = network;

    public Display.HouseAd? Ad { get; private set; }

    public bool IsLoaded => Ad != null;

    /// <summary>Starts a load unless one is in flight or an ad is already held.</summary>
    public void Load(Action loaded, Action<AdErrorEventArgs> failed)
    {
        if (loading || Ad != null) return;
        loading = true;
        network.Loads.Start(filled =>
        {
            loading = false;
            if (!filled)
            {
                failed(new AdErrorEventArgs("No fill"));
                return;
            }
            Ad = network.NextHouseAd();
            loaded();
        });
    }

    /// <summary>The held ad has been used up (shown, or failed to play).</summary>
    public void UseUp() => Ad = null;
}
