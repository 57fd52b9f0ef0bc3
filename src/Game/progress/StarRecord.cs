namespace Longshot.Game.Progress;

/// <summary>
/// The stars won per campaign mission, under "MissionStars": a star once won stays won, so a mission's stars are
/// those of all its attempts together.
/// </summary>
public static class StarRecord
{
    public const string Key = "MissionStars";
    private const string What = "star record";

    public static Dictionary<string, int> Load() =>
        StoredRecord.Read<Dictionary<string, int>>(Key, What, d => d.Values.All(v => v >= 0 && v <= (int)Star.All));

    public static Star Of(int map, int group, int mission) =>
        Load().TryGetValue(MissionKey.Of(map, group, mission), out int bits) ? (Star)bits : Star.None;

    /// <summary>Adds the stars of a win; returns the mission's stars afterwards.</summary>
    public static Star Add(int map, int group, int mission, Star won)
    {
        var all = Load();
        string key = MissionKey.Of(map, group, mission);
        var stars = (all.TryGetValue(key, out int bits) ? (Star)bits : Star.None) | won;
        all[key] = (int)stars;
        StoredRecord.Write(Key, all);
        return stars;
    }

    public static int Count(Star stars) => System.Numerics.BitOperations.PopCount((uint)(stars & Star.All));

    public static int Total() => Load().Values.Sum(v => Count((Star)v));

    /// <summary>Stars won in one group of the campaign, out of three per mission.</summary>
    public static int InGroup(int map, int group, int missions)
    {
        var all = Load();
        int total = 0;
        for (int k = 0; k < missions; k++)
            if (all.TryGetValue(MissionKey.Of(map, group, k), out int bits)) total += Count((Star)bits);
        return total;
    }
}
