/*
 * Runs the real game as a separate process and judges it by its exit code, its error output and
 * the files it leaves. One test prepares a settings store that refuses inserts and looks for the
 * banner's colour in a screenshot read through PngImage. The other finds the live window with
 * xdotool, presses F12 and checks which folder received the picture. Both work under one temporary
 * folder, deleted after each test.
 */
using System.Diagnostics;

namespace Longshot.Desktop.Tests.Window;

/// <summary>What the player sees and what the window leaves behind: the save-failure banner and the F12 screenshot.</summary>
public sealed class WindowStoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("longshot-test-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact]
    public void ARefusedWriteShowsThePlayerABannerAndTheRunExits1()
    {
        string data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        // The trigger comes after the table and the consent row, so that row goes in and only
        // later inserts are aborted.
        StoreFile.Execute(Path.Combine(data, "settings.db"), StoreFile.AgreedStore +
            "; CREATE TRIGGER no_insert BEFORE INSERT ON settings BEGIN SELECT RAISE(ABORT, 'kept read-only'); END");
        string png = Path.Combine(folder, "shot.png");

        var run = GameProcess.Run(["--data-dir", data, "--frames", "200", "--screenshot", png], underVirtualScreen: true);

        Assert.True(run.ExitCode == 1, $"exit {run.ExitCode}: {run.Errors}");
        Assert.Contains("progress could not be saved", run.Errors);
        var image = PngImage.Read(png);
        // The banner is a dark red band across the top middle of the window.
        int reds = 0;
        // Samples row 20 at x = 400, 408 up to 872, which makes 60 points; more than 50 must be
        // red, so text drawn over the band may hide a few.
        for (int x = 400; x < 880; x += 8)
        {
            int i = (20 * image.Width + x) * 4;
            if (image.Rgba[i] > 90 && image.Rgba[i + 1] < 60 && image.Rgba[i + 2] < 60) reds++;
        }
        Assert.True(reds > 50, $"only {reds} of 60 points along the top are banner red");
    }

    [KeyboardFact]
    public void F12SavesOneScreenshotInTheDataFolderAndNoneWhereTheGameWasStarted()
    {
        string data = Path.Combine(folder, "data"), startedIn = Path.Combine(folder, "cwd");
        Directory.CreateDirectory(startedIn);
        using var game = GameProcess.Start(["--data-dir", data, "--frames", "600", "--fps", "60"], workingDirectory: startedIn);
        try
        {
            string? window = null;
            var until = DateTime.UtcNow.AddSeconds(60);
            // The search prints nothing until the window exists, which leaves window null and the
            // loop polling.
            while (window == null && DateTime.UtcNow < until)
            {
                Thread.Sleep(200);
                window = XdoTool("search", "--name", "^Longshot$").Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            }
            Assert.NotNull(window);
            Thread.Sleep(1000);
            XdoTool("windowfocus", window);
            // The key stays down for about 200 ms, some 12 frames at 60 a second, so the single
            // file found below also shows that holding F12 does not save one per frame.
            XdoTool("keydown", "--window", window, "F12");
            Thread.Sleep(200);
            XdoTool("keyup", "--window", window, "F12");
            Assert.True(game.WaitForExit(TimeSpan.FromMinutes(2)), "the game did not finish its frames");
        }
        finally
        {
            // Disposing a Process does not end it, so a failed assertion would otherwise leave the
            // game running.
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }

        Assert.Empty(Directory.GetFiles(startedIn));
        var shots = Directory.GetFiles(data, "*.png").Select(Path.GetFileName).ToList();
        string? shot = Assert.Single(shots);
        Assert.StartsWith("screenshot-", shot);
    }

    /// <summary>
    /// Returns the trimmed output and ignores the exit code, because a search without a match is a
    /// normal answer while the window is still opening. The output is read before waiting, since a
    /// child blocked on a full pipe would never exit.
    /// </summary>
    private static string XdoTool(params string[] args)
    {
        var start = new ProcessStartInfo(VirtualScreen.XdoTool!) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (string a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output.Trim();
    }
}
