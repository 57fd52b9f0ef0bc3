/*
 * Checks how the coin and diamond managers keep their balances in step with the stored ones. A
 * manager loads its balance when it is created and works from that copy afterwards; setting the
 * balance writes the store and then raises the change event. The tests add managers to objects in
 * a bare engine host and read the store through GlobalValue or the host's settings.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Game.State;

namespace Longshot.Game.Tests.State;

public class CurrencyManagerTests : IDisposable
{
    /// <summary>
    /// An exception the engine logs is thrown out of the step that logged it, so it fails a test;
    /// the last test relies on this.
    /// </summary>
    private readonly EngineHost host = new(throwOnLoggedException: true);

    public void Dispose() => host.Dispose();

    [Fact]
    public void FreshInstallStartsAtZeroAndRaisesNothing()
    {
        var raised = new List<int>();
        var obj = new SceneObject("bank");
        var coins = obj.AddComponent<CoinManager>();
        var gold = obj.AddComponent<DiamondManager>();
        coins.CoinChanged += raised.Add;
        gold.DiamondChanged += raised.Add;
        // Frames are run so that an announcement delayed until after creation would be caught as
        // well.
        host.Step(3);
        Assert.Equal(0, coins.Coin);
        Assert.Equal(0, gold.Diamond);
        Assert.Empty(raised);
    }

    [Fact]
    public void CreationLoadsTheStoredBalances()
    {
        GlobalValue.TotalCash = 1250;
        GlobalValue.TotalGold = 30;
        var obj = new SceneObject("bank");
        // Read with no frame run in between, so the balance must be loaded during AddComponent
        // itself.
        Assert.Equal(1250, obj.AddComponent<CoinManager>().Coin);
        Assert.Equal(30, obj.AddComponent<DiamondManager>().Diamond);
    }

    [Fact]
    public void EverySetStoresThenAnnouncesEvenWhenUnchanged()
    {
        var coins = new SceneObject("bank").AddComponent<CoinManager>();
        var seen = new List<(int Value, int Stored)>();
        // The handler reads the store while it is being called, so a pair with equal halves shows
        // that the write came before the announcement.
        coins.CoinChanged += v => seen.Add((v, GlobalValue.TotalCash));
        coins.Coin += 500;
        host.Settings.SetInt("TotalCash", 0); // overwritten by the next set
        // The manager already holds 500, yet the set must write again: skipping it as unchanged
        // would leave the 0 in the store.
        coins.Coin = 500;
        Assert.Equal(new[] { (500, 500), (500, 500) }, seen);
        Assert.Equal(500, host.Settings.GetInt("TotalCash"));
    }

    [Fact]
    public void DiamondSetWritesTotalGoldAtOnce()
    {
        var gold = new SceneObject("bank").AddComponent<DiamondManager>();
        // Null tells no announcement apart from an announced zero.
        int? announced = null;
        gold.DiamondChanged += v => announced = v;
        gold.Diamond = 40;
        Assert.Equal(40, GlobalValue.TotalGold);
        Assert.Equal(40, announced);
    }

    [Fact]
    public void UnsubscribedHandlerStopsReceivingAndUnknownUnsubscribeIsHarmless()
    {
        var coins = new SceneObject("bank").AddComponent<CoinManager>();
        var first = new List<int>();
        var second = new List<int>();
        CoinDelegate a = first.Add, b = second.Add, never = _ => { };
        coins.CoinChanged += a;
        coins.CoinChanged += b;
        coins.Coin = 1;
        coins.CoinChanged -= a;
        // This handler was not subscribed; removing it must neither throw nor disturb the one that
        // remains.
        coins.CoinChanged -= never;
        coins.Coin = 2;
        Assert.Equal(new[] { 1 }, first);
        Assert.Equal(new[] { 1, 2 }, second);
    }

    [Fact]
    public void DirectStoreWriteIsUnseenUntilRecreatedAndThenOverwritten()
    {
        var coins = new SceneObject("bank").AddComponent<CoinManager>();
        coins.Coin = 3000;
        GlobalValue.TotalCash = 0; // a purchase that bypasses the manager
        Assert.Equal(3000, coins.Coin);
        Assert.Equal(0, new SceneObject("again").AddComponent<CoinManager>().Coin);
        // The older manager still counts from its own 3000, so it stores 3100 and the direct write
        // of 0 is lost. Code that spends while a manager is alive has to go through that manager.
        coins.Coin += 100;
        Assert.Equal(3100, GlobalValue.TotalCash);
    }

    [Fact]
    public void PayingHoldsAtTheLargestBalanceAndAStoredNegativeBalanceIsNamedOnceAndReadAsZero()
    {
        GlobalValue.TotalCash = int.MaxValue - 100;
        GlobalValue.TotalGold = -40;
        var bank = new SceneObject("bank");
        var coins = bank.AddComponent<CoinManager>();
        // 200 more than a balance 100 below the largest int would wrap to a negative one; it must
        // stop at the limit, in the manager and in the store.
        coins.Earn(200);
        Assert.Equal((int.MaxValue, int.MaxValue), (coins.Coin, GlobalValue.TotalCash));
        Assert.Equal(0, bank.AddComponent<DiamondManager>().Diamond);
        // A second manager reads the balance again and must also get zero, without a second line
        // in the log.
        Assert.Equal(0, new SceneObject("bank 2").AddComponent<DiamondManager>().Diamond);
        Assert.Single(host.Log.Lines, l => l.Contains("gold balance was -40"));
    }

    [Fact]
    public void AScreenThatSellsWithoutAManagerIsALoudError()
    {
        Assert.Null(Wallets.Cash("test screen"));
        // The lookup itself returns null quietly; the error comes out with the next frame, as an
        // exception.
        Assert.Throws<InvalidOperationException>(() => host.Step());
    }
}
