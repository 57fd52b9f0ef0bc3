using Longshot.Game.Ads;

namespace Longshot.Game.Mission;

/// <summary>The ad calls the in-mission popups make.</summary>
public static class PopupAds
{
    /// <summary>When a popup opens: banner, rectangle and interstitial, in this order.</summary>
    public static void ShowOnOpen()
    {
        var ads = AdMobManager.Instance;
        ads.ShowAdMobBanner();
        ads.ShowAdMobRectangle();
        ads.ShowInterstitial();
    }

    public static void HideBanner() => AdMobManager.Instance.HideAdMobBanner();
}
