namespace Longshot.Desktop.Tests.Window;

/// <summary>
/// Launches on a fresh Xvfb that no other program holds: one after another, and each right after a game was
/// killed. Every time the game is the server's only client, so the server resets as the game leaves and refuses
/// connections for a moment; every launch must still open its window and end cleanly.
/// </summary>
public sealed class RepeatedLaunchTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("longshot-launch-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static void AssertClean(GameProcess.Result run, string which)
    {
        Assert.True(run.ExitCode == 0 && !run.Errors.Contains("Longshot:", StringComparison.Ordinal),
            $"{which} exited {run.ExitCode}: {run.Errors.Trim()}");
    }

    [Fact]
    public void LaunchesOneAfterAnotherAndRightAfterAKilledGameAllStartCleanly()
    {
        using var x = PrivateXvfb.Start(depth: 24);
        if (x == null) return;
        string[] shortRun = ["--data-dir", folder, "--frames", "1"];

        for (int i = 0; i < 12; i++) AssertClean(GameProcess.Run(shortRun, environment: x.Environment), $"launch {i + 1} in a row");

        var random = new Random();
        for (int i = 0; i < 6; i++)
        {
            using (var killed = GameProcess.Start(["--data-dir", folder], environment: x.Environment))
            {
                // A launch takes well under a second here: most kills fall while its window is open.
                Thread.Sleep(random.Next(300, 1500));
                killed.Kill();
                killed.WaitForExit();
            }
            AssertClean(GameProcess.Run(shortRun, environment: x.Environment), $"the launch after kill {i + 1}");
        }
    }
}
