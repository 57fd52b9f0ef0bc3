using Longshot.Engine.Core;

namespace Longshot.Game.Ads.Video;

/// <summary>The second ad network's entry points, on the current world's network.</summary>
public static class VideoAds
{
    public const string NetworkName = "VideoAds";

    /// <summary>The placement that the parameterless ready check asks about.</summary>
    public const string DefaultPlacement = "video";

    public static VideoAdsNetwork Network => VideoAdsNetwork.Of(World.Current);

    public static bool IsInitialized => Network.IsInitialized;

    public static void AddListener(IVideoAdsListener listener) => Network.AddListener(listener);

    public static void RemoveListener(IVideoAdsListener listener) => Network.RemoveListener(listener);

    public static void Initialize(string gameId, bool testMode) => Network.Initialize(gameId, testMode);

    /// <summary>Ready to show the default placement.</summary>
    public static bool IsReady() => Network.IsReady(DefaultPlacement);

    public static bool IsReady(string placementId) => Network.IsReady(placementId);

    public static void Show(string placementId) => Network.Show(placementId);
}
