namespace Longshot.Game.Progress;

/// <summary>Personal bests per campaign mission, under "MissionBests"; only wins set them.</summary>
public static class BestRecord
{
    public const string Key = "MissionBests";
    private const string What = "personal-best record";

    public static Dictionary<string, MissionBest> Load() =>
        StoredRecord.Read<Dictionary<string, MissionBest>>(Key, What, d => d.Values.All(b => b != null && b.IsSound));

    public static MissionBest? Of(int map, int group, int mission) => Of(MissionKey.Of(map, group, mission));

    /// <summary>The bests kept under a mission's own key (a player's mission, by its file).</summary>
    public static MissionBest? Of(string key) => Load().TryGetValue(key, out var best) ? best : null;

    public static NewBests Add(int map, int group, int mission, float seconds, int shots, float longestKill) =>
        Add(MissionKey.Of(map, group, mission), seconds, shots, longestKill);

    /// <summary>Keeps what this win beats; says which of the three it beat (all three on a first win).</summary>
    public static NewBests Add(string key, float seconds, int shots, float longestKill)
    {
        var all = Load();
        all.TryGetValue(key, out var old);
        var beat = new NewBests(
            old == null || seconds < old.Seconds,
            old == null || shots < old.Shots,
            longestKill > 0f && (old == null || longestKill > old.LongestKill));
        all[key] = new MissionBest
        {
            Seconds = beat.Time ? seconds : old!.Seconds,
            Shots = beat.Shots ? shots : old!.Shots,
            LongestKill = beat.Kill ? longestKill : old?.LongestKill ?? 0f,
        };
        StoredRecord.Write(Key, all);
        return beat;
    }
}
