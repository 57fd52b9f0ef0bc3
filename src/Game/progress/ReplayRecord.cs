namespace Longshot.Game.Progress;

/// <summary>How many replays of each campaign mission have been paid, under "MissionReplays"; each pays less than the one before.</summary>
public static class ReplayRecord
{
    public const string Key = "MissionReplays";
    private const string What = "replay record";

    public static int PaidReplays(int map, int group, int mission) =>
        Load().TryGetValue(MissionKey.Of(map, group, mission), out int paid) ? paid : 0;

    /// <summary>Counts one more paid replay; run it in the transaction that pays it.</summary>
    public static void AddPaid(int map, int group, int mission)
    {
        var all = Load();
        string key = MissionKey.Of(map, group, mission);
        all[key] = (all.TryGetValue(key, out int paid) ? paid : 0) + 1;
        StoredRecord.Write(Key, all);
    }

    private static Dictionary<string, int> Load() => StoredRecord.Read<Dictionary<string, int>>(Key, What, d => d.Values.All(v => v >= 0));
}
