namespace Longshot.Kit.Visual;

/// <summary>Texts of the whole numbers 0..999, made once, so counters on the HUD allocate nothing while they change.</summary>
public static class NumberText
{
    private static readonly string[] texts = Enumerable.Range(0, 1000).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    public static string Of(int value) => value is >= 0 and < 1000 ? texts[value] : value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
