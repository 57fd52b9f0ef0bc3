namespace Longshot.Game.Ads.Mobile;

/// <summary>The network's published test ad units: they always serve ads labelled as tests.</summary>
public static class MobileAdsTestUnits
{
    public const string Banner = "house-test/banner";
    public const string Interstitial = "house-test/interstitial";
    public const string Rewarded = "house-test/rewarded";

    public static bool IsTestUnit(string adUnitId) => adUnitId.StartsWith("house-test/", StringComparison.Ordinal);
}
