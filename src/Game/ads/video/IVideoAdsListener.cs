/*
 * Carries callbacks to objects registered through VideoAds.AddListener.
 */
namespace Longshot.Game.Ads.Video;

/// <summary>Receives the second ad network's callbacks.</summary>
public interface IVideoAdsListener
{
    void OnVideoAdsReady(string placementId);
    void OnVideoAdsDidError(string message);
    void OnVideoAdsDidStart(string placementId);
    /// <summary>
    /// Check showResult, since a placement can also end as Skipped or Failed.
    /// </summary>
    void OnVideoAdsDidFinish(string placementId, ShowResult showResult);
}
