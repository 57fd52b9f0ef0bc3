namespace Longshot.Game.State;

/// <summary>The end of a purchase, and for one the balance could not pay, the amount still missing.</summary>
public readonly record struct PurchaseOutcome(PurchaseStatus Status, int Missing = 0)
{
    public bool Bought => Status == PurchaseStatus.Bought;
}
