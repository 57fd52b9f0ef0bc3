namespace Longshot.Game.Ads.Display;

/// <summary>How a full-window ad ended.</summary>
public enum AdCardOutcome
{
    /// <summary>An interstitial closed by the player after its countdown.</summary>
    Closed,
    /// <summary>A video watched to its end.</summary>
    Completed,
    /// <summary>A video the player skipped.</summary>
    Skipped,
}
