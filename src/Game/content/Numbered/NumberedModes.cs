namespace Longshot.Game.Content.Numbered;

/// <summary>The modes of the mode panel, by number: what each adds to every level.</summary>
public static class NumberedModes
{
    public static readonly (string Name, string Description)[] All =
    [
        ("SUPPLY", "Ammunition crates and a spare barrel by your nest."),
        ("RANGE FLAGS", "Orange flags at 50, 100 and 150 m in front of the nest, to judge the drop."),
        ("FORTIFIED", "Sandbags on the corners of your nest to duck behind."),
    ];
}
