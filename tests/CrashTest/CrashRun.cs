using System.Diagnostics;

namespace Longshot.CrashTest;

/// <summary>
/// The crash run: on each fresh data folder the first kill aims at the first write (the first run's, or the new
/// store's) or falls at a random early moment, the next ones at random moments of steady play; after every kill the
/// store is checked and a short launch must end cleanly. The kills around a won mission follow (<see cref="WinKills"/>),
/// then those around each kind of purchase and a numbered level's win (<see cref="SaleKills"/>).
/// </summary>
public static class CrashRun
{
    private const string StoreName = "settings.db";
    private static readonly string[] Troubles = ["[Exception]", "[Error]", "[Warning]"];

    public static CrashReport Execute(CrashSettings settings, Action<string> progress)
    {
        var report = new CrashReport(settings);
        var random = new Random(settings.Seed);
        var clock = Stopwatch.StartNew();
        string root = Directory.CreateTempSubdirectory("longshot-crash-").FullName;
        try
        {
            Dictionary<string, string> committed = new();
            string folder = "";
            for (int kill = 0; kill < settings.Kills; kill++)
            {
                bool fresh = kill % settings.KillsPerFolder == 0;
                int life = kill / settings.KillsPerFolder;
                if (fresh)
                {
                    folder = Path.Combine(root, $"life{life}");
                    Directory.CreateDirectory(folder);
                    // Most folders hold only the player's consent, so that the game goes on to its first run; every
                    // fourth is empty, so that the kill falls while the game creates its store.
                    if (life % 4 != 3) StoreCheck.CreateAgreed(Path.Combine(folder, StoreName));
                    else report.EmptyFolders++;
                    committed = new();
                }
                string store = Path.Combine(folder, StoreName);
                if (File.Exists(store))
                {
                    StoreCheck.WriteMarker(store, kill);
                    committed[StoreCheck.MarkerKey] = $"0:{kill}::";
                }

                bool aimed = fresh && random.Next(4) != 0;
                if (KillOnce(folder, store, aimed, random, settings)) report.ExitedBeforeKill++;
                report.Kills++;
                if (aimed) report.AimedAtFirstWrite++;

                string where = $"kill {kill + 1} ({(aimed ? "aimed at the first write" : fresh ? "early in a first launch" : "steady play")})";
                try
                {
                    committed = Check(store, folder, committed, where, fresh, report);
                }
                catch (Exception e) when (e is Microsoft.Data.Sqlite.SqliteException or IOException)
                {
                    report.Failures.Add($"{where}: the store could not be checked: {e.Message}");
                }
                if (kill % 10 == 9) progress($"CrashTest: {kill + 1} kills, {report.Failures.Count} failures, {clock.Elapsed.TotalSeconds:F0} s");
            }
            WinKills.Run(settings, report, random, root, progress);
            SaleKills.Run(settings, report, random, root, progress);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
            report.Elapsed = clock.Elapsed;
        }
        return report;
    }

    /// <summary>Starts the game and kills it; true when it ended by itself first.</summary>
    private static bool KillOnce(string folder, string store, bool aimed, Random random, CrashSettings settings)
    {
        using var game = GameLauncher.Start(folder, GameLauncher.EndlessFrames);
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        if (aimed)
        {
            // The first write to a fresh folder is the first run's (or the new store's): kill at a random moment
            // of the 15 ms after the log starts to grow, which spans all of its writes.
            string wal = store + "-wal";
            var until = Stopwatch.StartNew();
            while (!game.HasExited && until.Elapsed < TimeSpan.FromSeconds(20) && !(File.Exists(wal) && new FileInfo(wal).Length > 0))
                Thread.SpinWait(200);
            var extra = Stopwatch.StartNew();
            long ticks = random.NextInt64(Stopwatch.Frequency * 15 / 1000);
            while (extra.ElapsedTicks < ticks) Thread.SpinWait(20);
        }
        else
        {
            Thread.Sleep(random.Next((int)settings.LatestKill.TotalMilliseconds));
        }
        bool ended = game.HasExited;
        GameLauncher.Kill(game);
        return ended;
    }

    /// <summary>Checks the store left by the kill and the launch after it; returns the keys now committed.</summary>
    internal static Dictionary<string, string> Check(
        string store, string folder, Dictionary<string, string> committed, string where, bool fresh, CrashReport report)
    {
        string integrity = StoreCheck.Integrity(store);
        if (integrity != "ok") report.Failures.Add($"{where}: integrity check says {integrity}");
        var rows = StoreCheck.Rows(store);
        foreach (var (key, value) in committed)
        {
            if (!rows.TryGetValue(key, out string? now)) report.Failures.Add($"{where}: committed key '{key}' is gone");
            else if (key == StoreCheck.MarkerKey && now != value) report.Failures.Add($"{where}: '{key}' holds {now}, not {value}");
        }
        if (StoreCheck.FirstRunProblem(rows, out bool done) is { } problem) report.Failures.Add($"{where}: {problem}");
        if (fresh)
        {
            if (done) report.FoundFirstRunDone++;
            else report.FoundFirstRunAbsent++;
        }

        string log = Path.Combine(folder, "longshot.log");
        long logBefore = File.Exists(log) ? new FileInfo(log).Length : 0;
        var next = GameLauncher.RunToEnd(folder, frames: 30);
        if (next.ExitCode != 0 || next.Errors.Length > 0)
            report.Failures.Add($"{where}: the next launch exited {next.ExitCode}: {next.Errors.Trim()}");
        foreach (string? line in NewLines(log, logBefore).Where(l => Troubles.Any(t => l.Contains(t, StringComparison.Ordinal))))
            report.Failures.Add($"{where}: the next launch logged: {line}");

        var after = StoreCheck.Rows(store);
        if (StoreCheck.FirstRunProblem(after, out _) is { } later) report.Failures.Add($"{where}, after the next launch: {later}");
        return after;
    }

    private static IEnumerable<string> NewLines(string log, long from)
    {
        if (!File.Exists(log)) return [];
        using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        stream.Seek(from, SeekOrigin.Begin);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
