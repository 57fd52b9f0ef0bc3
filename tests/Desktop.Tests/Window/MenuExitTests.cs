using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Longshot.Desktop.Tests.Window;

/// <summary>
/// The menu's way out with the keyboard alone, in the real window: agree on the privacy panel with Enter, Esc on
/// the hub opens the exit window (its interstitial closes with Esc once its countdown is over), Left moves the
/// focus from Stay to Quit, Enter quits. The process must end on its own, with exit code 0 and the run stored.
/// </summary>
public sealed class MenuExitTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("longshot-exit-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [XdotoolFact]
    public void QuitInTheExitWindowEndsTheGameWithEverythingStored()
    {
        var run = GameProcess.Start(["--data-dir", folder, "--fps", "30", "--frames", "6000"]);
        var clock = Stopwatch.StartNew();
        try
        {
            Xdotool.Run($"search --sync --onlyvisible --name {WindowRun.Title}");
            Thread.Sleep(1500);
            foreach (var (key, wait) in new[] { ("Return", 7000), ("Escape", 5000), ("Escape", 1000), ("Left", 800), ("Return", 0) })
            {
                Xdotool.Run($"key {key}");
                Thread.Sleep(wait);
            }
            Assert.True(run.WaitForExit(TimeSpan.FromSeconds(30)), "the game did not quit");
            Assert.Equal(0, run.ExitCode);
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(150), "the game ran out its frames instead of quitting");
        }
        finally
        {
            if (!run.HasExited) run.Kill(entireProcessTree: true);
            run.Dispose();
        }
        Assert.Equal((1L, 1L), (Stored("PolicyAgreed"), Stored("FirstRun")));
    }

    private long Stored(string key)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(folder, "settings.db")};Pooling=False");
        connection.Open();
        using var query = connection.CreateCommand();
        query.CommandText = "SELECT int_value FROM settings WHERE key = $key";
        query.Parameters.AddWithValue("$key", key);
        return query.ExecuteScalar() as long? ?? 0;
    }
}
