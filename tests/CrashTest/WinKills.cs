/*
 * Runs a series of kills and checks each one from the store's content. Run reads the state before
 * a kill, lets KillAroundWin start and kill a child game, reads the state again and hands both to
 * CheckWin; CrashRun.Check then examines the store, and a last read must still equal the second.
 * The child is steered by lines of text: it prints "ready" with the reward, waits for "go" and
 * prints "won" once it has paid. Several kills share one folder, so the cash, the completion and
 * the committed values carry over from one kill to the next. Broken rules are collected in the
 * report instead of thrown, so the remaining kills still run.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;

namespace Longshot.CrashTest;

/// <summary>
/// Kills around a won mission: the game plays the campaign's first mission (a first win on a fresh folder, replays
/// after) and is killed just after the first write that follows the winning kill, at a random moment of the win, or
/// once it has paid. The win must then be stored whole or not at all: the reward paid exactly once with the
/// completion kept, or neither; a replay pays again.
/// </summary>
public static class WinKills
{
    private const string StoreName = "settings.db";
    /// <summary>
    /// Limits each single wait on the child, not the whole kill: the "ready" line, the first write
    /// and the "won" line get this long separately.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private enum Moment { AtTheFirstWrite, AnyTime, AfterThePay }

    /// <summary>
    /// Being a record, it compares by value, which Run relies on when it tests a fresh read against
    /// the earlier one.
    /// </summary>
    private sealed record WinState(long Cash, bool Completed);

    public static void Run(CrashSettings settings, CrashReport report, Random random, string root, Action<string> progress)
    {
        var clock = Stopwatch.StartNew();
        string folder = "";
        Dictionary<string, string> committed = new();
        for (int kill = 0; kill < settings.WinKills; kill++)
        {
            // With 5 kills per folder, kills 0 to 4 use win0 and kill 5 opens win1. The committed
            // values describe one store only, so they are emptied together with the change of
            // folder.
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
            var moment = kill % settings.KillsPerFolder == 0
                ? Moment.AtTheFirstWrite
                : random.Next(4) switch { 0 or 1 => Moment.AtTheFirstWrite, 2 => Moment.AnyTime, _ => Moment.AfterThePay };
            string where = $"win kill {kill + 1} ({moment switch { Moment.AtTheFirstWrite => "at the first write of the win", Moment.AnyTime => "at a random moment of the win", _ => "after the pay" }})";
            try
            {
                // Must be read before the child starts, because the pay is measured as the
                // difference from this state.
                var before = Read(store);
                var (reward, paidSeen, trouble) = KillAroundWin(folder, store, moment, random);
                // Counted before the trouble check, so a kill that went wrong is still part of the
                // total that callers compare with the requested number.
                report.WinKills++;
                if (trouble != null)
                {
                    report.Failures.Add($"{where}: {trouble}");
                    continue;
                }
                var after = Read(store);
                // Judged on the state read right after the kill, before CrashRun.Check works on
                // the store, so nothing done there can hide a half-stored win.
                CheckWin(before, after, reward, paidSeen, where, report);
                committed = CrashRun.Check(store, folder, committed, where, fresh: false, report);
                // The win must not be applied late or taken back afterwards: cash and completion
                // both have to be what they were straight after the kill.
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
        // With 500 before and a reward of 200, 700 means paid and 500 means absent, while 600 or
        // 900 is a failure. After such an amount the method returns, since the win can be called
        // neither kept nor absent.
        long paid = after.Cash - before.Cash;
        if (paid != 0 && paid != reward)
        {
            report.Failures.Add($"{where}: the cash went from {before.Cash} to {after.Cash}, not by 0 or the reward {reward}");
            return;
        }
        bool kept = paid == reward;
        if (kept && !after.Completed) report.Failures.Add($"{where}: paid, not completed (cash {before.Cash} -> {after.Cash})");
        // Compared with the earlier state, not with false: in a replay the mission is already
        // completed and rightly stays so without a new pay.
        if (!kept && after.Completed != before.Completed) report.Failures.Add($"{where}: completed, not paid (cash {after.Cash})");
        // Once the child has said "won", losing the pay is no longer an allowed outcome.
        if (paidSeen && !kept) report.Failures.Add($"{where}: the popup had paid but the store holds no pay");
        if (kept) report.WinsKept++;
        else report.WinsAbsent++;
        if (kept && before.Completed) report.ReplaysPaid++;
    }

    /// <summary>Starts the game on its mission, wins it and kills it; returns the mission's pay and whether the popup had paid.</summary>
    private static (long Reward, bool PaidSeen, string? Trouble) KillAroundWin(string folder, string store, Moment moment, Random random)
    {
        // Filled by the output callback on another thread and taken here with a time limit. Both
        // streams are read all along, since a full pipe would block the child; the error text
        // serves only the failure messages.
        var lines = new BlockingCollection<string>();
        var errors = new ConcurrentQueue<string>();
        using var game = Start(folder);
        game.OutputDataReceived += (_, e) => { if (e.Data != null) lines.Add(e.Data); };
        game.ErrorDataReceived += (_, e) => { if (e.Data != null) errors.Enqueue(e.Data); };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            if (!lines.TryTake(out string? ready, Patience) || !ready.StartsWith("ready ", StringComparison.Ordinal))
                return (0, false, $"the game never reached the mission: {string.Join(" ", errors)}");
            // "ready 250" gives a reward of 250.
            long reward = long.Parse(ready["ready ".Length..], System.Globalization.CultureInfo.InvariantCulture);
            string wal = store + "-wal";
            // Taken before "go" is sent, so that even a write made immediately afterwards shows up
            // as a change. SQLite in write-ahead mode writes to the -wal file first, which is why
            // that file is watched.
            var (length, written) = Stamp(wal);
            game.StandardInput.WriteLine("go");
            game.StandardInput.Flush();
            switch (moment)
            {
                case Moment.AtTheFirstWrite:
                    // The wait ends at a changed stamp, at the child's exit or when patience runs
                    // out, and the kill follows in each case. It spins instead of sleeping,
                    // because a sleep could outlast the whole win. The extra delay is a cubed
                    // random fraction of 10 ms, so 0.5 gives 1.25 ms.
                    var until = Stopwatch.StartNew();
                    while (!game.HasExited && until.Elapsed < Patience && Stamp(wal) == (length, written)) Thread.SpinWait(100);
                    // Mostly within the first millisecond: on a disk that syncs at once the writes of a win are that close.
                    Spin((long)(Math.Pow(random.NextDouble(), 3) * Stopwatch.Frequency * 10 / 1000));
                    break;
                case Moment.AnyTime:
                    // Evenly spread over the 400 ms after "go".
                    Spin(random.NextInt64(Stopwatch.Frequency * 400 / 1000));
                    break;
                case Moment.AfterThePay:
                    if (!lines.TryTake(out string? won, Patience) || won != "won")
                        return (reward, false, $"the game never finished the win: {string.Join(" ", errors)}");
                    return (reward, true, Killed(game));
            }
            // Takes only a line that has already arrived, without waiting. A "won" still on its
            // way counts as not seen, which merely leaves out CheckWin's demand that the pay be
            // stored.
            bool paidSeen = lines.TryTake(out string? line) && line == "won";
            return (reward, paidSeen, Killed(game));
        }
        finally
        {
            // Covers the early returns and exceptions too, so no child outlives its kill; on the
            // usual path the game has already been killed by Killed.
            GameLauncher.Kill(game);
        }
    }

    /// <summary>
    /// Notes whether the game had ended before killing it, since afterwards it would have ended
    /// either way. Null means that the kill met a running game; anything else makes the attempt a
    /// failure, not a crash test.
    /// </summary>
    private static string? Killed(Process game)
    {
        bool ended = game.HasExited;
        GameLauncher.Kill(game);
        return ended ? $"the game ended by itself with code {game.ExitCode} before its kill" : null;
    }

    /// <summary>
    /// Starts the crash test program itself as the child, with the option and the folder as its
    /// arguments. The native executable is preferred; where it is absent, the dll is run through
    /// dotnet. Redirected streams require UseShellExecute to be off.
    /// </summary>
    private static Process Start(string folder)
    {
        var start = new ProcessStartInfo { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        string apphost = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Longshot.CrashTest.exe" : "Longshot.CrashTest");
        if (File.Exists(apphost)) start.FileName = apphost;
        else
        {
            start.FileName = "dotnet";
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Longshot.CrashTest.dll"));
        }
        start.ArgumentList.Add(WinChild.Option);
        start.ArgumentList.Add(folder);
        return Process.Start(start)!;
    }

    /// <summary>
    /// Uses length and time together, because a write-ahead file can be overwritten from its start
    /// without growing. A missing file gives -1, so its creation counts as a change as well.
    /// </summary>
    private static (long Length, DateTime Written) Stamp(string path)
    {
        var file = new FileInfo(path);
        return file.Exists ? (file.Length, file.LastWriteTimeUtc) : (-1, default);
    }

    /// <summary>
    /// Counts Stopwatch ticks, of which Stopwatch.Frequency make a second, not TimeSpan ticks.
    /// </summary>
    private static void Spin(long ticks)
    {
        var clock = Stopwatch.StartNew();
        while (clock.ElapsedTicks < ticks) Thread.SpinWait(20);
    }

    /// <summary>The cash and the first mission's completion as the next launch would read them.</summary>
    private static WinState Read(string store)
    {
        // The rows hold fields parted by colons, with the cash in the second. A missing cash row
        // reads as 0 and a missing map row as not completed.
        var rows = StoreCheck.Rows(store);
        long cash = rows.TryGetValue("TotalCash", out string? c) ? long.Parse(c.Split(':')[1], System.Globalization.CultureInfo.InvariantCulture) : 0;
        if (!rows.TryGetValue("SaveMapData", out string? row)) return new WinState(cash, false);
        // The split stops at four parts, so the colons inside the JSON stay in the last one:
        // a:b:c:{"x":1} yields {"x":1}.
        using var document = JsonDocument.Parse(row.Split(':', 4)[3]);
        var completed = document.RootElement.GetProperty("Maps")[0].GetProperty("MissionGroups")[0].GetProperty("Missions")[0].GetProperty("Completed");
        // The flag is stored as JSON text, not as a JSON boolean, hence the comparison with a
        // string.
        return new WinState(cash, completed.GetString() == "true");
    }
}
