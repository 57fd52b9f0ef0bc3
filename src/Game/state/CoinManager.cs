namespace Longshot.Game.State;

/// <summary>The cash balance over <see cref="GlobalValue.TotalCash"/>; see <see cref="Balance"/>.</summary>
public sealed class CoinManager : Balance
{
    /// <summary>Raised on every set, also when the value did not change, after the balance is stored.</summary>
    public event CoinDelegate? CoinChanged;

    public int Coin
    {
        get => Amount;
        set => Amount = value;
    }

    protected override int Stored
    {
        get => GlobalValue.TotalCash;
        set => GlobalValue.TotalCash = value;
    }

    protected override string What => "cash balance";

    protected override void Announce(int balance) => CoinChanged?.Invoke(balance);
}
