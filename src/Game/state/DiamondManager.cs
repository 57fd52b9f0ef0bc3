namespace Longshot.Game.State;

/// <summary>The gold balance over <see cref="GlobalValue.TotalGold"/>; see <see cref="Balance"/>.</summary>
public sealed class DiamondManager : Balance
{
    /// <summary>Raised on every set, also when the value did not change, after the balance is stored.</summary>
    public event DiamondDelegate? DiamondChanged;

    public int Diamond
    {
        get => Amount;
        set => Amount = value;
    }

    protected override int Stored
    {
        get => GlobalValue.TotalGold;
        set => GlobalValue.TotalGold = value;
    }

    protected override string What => "gold balance";

    protected override void Announce(int balance) => DiamondChanged?.Invoke(balance);
}
