/*
 * Checks the built game from the outside, as a user or script meets it: each test runs it through
 * GameProcess with a command line and looks at the exit code, the printed text and the files left
 * behind. Good runs cover a screenshot, headless play, a chosen scene and the version; the rest
 * expect a refusal with 2 for options or displays and 1 for a damaged store. The screenshot tests
 * ask for a virtual screen, which GameProcess uses only when there is no display.
 */
namespace Longshot.Desktop.Tests.Window;

public sealed class ExecutableTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("longshot-test-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact]
    public void ScreenshotAfter120FramesShowsAPicture()
    {
        string png = Path.Combine(folder, "shot.png");
        var run = GameProcess.Run(["--data-dir", folder, "--frames", "120", "--screenshot", png], underVirtualScreen: true);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");

        var image = PngImage.Read(png);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        // Neither blank nor one flat colour: many distinct colours and a real spread of brightness.
        var colours = new HashSet<int>();
        double sum = 0, sumSquares = 0;
        int n = image.Width * image.Height;
        // Four bytes make one pixel; the fourth, alpha, is left out.
        for (int i = 0; i < image.Rgba.Length; i += 4)
        {
            int r = image.Rgba[i], g = image.Rgba[i + 1], b = image.Rgba[i + 2];
            // Packs the three bytes into one number so that equal colours count once: 1, 2, 3
            // becomes 0x010203.
            colours.Add(r << 16 | g << 8 | b);
            // The weights add up to 1, so the brightness stays between 0 and 255.
            double luma = 0.299 * r + 0.587 * g + 0.114 * b;
            sum += luma;
            sumSquares += luma * luma;
        }
        // The deviation is the root of the mean square less the squared mean, which needs only one
        // pass. If half the pixels were 0 and half 100, the mean would be 50, the mean square 5000
        // and the deviation 50.
        double mean = sum / n, deviation = Math.Sqrt(sumSquares / n - mean * mean);
        Assert.True(colours.Count > 200, $"only {colours.Count} colours");
        // The mean rules out a nearly black picture, the deviation a flat one: plain white has a
        // mean of 255 but a deviation of 0.
        Assert.True(mean > 20 && deviation > 10, $"brightness mean {mean:F1}, deviation {deviation:F1}");
    }


    [WindowFact]
    public void AScreenshotLinkedToADeviceThatRefusesEveryWriteIsNamedAtTheStartAndTheRunExits2()
    {
        if (!File.Exists("/dev/full")) return;
        // The path opens for writing, but every write to it fails as on a full disk: it is refused before the run.
        string png = Path.Combine(folder, "full.png");
        // The link's own name ends in .png, so only the device it leads to can be the reason for
        // the refusal.
        File.CreateSymbolicLink(png, "/dev/full");

        var run = GameProcess.Run(["--data-dir", folder, "--frames", "20", "--screenshot", png], underVirtualScreen: true);

        Assert.True(run.ExitCode == 2, $"exit {run.ExitCode}: {run.Errors}");
        Assert.Contains($"Longshot: option '--screenshot' names '{png}', which is not a regular file", run.Errors);
        Assert.DoesNotContain("Unhandled", run.Errors);
    }
    [Fact]
    public void NoDisplaySaysHowToRunWithExitCode2()
    {
        var run = GameProcess.Run(["--data-dir", folder, "--frames", "1"], withoutDisplay: true);
        // Windows and macOS do not need these display variables to open a window, so the result is
        // not checked there.
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return;
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--headless", run.Errors);
        Assert.Contains("xvfb-run", run.Errors);
        Assert.Single(run.Errors.Trim().Split('\n'));
    }

    [Fact]
    public void HeadlessRunsTheBootSceneAndExits0()
    {
        var run = GameProcess.Run(["--headless", "--frames", "30", "--data-dir", folder]);
        Assert.True(run.ExitCode == 0, run.Errors);
        // After 30 frames the game is still in its boot scene, which the summary names.
        Assert.Contains("ran 30 frames of \"Boot\" headless", run.Output);
        Assert.True(File.Exists(Path.Combine(folder, "settings.db")));
    }

    [Fact]
    public void SceneOptionStartsTheNamedSceneAndAnUnknownNameListsTheScenes()
    {
        var run = GameProcess.Run(["--headless", "--frames", "30", "--scene", "Range", "--data-dir", folder]);
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Contains("ran 30 frames of \"Range\" headless", run.Output);

        var wrong = GameProcess.Run(["--headless", "--frames", "1", "--scene", "Nowhere", "--data-dir", folder]);
        Assert.Equal(2, wrong.ExitCode);
        Assert.Contains("there is no scene named 'Nowhere'", wrong.Errors);
        // Range stands for the list of scenes: the command line did not mention it, so the game
        // must have supplied the name.
        Assert.Contains("Range", wrong.Errors);
        Assert.DoesNotContain("   at ", wrong.Errors);
    }

    [Fact]
    public void VersionOptionPrintsTheBuildsVersionAndTouchesNoDataFolder()
    {
        // This folder is named but not made, so its existence after the run would show that
        // --version had touched it.
        string unused = Path.Combine(folder, "unused");
        var run = GameProcess.Run(["--version", "--data-dir", unused]);
        Assert.True(run.ExitCode == 0, run.Errors);
        // The anchors demand that the version is the whole output: 'Longshot 1.2.3' passes,
        // 'Longshot 1.2.3-beta' does not.
        Assert.Matches(@"^Longshot \d+\.\d+\.\d+$", run.Output.Trim());
        Assert.False(Directory.Exists(unused));
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "abc")]
    public void BadOptionsExitWith2AndAUsageLineNoStackTrace(params string[] args)
    {
        var run = GameProcess.Run(args);
        Assert.Equal(2, run.ExitCode);
        string[] lines = run.Errors.Trim().Split('\n');
        // A bad option gets two lines, the error and then the usage.
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("Longshot: ", lines[0]);
        Assert.StartsWith("Usage: Longshot", lines[1]);
        Assert.DoesNotContain("   at ", run.Errors);
    }

    [Fact]
    public void DamagedStoreIsNamedAndLeftAlone()
    {
        string store = Path.Combine(folder, "settings.db");
        // Plain text lacks the header of a SQLite file, so it cannot be opened as a database; the
        // same text is expected back at the end.
        File.WriteAllText(store, "this is not a database, and it is not overwritten");
        var run = GameProcess.Run(["--headless", "--frames", "1", "--data-dir", folder]);
        Assert.Equal(1, run.ExitCode); // the store cannot be used: 1, as the README's table of exit codes says
        Assert.Contains(store, run.Errors);
        Assert.DoesNotContain("   at ", run.Errors);
        Assert.Equal("this is not a database, and it is not overwritten", File.ReadAllText(store));
    }
}
