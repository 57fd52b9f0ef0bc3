using System.Collections.Concurrent;
using System.Diagnostics;

namespace Longshot.CrashTest;

/// <summary>
/// One aimed kill of a child game: the child says "ready ..." once it is set up, waits for a line, makes its burst
/// of writes (a win, a purchase), says "done" and runs on. It is killed just after the first write of the burst
/// (mostly within its first millisecond), at a random moment of it, or once it is done.
/// </summary>
public static class ChildKill
{
    public enum Moment { AtTheFirstWrite, AnyTime, AfterTheWrites }

    public const string Done = "done";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>What the kill found: the words after "ready", whether the child had said it was done, or what went wrong.</summary>
    public sealed record Outcome(string Ready, bool DoneSeen, string? Trouble);

    public static Moment Pick(Random random, bool first) =>
        first ? Moment.AtTheFirstWrite : random.Next(4) switch { 0 or 1 => Moment.AtTheFirstWrite, 2 => Moment.AnyTime, _ => Moment.AfterTheWrites };

    public static string Describe(Moment moment) => moment switch
    {
        Moment.AtTheFirstWrite => "at the first write",
        Moment.AnyTime => "at a random moment",
        _ => "after the writes",
    };

    public static Outcome Run(string store, Moment moment, Random random, params string[] childArgs)
    {
        var lines = new BlockingCollection<string>();
        var errors = new ConcurrentQueue<string>();
        using var game = Start(childArgs);
        game.OutputDataReceived += (_, e) => { if (e.Data != null) lines.Add(e.Data); };
        game.ErrorDataReceived += (_, e) => { if (e.Data != null) errors.Enqueue(e.Data); };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            if (!lines.TryTake(out string? ready, Patience) || !ready.StartsWith("ready", StringComparison.Ordinal))
                return new Outcome("", false, $"the game never got ready: {string.Join(" ", errors)}");
            string words = ready.Length > "ready ".Length ? ready["ready ".Length..] : "";
            string wal = store + "-wal";
            var stamp = Stamp(wal);
            game.StandardInput.WriteLine("go");
            game.StandardInput.Flush();
            switch (moment)
            {
                case Moment.AtTheFirstWrite:
                    var until = Stopwatch.StartNew();
                    while (!game.HasExited && until.Elapsed < Patience && Stamp(wal) == stamp) Thread.SpinWait(100);
                    // Mostly within the first millisecond: on a disk that syncs at once the writes of a burst are that close.
                    Spin((long)(Math.Pow(random.NextDouble(), 3) * Stopwatch.Frequency * 10 / 1000));
                    break;
                case Moment.AnyTime:
                    Spin(random.NextInt64(Stopwatch.Frequency * 400 / 1000));
                    break;
                case Moment.AfterTheWrites:
                    if (!lines.TryTake(out string? done, Patience) || done != Done)
                        return new Outcome(words, false, $"the game never finished its writes: {string.Join(" ", errors)}");
                    return new Outcome(words, true, Killed(game));
            }
            bool doneSeen = lines.TryTake(out string? line) && line == Done;
            return new Outcome(words, doneSeen, Killed(game));
        }
        finally
        {
            GameLauncher.Kill(game);
        }
    }

    private static string? Killed(Process game)
    {
        bool ended = game.HasExited;
        GameLauncher.Kill(game);
        return ended ? $"the game ended by itself with code {game.ExitCode} before its kill" : null;
    }

    private static Process Start(string[] childArgs)
    {
        var start = new ProcessStartInfo { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        string apphost = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Longshot.CrashTest.exe" : "Longshot.CrashTest");
        if (File.Exists(apphost)) start.FileName = apphost;
        else
        {
            start.FileName = "dotnet";
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Longshot.CrashTest.dll"));
        }
        foreach (string a in childArgs) start.ArgumentList.Add(a);
        return Process.Start(start)!;
    }

    private static (long Length, DateTime Written) Stamp(string path)
    {
        var file = new FileInfo(path);
        return file.Exists ? (file.Length, file.LastWriteTimeUtc) : (-1, default);
    }

    private static void Spin(long ticks)
    {
        var clock = Stopwatch.StartNew();
        while (clock.ElapsedTicks < ticks) Thread.SpinWait(20);
    }
}
