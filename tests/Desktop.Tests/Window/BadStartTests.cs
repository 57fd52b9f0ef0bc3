using System.Diagnostics;

namespace Longshot.Desktop.Tests.Window;

/// <summary>Starts that cannot go well: each ends with one line naming the file or option and the documented exit code.</summary>
public sealed class BadStartTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("longshot-test-").FullName;

    private string Store => Path.Combine(folder, "settings.db");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static string OneLine(GameProcess.Result run)
    {
        Assert.DoesNotContain("   at ", run.Errors);
        string line = Assert.Single(run.Errors.Trim().Split('\n'));
        Assert.StartsWith("Longshot: ", line);
        return line;
    }

    public static TheoryData<string, string> ScreenshotPaths() => new()
    {
        { "shot.txt", "ending in .png" },
        { "shot", "ending in .png" },
        { "folder.png/", "names a folder" },
        { "settings.db/shot.png", "cannot be made" },
        { "/proc/longshot-shot.png", "cannot be created there" },
    };

    [Theory]
    [MemberData(nameof(ScreenshotPaths))]
    public void AScreenshotPathThatCannotBeWrittenIsRefusedBeforeAnythingRuns(string path, string why)
    {
        File.WriteAllText(Store, "");
        Directory.CreateDirectory(Path.Combine(folder, "folder.png"));
        string given = path.StartsWith('/') ? path : Path.Combine(folder, path);

        var clock = Stopwatch.StartNew();
        var run = GameProcess.Run(["--data-dir", folder, "--frames", "100000", "--screenshot", given], withoutDisplay: true);

        Assert.Equal(2, run.ExitCode);
        string line = OneLine(run);
        Assert.Contains(why, line);
        Assert.Contains(given.TrimEnd('/'), line);
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 60);
        Assert.Equal("", File.ReadAllText(Store));
    }

    [Fact]
    public void ADisplayWithNoServerIsNamedAndExits2()
    {
        if (!OperatingSystem.IsLinux()) return;
        var run = GameProcess.Run(
            ["--data-dir", folder, "--frames", "5"],
            environment: new Dictionary<string, string?> { ["DISPLAY"] = ":8971", ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("':8971'", OneLine(run));
    }

    [Fact]
    public void ADisplayWithoutOpenGLIsNamedAndExits2()
    {
        // Xvfb's 8-bit screen has no GLX: the window library would fail to make its context and crash.
        string? xvfb = VirtualScreen.FindOnPath("Xvfb");
        if (!OperatingSystem.IsLinux() || xvfb == null) return;
        var server = new ProcessStartInfo(xvfb, "-displayfd 1 -nolisten tcp -screen 0 640x480x8")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var x = Process.Start(server)!;
        try
        {
            string display = ":" + x.StandardOutput.ReadLine()!.Trim();
            var run = GameProcess.Run(
                ["--data-dir", folder, "--frames", "5"],
                environment: new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null });

            Assert.Equal(2, run.ExitCode);
            string line = OneLine(run);
            Assert.Contains($"'{display}'", line);
            Assert.Contains("OpenGL", line);
        }
        finally
        {
            x.Kill();
        }
    }

    [Fact]
    public void ASecondCopyOnTheSameDataFolderSaysSoAndExits1()
    {
        using var first = GameProcess.Start(["--headless", "--frames", "100000000", "--data-dir", folder]);
        try
        {
            var until = DateTime.UtcNow.AddSeconds(60);
            while (!File.Exists(Path.Combine(folder, "longshot.log")) && DateTime.UtcNow < until) Thread.Sleep(50);

            var second = GameProcess.Run(["--headless", "--frames", "5", "--data-dir", folder]);

            Assert.False(first.HasExited, "the first copy should still be running");
            Assert.Equal(1, second.ExitCode);
            string line = OneLine(second);
            Assert.Contains("already running", line);
            Assert.Contains(folder, line);
        }
        finally
        {
            first.Kill(entireProcessTree: true);
            first.WaitForExit();
        }
    }

    [Fact]
    public void AStoreHeldByAnotherProgramIsNamedAfterAShortWaitAndExits1()
    {
        StoreFile.Execute(Store, StoreFile.AgreedStore);
        using var other = StoreFile.Open(Store);
        using (var hold = other.CreateCommand())
        {
            hold.CommandText = "BEGIN IMMEDIATE";
            hold.ExecuteNonQuery();
        }

        var clock = Stopwatch.StartNew();
        var run = GameProcess.Run(["--headless", "--frames", "5", "--data-dir", folder]);

        Assert.Equal(1, run.ExitCode);
        string line = OneLine(run);
        Assert.Contains(Store, line);
        Assert.Contains("locked by another program", line);
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 25);
    }

    [Fact]
    public void ADatabaseOfAnotherProgramIsNamedRefusedAndLeftUnchanged()
    {
        StoreFile.Execute(Store, "CREATE TABLE scores (name TEXT, points INTEGER); INSERT INTO scores VALUES ('first', 10)");
        byte[] before = File.ReadAllBytes(Store);

        var run = GameProcess.Run(["--headless", "--frames", "5", "--data-dir", folder]);

        Assert.Equal(1, run.ExitCode);
        string line = OneLine(run);
        Assert.Contains(Store, line);
        Assert.Contains("another program", line);
        Assert.Equal(before, File.ReadAllBytes(Store));
    }

    [Fact]
    public void ALogFileThatCannotBeWrittenMovesTheLogToStandardErrorWithOneWarning()
    {
        string log = Path.Combine(folder, "longshot.log");
        Directory.CreateDirectory(log);

        var run = GameProcess.Run(["--headless", "--frames", "30", "--data-dir", folder]);

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.DoesNotContain("   at ", run.Errors);
        string warning = Assert.Single(run.Errors.Split('\n'), l => l.Contains("Cannot write the log file", StringComparison.Ordinal));
        Assert.Contains(log, warning);
        Assert.Contains("ran 30 frames", run.Output);
    }

    [Fact]
    public void AWriteTheStoreRefusesIsLoggedAsAnErrorAndTheHeadlessRunExits1()
    {
        StoreFile.Execute(Store, StoreFile.AgreedStore +
            "; CREATE TRIGGER no_insert BEFORE INSERT ON settings BEGIN SELECT RAISE(ABORT, 'kept read-only'); END" +
            "; CREATE TRIGGER no_update BEFORE UPDATE ON settings BEGIN SELECT RAISE(ABORT, 'kept read-only'); END");

        var run = GameProcess.Run(["--headless", "--frames", "1200", "--data-dir", folder]);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("ran 1200 frames of \"Menu\"", run.Output);
        Assert.Contains("Longshot: progress could not be saved", OneLine(run));
        var errors = File.ReadAllLines(Path.Combine(folder, "longshot.log")).Where(l => l.Contains("[Error] Progress could not be saved")).ToList();
        Assert.Single(errors);
        Assert.Contains(Store, errors[0]);
    }
}
