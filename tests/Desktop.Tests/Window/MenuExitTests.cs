namespace Longshot.Desktop.Tests.Window;

/// <summary>
/// The menu's way out with the keyboard alone, in the real window: agree on the privacy panel with Enter, Esc on
/// the hub opens the exit window (its interstitial closes with Esc once its countdown is over), Left moves the
/// focus from Stay to Quit, Enter quits. The process must end on its own, with exit code 0 and the run stored.
/// Each step waits for the mark the one before leaves (a stored key, a log line), however slowly the machine draws.
/// </summary>
public sealed class MenuExitTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("longshot-exit-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [XdotoolFact]
    public void QuitInTheExitWindowEndsTheGameWithEverythingStored()
    {
        using var game = new WindowGame(folder, "--fps", "30", "--frames", "100000");

        Assert.True(game.TapUntil("Return", () => game.Stored("PolicyAgreed") == 1), "Enter on the privacy panel was not agreement");
        // The hub's campaign controller stores the first run when the menu is up.
        Assert.True(game.WaitFor(() => game.Stored("FirstRun") == 1), "the hub did not come up");
        Assert.True(game.TapUntil("Escape", () => game.Logged("HandleAdOpened event received")), "Esc on the hub did not open the exit window");
        Assert.True(game.TapUntil("Escape", () => game.Logged("HandleAdClosed event received")), "Esc did not close the interstitial");
        Xdotool.Run("key Left");
        // Enter on Quit, not on Stay: the focus must have moved in a frame of its own before Enter arrives.
        Thread.Sleep(800);
        Xdotool.Run("key Return");

        Assert.True(game.WaitFor(() => game.Process.HasExited), "the game did not quit");
        Assert.True(game.Logged("Quit"), "the game ended without quitting from the exit window");
        Assert.Equal(0, game.Process.ExitCode);
        Assert.Equal((1L, 1L), (game.Stored("PolicyAgreed"), game.Stored("FirstRun")));
    }
}
