using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;
using Longshot.Game.State;

namespace Longshot.Game.Arsenal;

/// <summary>A price label of a screen that sells: the price in its usual colour, or in red with what went wrong with the last press.</summary>
public static class PriceLabel
{
    public static readonly Color Usual = new(1f, 0.8f, 0.35f);
    public static readonly Color Problem = new(1f, 0.3f, 0.25f);

    /// <summary>Shows <paramref name="price"/>; with <paramref name="outcome"/> of a press that bought nothing, red with why.</summary>
    public static void Show(Label? label, int price, PurchaseOutcome? outcome = null)
    {
        if (label == null) return;
        var shown = outcome ?? new PurchaseOutcome(PurchaseStatus.Bought);
        label.Text = PriceText.Format(price, shown);
        label.Color = shown.Bought ? Usual : Problem;
    }
}
