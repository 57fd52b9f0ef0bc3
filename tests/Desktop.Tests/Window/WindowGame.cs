using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Longshot.Desktop.Tests.Window;

/// <summary>
/// The real game in a window on the test's own data folder, for tests that drive it with xdotool: they wait for
/// what the game leaves behind (a stored key, a log line) rather than for a fixed time, so that a loaded machine
/// that draws slowly only makes them slower.
/// </summary>
public sealed class WindowGame : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly string folder;
    private readonly Process process;

    public WindowGame(string folder, params string[] args)
    {
        this.folder = folder;
        process = GameProcess.Start(["--data-dir", folder, .. args]);
        Window = Xdotool.Run($"search --sync --onlyvisible --name {WindowRun.Title}").Split('\n')[0].Trim();
    }

    /// <summary>The X window id.</summary>
    public string Window { get; }

    public Process Process => process;

    /// <summary>The integer stored under <paramref name="key"/>, 0 when there is none (or no store yet).</summary>
    public long Stored(string key)
    {
        string path = Path.Combine(folder, "settings.db");
        if (!File.Exists(path)) return 0;
        try
        {
            using var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
            connection.Open();
            using var query = connection.CreateCommand();
            query.CommandText = "SELECT int_value FROM settings WHERE key = $key";
            query.Parameters.AddWithValue("$key", key);
            return query.ExecuteScalar() as long? ?? 0;
        }
        catch (SqliteException)
        {
            return 0; // the store is being created or its table is not there yet: nothing stored
        }
    }

    /// <summary>True once the game's log holds a line ending in <paramref name="text"/>.</summary>
    public bool Logged(string text)
    {
        string path = Path.Combine(folder, "longshot.log");
        if (!File.Exists(path)) return false;
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n').Any(l => l.TrimEnd().EndsWith(text, StringComparison.Ordinal));
    }

    /// <summary>Waits until <paramref name="condition"/> holds or the game ends; false when it never held.</summary>
    public bool WaitFor(Func<bool> condition, TimeSpan? within = null)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < (within ?? Patience))
        {
            if (condition()) return true;
            if (process.HasExited) return condition();
            Thread.Sleep(100);
        }
        return false;
    }

    /// <summary>
    /// Taps <paramref name="key"/> and waits for <paramref name="effect"/>; taps again while it has not shown within a
    /// few seconds (a key the screen ignores, such as Esc on an ad whose countdown is not over, changes nothing).
    /// </summary>
    public bool TapUntil(string key, Func<bool> effect)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Patience && !process.HasExited)
        {
            Xdotool.Run($"key {key}");
            if (WaitFor(effect, TimeSpan.FromSeconds(3))) return true;
        }
        return effect();
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
    }
}
