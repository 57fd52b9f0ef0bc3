namespace Longshot.Game.Ads.Display;

/// <summary>The two full-window ad layouts.</summary>
public enum AdCardKind
{
    /// <summary>A still card the player closes once its countdown has run out.</summary>
    Interstitial,
    /// <summary>A video with a progress bar that either plays to its end or is skipped.</summary>
    Video,
}
