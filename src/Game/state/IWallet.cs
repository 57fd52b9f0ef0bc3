namespace Longshot.Game.State;

/// <summary>A balance a price can be paid from: cash, gold, or the numbered levels' own cash.</summary>
public interface IWallet
{
    /// <summary>What the wallet holds now; never below zero.</summary>
    int Held { get; }

    /// <summary>Takes <paramref name="price"/> (at most <see cref="Held"/>) out and stores the new balance.</summary>
    void Spend(int price);

    /// <summary>Puts the balance in memory back to the stored one, after a write the store refused.</summary>
    void Reload();
}
