using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Longshot.Desktop.Tests.Window;

/// <summary>
/// One quick key tap or mouse click on the first-run privacy panel, sent through the X server by xdotool as a player's
/// would arrive, must reach the menu (the agreement is stored). xdotool presses and releases within a few
/// milliseconds, well inside one frame.
/// </summary>
public sealed class QuickInputTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("longshot-input-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [XdotoolFact]
    public void OneTapOfEnterOnThePrivacyPanelIsAgreement() => RunWith("key Return");

    [XdotoolFact]
    public void OneClickOnContinueIsAgreement() =>
        // Continue sits 230 px right of the centre of the 720 x 420 panel, 70 px above its bottom edge.
        RunWith("mousemove --window {0} 870 500", "click 1");

    private void RunWith(params string[] xdotoolSteps)
    {
        var run = GameProcess.Start(["--data-dir", folder, "--fps", "30", "--frames", "150"]);
        try
        {
            string window = Xdotool.Run($"search --sync --onlyvisible --name {WindowRun.Title}").Split('\n')[0].Trim();
            Thread.Sleep(1500);
            foreach (var step in xdotoolSteps)
            {
                Xdotool.Run(string.Format(step, window));
                Thread.Sleep(500);
            }
            Assert.True(run.WaitForExit(TimeSpan.FromMinutes(2)), "the game did not finish its frames");
            Assert.Equal(0, run.ExitCode);
        }
        finally
        {
            if (!run.HasExited) run.Kill(entireProcessTree: true);
            run.Dispose();
        }
        Assert.Equal(1L, PolicyAgreed());
    }

    private long PolicyAgreed()
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(folder, "settings.db")};Pooling=False");
        connection.Open();
        using var query = connection.CreateCommand();
        query.CommandText = "SELECT int_value FROM settings WHERE key = 'PolicyAgreed'";
        return query.ExecuteScalar() as long? ?? 0;
    }
}
