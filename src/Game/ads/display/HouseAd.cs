namespace Longshot.Game.Ads.Display;

/// <summary>The content of one of our own house ads: a headline and a line of text.</summary>
public sealed record HouseAd(string Headline, string Body)
{
    private static readonly HouseAd[] catalogue =
    {
        new("LONGSHOT PRO", "Every scope unlocked. No waiting."),
        new("Desert Ops Map Pack", "Six new missions under the dunes."),
        new("Marksman Academy", "Sharpen your aim with daily drills."),
        new("Gold Crate Weekend", "Double diamonds on every crate."),
    };

    /// <summary>The house ad shown for the n-th ad a network serves; they take turns.</summary>
    public static HouseAd ForServing(int serial) => catalogue[(int)((uint)serial % catalogue.Length)];
}
