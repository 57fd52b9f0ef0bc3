using Longshot.Engine.Core;
using Longshot.Engine.Services;

namespace Longshot.Game.State;

/// <summary>
/// A balance in memory over one stored setting: loaded once when created, written through at every change, and
/// announced after it is stored, on every set (also when the value did not change). Spending and paying are
/// read-modify-write on <see cref="Amount"/>; paying holds at the largest integer instead of wrapping, and a
/// stored balance below zero (which no purchase leaves) is named once in the log and read as zero.
/// <see cref="CoinManager"/> and <see cref="DiamondManager"/> are its two faces, each with its own names, stored
/// setting and event.
/// </summary>
public abstract class Balance : Behaviour, IWallet
{
    private int amount;

    /// <summary>The balance in memory; setting it stores it and then announces it.</summary>
    protected int Amount
    {
        get => amount;
        set
        {
            amount = value;
            Stored = value;
            Announce(amount);
        }
    }

    public int Held => amount;

    /// <summary>The stored setting behind this balance.</summary>
    protected abstract int Stored { get; set; }

    /// <summary>What the balance is called in the log.</summary>
    protected abstract string What { get; }

    /// <summary>Raises the face's event with the new balance.</summary>
    protected abstract void Announce(int balance);

    public void Spend(int price) => Amount = amount - Math.Clamp(price, 0, amount);

    /// <summary>Adds a payment, holding at the largest integer.</summary>
    public void Earn(int pay) => Amount = Saturating.Add(amount, Math.Max(0, pay));

    public void Reload()
    {
        amount = ReadStored();
        Announce(amount);
    }

    protected override void Awake() => amount = ReadStored();

    private int ReadStored()
    {
        int stored = Stored;
        if (stored >= 0) return stored;
        Log.WarningOnce("negative " + What, $"The stored {What} was {stored}, below zero; it is read as 0.");
        return 0;
    }
}
