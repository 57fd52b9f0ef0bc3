using System.Diagnostics;
using System.Text.Json;

namespace Longshot.CrashTest;

/// <summary>
/// Kills around a won mission: the game plays the campaign's first mission (a first win on a fresh folder, replays
/// after) and is killed just after the first write that follows the winning kill, at a random moment of the win, or
/// once it has paid. The win must then be stored whole or not at all: the reward paid exactly once with the
/// completion kept and the career's win counted, or none of them; a replay pays again.
/// </summary>
public static class WinKills
{
    private const string StoreName = "settings.db";

    private sealed record WinState(long Cash, bool Completed, long CareerWins);

    public static void Run(CrashSettings settings, CrashReport report, Random random, string root, Action<string> progress)
    {
        var clock = Stopwatch.StartNew();
        string folder = "";
        Dictionary<string, string> committed = new();
        for (int kill = 0; kill < settings.WinKills; kill++)
        {
            if (kill % settings.KillsPerFolder == 0)
            {
                folder = Path.Combine(root, $"win{kill / settings.KillsPerFolder}");
                Directory.CreateDirectory(folder);
                StoreCheck.CreateAgreed(Path.Combine(folder, StoreName));
                committed = new();
            }
            string store = Path.Combine(folder, StoreName);
            // A folder's first win, and half the replays, are killed at the win's first write, where a win stored
            // in parts would be cut in two.
            var moment = ChildKill.Pick(random, first: kill % settings.KillsPerFolder == 0);
            string where = $"win kill {kill + 1} ({ChildKill.Describe(moment)} of the win)";
            try
            {
                var before = Read(store);
                var (reward, paidSeen, trouble) = KillAroundWin(folder, store, moment, random);
                report.WinKills++;
                if (trouble != null)
                {
                    report.Failures.Add($"{where}: {trouble}");
                    continue;
                }
                var after = Read(store);
                CheckWin(before, after, reward, paidSeen, where, report);
                committed = CrashRun.Check(store, folder, committed, where, fresh: false, report);
                if (Read(store) != after) report.Failures.Add($"{where}: the next launch changed the cash or the completion");
            }
            catch (Exception e) when (e is Microsoft.Data.Sqlite.SqliteException or IOException or JsonException)
            {
                report.Failures.Add($"{where}: the store could not be checked: {e.Message}");
            }
            if (kill % 10 == 9) progress($"CrashTest: {kill + 1} win kills, {report.Failures.Count} failures, {clock.Elapsed.TotalSeconds:F0} s");
        }
    }

    private static void CheckWin(WinState before, WinState after, long reward, bool paidSeen, string where, CrashReport report)
    {
        long paid = after.Cash - before.Cash;
        if (paid != 0 && paid != reward)
        {
            report.Failures.Add($"{where}: the cash went from {before.Cash} to {after.Cash}, not by 0 or the reward {reward}");
            return;
        }
        bool kept = paid == reward;
        if (kept && !after.Completed) report.Failures.Add($"{where}: paid, not completed (cash {before.Cash} -> {after.Cash})");
        if (!kept && after.Completed != before.Completed) report.Failures.Add($"{where}: completed, not paid (cash {after.Cash})");
        if (paidSeen && !kept) report.Failures.Add($"{where}: the popup had paid but the store holds no pay");
        long counted = after.CareerWins - before.CareerWins;
        if (counted != (kept ? 1 : 0)) report.Failures.Add($"{where}: the career counted {counted} wins for a win {(kept ? "kept" : "not kept")}");
        if (kept) report.WinsKept++;
        else report.WinsAbsent++;
        if (kept && before.Completed) report.ReplaysPaid++;
    }

    /// <summary>Starts the game on its mission, wins it and kills it; returns the mission's pay and whether the popup had paid.</summary>
    private static (long Reward, bool PaidSeen, string? Trouble) KillAroundWin(string folder, string store, ChildKill.Moment moment, Random random)
    {
        var outcome = ChildKill.Run(store, moment, random, WinChild.Option, folder);
        long reward = long.TryParse(outcome.Ready, System.Globalization.CultureInfo.InvariantCulture, out long r) ? r : 0;
        return (reward, outcome.DoneSeen, outcome.Trouble);
    }

    /// <summary>The cash and the first mission's completion as the next launch would read them.</summary>
    private static WinState Read(string store)
    {
        var rows = StoreCheck.Rows(store);
        long cash = rows.TryGetValue("TotalCash", out string? c) ? long.Parse(c.Split(':')[1], System.Globalization.CultureInfo.InvariantCulture) : 0;
        long careerWins = 0;
        if (rows.TryGetValue("CareerRecord", out string? career))
        {
            using var record = JsonDocument.Parse(career.Split(':', 4)[3]);
            careerWins = record.RootElement.TryGetProperty("MissionsWon", out var won) ? won.GetInt64() : 0;
        }
        if (!rows.TryGetValue("SaveMapData", out string? row)) return new WinState(cash, false, careerWins);
        using var document = JsonDocument.Parse(row.Split(':', 4)[3]);
        var completed = document.RootElement.GetProperty("Maps")[0].GetProperty("MissionGroups")[0].GetProperty("Missions")[0].GetProperty("Completed");
        return new WinState(cash, completed.GetString() == "true", careerWins);
    }
}
