namespace Longshot.Game.Tests.Content;

/// <summary>
/// The first-run documents of the shipped content, spelled out from its shape alone, independently of the
/// game's writer.
/// </summary>
public static class ShippedDocuments
{
    private static string Flag(bool on) => on ? "\"true\"" : "\"false\"";

    private static string Array(IEnumerable<string> elements) => "[ " + string.Join(", ", elements) + " ]";

    /// <summary>Six regions of three groups of six missions; only the first path is open.</summary>
    public static string Campaign()
    {
        string Mission(bool first) => $"{{\"unlock\":{Flag(first)}, \"selected\":{Flag(first)}, \"Completed\":\"false\"}}";
        string Group(bool first) => $"{{\"unlock\":{Flag(first)}, \"selected\":{Flag(first)}, \"Completed\":\"false\", \"Missions\":" +
                                    Array(Enumerable.Range(0, 6).Select(k => Mission(first && k == 0))) + "}";
        string Map(bool first) => $"{{\"unlock\":{Flag(first)}, \"selected\":{Flag(first)}, \"Completed\":\"false\", \"MissionGroups\":" +
                                  Array(Enumerable.Range(0, 3).Select(j => Group(first && j == 0))) + "}";
        return "{\"Maps\":" + Array(Enumerable.Range(0, 6).Select(i => Map(i == 0))) + "}";
    }

    /// <summary>Categories of 4, 3 and 3 weapons; the starter is weapon 0 of category 0.</summary>
    public static string Weapons()
    {
        string Weapon(bool starter) => $"{{\"unlock\":{Flag(starter)}, \"buy\":{Flag(starter)}, \"selected\":{Flag(starter)}}}";
        string Category(int count, int i) => $"{{\"selected\":{Flag(i == 0)}, \"WeaponsList\":" +
                                             Array(Enumerable.Range(0, count).Select(j => Weapon(i == 0 && j == 0))) + "}";
        return "{\"Weapons\":" + Array(new[] { 4, 3, 3 }.Select(Category)) + "}";
    }

    /// <summary>Four characters; the first is owned and chosen.</summary>
    public static string Characters() =>
        "{\"Characters\":" + Array(Enumerable.Range(0, 4).Select(i => $"{{\"unlock\":{Flag(i == 0)}, \"selected\":{Flag(i == 0)}}}")) + "}";
}
