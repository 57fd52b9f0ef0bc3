namespace Longshot.Game.Ads.Simulation;

/// <summary>
/// How a simulated ad network behaves: how long a load takes, how often a load is filled, and whether showing
/// fails. Tests and players change these to see the fallbacks between the two networks.
/// </summary>
public sealed class AdNetworkSettings
{
    private float fillRate = 1f;
    private float loadDelay = 0.5f;

    /// <summary>Share of loads that succeed, 0..1; 0 makes every load fail with "No fill".</summary>
    public float FillRate
    {
        get => fillRate;
        set => fillRate = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Seconds of game time a load takes before it succeeds or fails.</summary>
    public float LoadDelay
    {
        get => loadDelay;
        set => loadDelay = Math.Max(0f, value);
    }

    /// <summary>When set, every show of a loaded full-window ad fails instead of opening.</summary>
    public bool FailToShow { get; set; }

    /// <summary>Seconds the player must watch an interstitial before it can be closed (real time).</summary>
    public float InterstitialCountdown { get; set; } = 3f;

    /// <summary>Length of a video ad in real seconds.</summary>
    public float VideoLength { get; set; } = 6f;
}
