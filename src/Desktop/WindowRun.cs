using Longshot.Desktop.Audio;
using Longshot.Desktop.Cli;
using Longshot.Desktop.Input;
using Longshot.Desktop.Platform;
using Longshot.Desktop.Rendering;
using Longshot.Desktop.Ui;
using Longshot.Engine.Hosting;
using Longshot.Game.Content;
using Raylib_cs;

namespace Longshot.Desktop;

/// <summary>
/// Opens the window and runs the game's frame loop until the window closes, the game quits or the frame
/// budget of --frames is spent. Each frame: read input (held state and every press since the last frame), step the
/// engine with the real frame time (the phases inside a step are listed at <c>World.Step</c>), draw, present.
/// </summary>
public static class WindowRun
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const string Title = GameIdentity.Title;

    /// <param name="options">The command line's choices (frames, screenshot, frame-rate cap, scene).</param>
    /// <param name="displayConnection">
    /// The display check's connection, closed once the window is open: the X server stays up meanwhile (one
    /// whose last client leaves resets itself and refuses the window library's connection for a moment).
    /// </param>
    public static int Run(LaunchOptions options, IDisposable? displayConnection = null)
    {
        using var connection = displayConnection;
        using var session = GameStartup.Start(options, setUpGame: false);
        var host = session.Host;
        // Opened only once the data folder is this run's: a second copy refused by the lock truncates nothing.
        using var frameLog = options.FrameLogPath is { } logPath ? FrameLog.Create(logPath, host.Log) : null;
        string dataFolder = session.DataFolder;
        string firstScene = GameStartup.FirstScene(host, options); // a wrong --scene is reported before a window opens
        host.World.App.Links = new SystemLinkOpener(host.Log);
        // A save that fails while the first scene is built is shown once the notice can be drawn.
        SaveFailureNotice? notice = null;
        string? earlyFailure = null;
        session.Store.WriteFailed += e =>
        {
            if (notice != null) notice.Show(e.Cause);
            else earlyFailure = e.Cause;
        };
        bool msaa = DisplaySettings.Msaa(host.Settings);
        // The game is set up and its first scene built (engine objects and generated content, no drawing) while the
        // window and its GL context come up, which takes a good part of the start-up; the window's real size follows
        // on the first frame.
        host.World.ScreenSize = new(DefaultWidth, DefaultHeight);
        var boot = Task.Run(() =>
        {
            long started = System.Diagnostics.Stopwatch.GetTimestamp();
            GameStartup.RegisterScenes(host.World);
            StartupTimes.Aside("game set up beside the window", started);
            started = System.Diagnostics.Stopwatch.GetTimestamp();
            host.Boot(firstScene);
            StartupTimes.Aside("first scene built beside the window", started);
        });
        bool opened = WindowSetup.Open(options, msaa);
        StartupTimes.Step("window and GL context");
        connection?.Dispose();
        if (!opened)
        {
            // The host is disposed only once the build is over; the missing window is the error to report.
            try { boot.Wait(); } catch (AggregateException) { }
            throw new StartupError(DisplayCheck.WindowFailedMessage()["Longshot: ".Length..], Program.ExitUsage);
        }
        try
        {
            WindowIcon.Apply();
            StartupTimes.Step("icon");
            boot.GetAwaiter().GetResult(); // a failing build surfaces here, with the window closed after it
            StartupTimes.Step("waiting for the first scene");
            host.MakeCurrent();
            BuiltInCapture.RedirectTo(dataFolder);
            using var frame = new FrameDrawer(host);
            StartupTimes.Step("renderer and shaders");
            using var audio = AudioBackend.Start(host.Log);
            StartupTimes.Step("audio");
            using var noticeFonts = new FontCache();
            notice = new SaveFailureNotice(noticeFonts);
            if (earlyFailure != null) notice.Show(earlyFailure);
            var readout = new FrameTimeReadout(noticeFonts);
            StartupTimes.Step("notice and readout");
            string? screenshotProblem = RunLoop(host, frame, audio, notice, readout, frameLog, options, dataFolder);
            int exitCode = session.ExitCode();
            if (screenshotProblem == null) return exitCode;
            // The run itself went well but its one requested output is missing: say so and fail the run.
            PlayerMessages.Error($"Longshot: {screenshotProblem}");
            return exitCode == Program.ExitOk ? Program.ExitUsage : exitCode;
        }
        finally
        {
            Raylib.CloseWindow();
            BuiltInCapture.RemoveFrom(dataFolder);
        }
    }

    /// <returns>Null, or why the final <c>--screenshot</c> could not be saved.</returns>
    private static string? RunLoop(EngineHost host, FrameDrawer frame, AudioBackend audio, SaveFailureNotice notice,
        FrameTimeReadout readout, FrameLog? frameLog, LaunchOptions options, string dataFolder)
    {
        using var input = new InputFeeder();
        var clock = new FrameClock();
        int frames = 0;
        bool fullscreen = false;
        string? screenshotProblem = null;
        while (!Raylib.WindowShouldClose() && !host.World.App.QuitRequested)
        {
            host.World.ScreenSize = new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            input.Feed(host.Input);
            // The screenshot is the player's binding (F12 unless rebound), read before the frame uses it; the
            // fullscreen binding is the game's own (it stores the choice) and reaches the window below next frame.
            bool screenshotAsked = host.Input.GetButtonDown(GameControls.Screenshot);
            if (host.World.App.Fullscreen != fullscreen)
            {
                fullscreen = !fullscreen;
                Raylib.ToggleBorderlessWindowed();
            }
            // Read from the fed input, so a tap shorter than a frame counts too.
            if (host.Input.GetKeyDown(Longshot.Game.Content.GameControls.FrameTimesKey))
            {
                DisplaySettings.SetShowFrameTimes(host.Settings, !frame.ShowFrameTimes);
                frame.ReadSettingsNow();
            }
            host.StepOnce(frames == 0 ? 1f / 60f : Raylib.GetFrameTime());
            audio.Update(host.World);
            frames++;
            bool last = options.Frames is int n && frames >= n;

            bool finalShot = last && options.ScreenshotPath != null;
            bool captured = !finalShot && screenshotAsked;
            Raylib.BeginDrawing();
            frame.Draw();
            notice.Draw();
            if (frame.ShowFrameTimes) readout.Draw(frame.UiItems);
            if (finalShot) screenshotProblem = SaveFinalShot(options.ScreenshotPath!);
            else if (captured) ScreenshotWriter.SaveInto(dataFolder, host.Log);
            Raylib.EndDrawing();
            double frameMs = clock.Presented();
            readout.Add(frameMs);
            if (frames == 1) host.Log.Info(StartupTimes.Finish());
            frameLog?.Write(clock.Now, frameMs, host.World.ActiveScene.Name);
            if (captured) BuiltInCapture.RemoveFrom(dataFolder);
            if (last) break;
        }
        return screenshotProblem;
    }

    private static string? SaveFinalShot(string path)
    {
        try
        {
            ScreenshotWriter.SaveScreen(path);
            return null;
        }
        catch (IOException e)
        {
            return e.Message;
        }
    }
}
