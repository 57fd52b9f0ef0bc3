/*
 * Sets up a running ad scene for a test and tears it down again. The constructor clears the static
 * reward flags, registers the scene builder, boots it and steps one frame, after which the
 * properties look up the manager, both networks and the ad screen in that host's world. Tests then
 * move time on with RunUntil or the host itself, and Dispose clears the flags before ending the
 * host.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Game.Ads;
using Longshot.Game.Ads.Display;
using Longshot.Game.Ads.Mobile;
using Longshot.Game.Ads.Video;
using Longshot.Game.Content.Scenes;
using Longshot.Game.State;

namespace Longshot.Game.Tests.Ads;

/// <summary>A scene with the game's ad manager object and a coin and diamond manager, booted and run for one frame (the manager's start).</summary>
public sealed class AdFixture : IDisposable
{
    public AdFixture(bool testAds = false, Action? extraScene = null)
    {
        // These flags are static and outlive a host, so one left set by an earlier test would
        // carry over into this one.
        AdMobManager.isCash = AdMobManager.isDiamond = AdMobManager.isEnergy = AdMobManager.isNextLevel = false;
        // The builder runs at Boot, so testAds is set and the extraScene objects exist before the
        // first frame is stepped.
        Host.World.Scenes.Register("Ads", () =>
        {
            var ads = AdManagerObject.Build();
            ads.testAds = testAds;
            var wallet = new SceneObject("Wallet");
            wallet.AddComponent<CoinManager>();
            wallet.AddComponent<DiamondManager>();
            extraScene?.Invoke();
        });
        Host.Boot("Ads");
        Host.Step();
    }

    public EngineHost Host { get; } = new(throwOnLoggedException: true);
    public AdMobManager Ads => AdMobManager.Instance;
    public AdNetworkSettingsPair Networks => new(MobileAds.Of(Host.World).Settings, VideoAdsNetwork.Of(Host.World).Settings);
    public AdScreen Screen => AdScreen.Of(Host.World);
    /// <summary>
    /// Null while no full-window ad is up, which is how tests tell that a request showed nothing.
    /// </summary>
    public AdCard? Card => Screen.Card;
    public int Coins => Objects.FindFirst<CoinManager>()!.Coin;

    public bool Logged(string line) => Host.Log.Contains(line);

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed since the run began.</summary>
    public void RunUntil(float seconds)
    {
        while (Host.World.Clock.TimeExact < seconds) Host.Step();
    }

    public void Dispose()
    {
        AdMobManager.isCash = AdMobManager.isDiamond = AdMobManager.isEnergy = AdMobManager.isNextLevel = false;
        Host.Dispose();
    }
}

public readonly record struct AdNetworkSettingsPair(Longshot.Game.Ads.Simulation.AdNetworkSettings First, Longshot.Game.Ads.Simulation.AdNetworkSettings Second);
