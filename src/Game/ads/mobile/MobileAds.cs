using Longshot.Engine.Core;
using Longshot.Game.Ads.Simulation;

namespace Longshot.Game.Ads.Mobile;

/// <summary>
/// The first ad network of the game, simulated: it serves our own house ads with no network traffic. One per
/// world, holding the behaviour settings and the loads in flight.
/// </summary>
public sealed class MobileAds
{
    public const string NetworkName = "MobileAds";

    /// <summary>Reward granted by every rewarded ad of the network.</summary>
    public const string RewardType = "coins";
    public const double RewardAmount = 500;

    private int served;

    private MobileAds(World world)
    {
        World = world;
        Loads = new AdLoadQueue(world, Settings);
    }

    public static MobileAds Current => Of(Engine.Core.World.Current);

    public static MobileAds Of(World world) => world.Service(w => new MobileAds(w));

    public AdNetworkSettings Settings { get; } = new();

    internal World World { get; }
    internal AdLoadQueue Loads { get; }

    internal Display.HouseAd NextHouseAd() => Display.HouseAd.ForServing(served++);
}
