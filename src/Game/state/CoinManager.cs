using Longshot.Engine.Core;

namespace Longshot.Game.State;

/// <summary>
/// The cash balance in memory, loaded once when created and written through to <see cref="GlobalValue.TotalCash"/>
/// at every change. Spending and paying are read-modify-write on <see cref="Coin"/>.
/// </summary>
public sealed class CoinManager : Behaviour
{
    private int _coin;

    /// <summary>Raised on every set, also when the value did not change, after the balance is stored.</summary>
    public event CoinDelegate? CoinChanged;

    public int Coin
    {
        get => _coin;
        set
        {
            _coin = value;
            GlobalValue.TotalCash = value;
            CoinChanged?.Invoke(_coin);
        }
    }

    protected override void Awake() => _coin = GlobalValue.TotalCash;
}
