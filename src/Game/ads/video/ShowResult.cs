namespace Longshot.Game.Ads.Video;

/// <summary>How a shown placement ended.</summary>
public enum ShowResult
{
    Failed,
    Skipped,
    Finished,
}
