using Longshot.Engine.Core;

namespace Longshot.Game.Ads.Simulation;

/// <summary>
/// How often the simulated networks fill a full-window interstitial, as real networks cap it: within the stored
/// "AdMinSecondsBetween" seconds of real time (default 180; 0 turns the cap off) after the last one appeared, an
/// interstitial gets no fill and nothing shows. Rewarded videos, which the player asks for, are not capped.
/// </summary>
public sealed class InterstitialPacing
{
    public const string MinSecondsKey = "AdMinSecondsBetween";
    public const int DefaultMinSeconds = 180;

    private readonly World world;
    private double? lastShown;

    private InterstitialPacing(World world) => this.world = world;

    public static InterstitialPacing Of(World world) => world.Service(w => new InterstitialPacing(w));

    /// <summary>The stored spacing in seconds; absent reads as the default, below 0 as 0.</summary>
    public int MinSeconds => world.Settings.HasKey(MinSecondsKey) ? Math.Max(0, world.Settings.GetInt(MinSecondsKey)) : DefaultMinSeconds;

    /// <summary>An interstitial may fill now.</summary>
    public bool Allows => lastShown is not { } at || MinSeconds == 0 || world.Clock.UnscaledTimeExact - at >= MinSeconds;

    /// <summary>An interstitial has just appeared on screen.</summary>
    public void Shown() => lastShown = world.Clock.UnscaledTimeExact;
}
