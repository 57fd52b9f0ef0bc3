/*
 * Follows the top panel's balances from the coin and diamond managers to its labels, and checks
 * where the panel sits. Changes made through the managers must arrive by event, while values put
 * straight into the store must appear when the panel is built.
 */
using System.Reflection;
using Longshot.Engine.Core;
using Longshot.Game.Frontend;
using Longshot.Game.State;

namespace Longshot.Game.Tests.Frontend;

/// <summary>The top panel's live balances: subscribed while it lives, unsubscribed when it goes.</summary>
public class TopPanelTests : IDisposable
{
    private readonly MenuFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A field-like event keeps its delegate in a private field of the same name, which reflection
    /// reads here. With no subscribers the field is null and the result is an empty array. Giving
    /// the event custom accessors would break this lookup.
    /// </summary>
    private static Delegate[] Subscribers<T>(T manager, string eventName) where T : class =>
        (typeof(T).GetField(eventName, BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(manager) as Delegate)?.GetInvocationList() ?? [];

    [Fact]
    public void BalancesShowAtOnceWhenTheyChangeAndTheHandlersGoWithThePanel()
    {
        var coins = Objects.FindFirst<CoinManager>()!;
        var gold = Objects.FindFirst<DiamondManager>()!;
        var panel = game.Window<TopPanelController>()!;

        coins.Coin = 1250;
        gold.Diamond = 42;
        // No frame is run after the setters, so the labels must be updated within the change
        // itself.
        Assert.Equal("1250", panel.txtCoins!.Text);
        Assert.Equal("42", panel.txtDiamonds!.Text);
        Assert.Contains(Subscribers(coins, nameof(CoinManager.CoinChanged)), d => ReferenceEquals(d.Target, panel));
        Assert.Contains(Subscribers(gold, nameof(DiamondManager.DiamondChanged)), d => ReferenceEquals(d.Target, panel));

        panel.Dispose();
        game.Host.Step();
        Assert.DoesNotContain(Subscribers(coins, nameof(CoinManager.CoinChanged)), d => ReferenceEquals(d.Target, panel));
        Assert.DoesNotContain(Subscribers(gold, nameof(DiamondManager.DiamondChanged)), d => ReferenceEquals(d.Target, panel));
        coins.Coin = 5;
        Assert.Equal("1250", panel.txtCoins.Text);
    }

    [Fact]
    public void TheStoredBalanceShowsWhenThePanelOpens()
    {
        // Bypasses the managers, so no change event is raised; Home reloads the menu and the new
        // panel has to read the store.
        game.Store.SetInt("TotalCash", 900);
        game.Store.SetInt("TotalGold", 7);
        game.Home();
        Assert.Equal("900", game.Label("txtCash").Text);
        Assert.Equal("7", game.Label("txtGold").Text);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    [InlineData(600, 1000)]
    public void TheTopPanelSitsAtTheTopOfTheWindowInAnyShape(int width, int height)
    {
        using var portrait = new MenuFixture(screen: new System.Numerics.Vector2(width, height));
        var back = portrait.Button("btnBack").Rect.ComputeScreenRect();
        // The button's top edge must lie in the upper 12% of the window: at a height of 720 that
        // is 86.4 px.
        Assert.InRange(back.Y, 0f, 0.12f * height);
    }
}
