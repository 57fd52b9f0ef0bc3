using Longshot.Engine.Settings;

namespace Longshot.Game.State;

/// <summary>
/// The one way the game sells something (a weapon, a part, a skin, a character, a numbered gun): pay the price
/// from the first wallet that holds it and grant the item in one store transaction, so that a crash, a full disk
/// or a refused write never keeps the price without the item or the item without the price. A refused write puts
/// the wallet and, through the caller's undo, the item in memory back as the store still holds them.
/// </summary>
public static class Purchase
{
    /// <param name="price">What the item costs; a negative price costs nothing.</param>
    /// <param name="grant">Gives the item: its flags in memory and their stored form. Runs inside the transaction.</param>
    /// <param name="undo">Takes back what <paramref name="grant"/> changed in memory, when the store refused it.</param>
    /// <param name="wallets">Tried in order: the first that holds the price pays it.</param>
    public static PurchaseOutcome Make(int price, Action grant, Action undo, params IWallet[] wallets)
    {
        price = Math.Max(0, price);
        IWallet? payer = null;
        int most = 0;
        foreach (var wallet in wallets)
        {
            if (wallet.Held >= price)
            {
                payer = wallet;
                break;
            }
            most = Math.Max(most, wallet.Held);
        }
        if (payer == null) return new PurchaseOutcome(PurchaseStatus.Short, price - most);
        bool stored = false;
        try
        {
            stored = StoredSettings.TryRunInTransaction(() =>
            {
                payer.Spend(price);
                grant();
            });
        }
        finally
        {
            if (!stored)
            {
                payer.Reload();
                undo();
            }
        }
        return new PurchaseOutcome(stored ? PurchaseStatus.Bought : PurchaseStatus.NotSaved);
    }
}
