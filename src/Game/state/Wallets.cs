using Longshot.Engine.Core;
using Longshot.Engine.Services;

namespace Longshot.Game.State;

/// <summary>
/// Finds the scene's balance managers for a screen that sells something, once, when the screen starts. A scene
/// that sells without a manager is built wrong: that is logged as an error with the screen's name (a test run
/// fails on it) and the screen sells nothing, rather than paying behind the manager's back.
/// </summary>
public static class Wallets
{
    public static CoinManager? Cash(string screen) => Find<CoinManager>(screen, "cash");

    public static DiamondManager? Gold(string screen) => Find<DiamondManager>(screen, "gold");

    private static T? Find<T>(string screen, string what) where T : Balance
    {
        var found = Objects.FindFirst<T>();
        if (found == null)
            Log.Exception(new InvalidOperationException($"there is no {typeof(T).Name} in the scene"), $"{screen} cannot sell for {what}");
        return found;
    }
}
