using Longshot.Engine.Core;

namespace Longshot.Game.State;

/// <summary>
/// A balance in memory over one stored setting: loaded once when created, written through at every change, and
/// announced after it is stored, on every set (also when the value did not change). Spending and paying are
/// read-modify-write on <see cref="Amount"/>. <see cref="CoinManager"/> and <see cref="DiamondManager"/> are its
/// two faces, each with its own names, stored setting and event.
/// </summary>
public abstract class Balance : Behaviour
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

    /// <summary>The stored setting behind this balance.</summary>
    protected abstract int Stored { get; set; }

    /// <summary>Raises the face's event with the new balance.</summary>
    protected abstract void Announce(int balance);

    protected override void Awake() => amount = Stored;
}
