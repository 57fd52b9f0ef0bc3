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
        // 150 frames at 30 a second: the frames are counted from the first one drawn, so the panel is up for at
        // least five seconds after the window shows, however slowly the game starts.
        using var game = new WindowGame(folder, "--fps", "30", "--frames", "150");
        Thread.Sleep(1000);
        foreach (string step in xdotoolSteps)
        {
            Xdotool.Run(string.Format(step, game.Window));
            Thread.Sleep(300); // a player's pause between moving and clicking
        }

        // One tap, never repeated: it counts, or the run ends without the agreement.
        Assert.True(game.WaitFor(() => game.Process.HasExited), "the game did not finish its frames");
        Assert.Equal(0, game.Process.ExitCode);
        Assert.Equal(1L, game.Stored("PolicyAgreed"));
    }
}
