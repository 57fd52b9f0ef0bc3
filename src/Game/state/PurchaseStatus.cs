namespace Longshot.Game.State;

/// <summary>How a purchase ended.</summary>
public enum PurchaseStatus
{
    /// <summary>Paid and granted, both stored.</summary>
    Bought,

    /// <summary>No wallet held the price: nothing changed.</summary>
    Short,

    /// <summary>The store refused the purchase: neither the price nor the item was kept, in the store or in memory.</summary>
    NotSaved,
}
