using Longshot.Desktop.Cli;
using Longshot.Desktop.Input;
using Longshot.Desktop.Platform;
using Longshot.Desktop.Rendering;
using Longshot.Desktop.Audio;
using Longshot.Desktop.Ui;
using Longshot.Engine.Hosting;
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
    public const string Title = "Longshot";

    public static int Run(LaunchOptions options)
    {
        using var session = GameStartup.Start(options);
        var host = session.Host;
        string dataFolder = session.DataFolder;
        GameStartup.FirstScene(host, options); // a wrong --scene is reported before a window opens
        host.World.App.Links = new SystemLinkOpener(host.Log);
        if (!WindowSetup.Open(options, DisplaySettings.Msaa(host.Settings))) throw new StartupError(DisplayCheck.NoDisplayMessage["Longshot: ".Length..], Program.ExitUsage);
        try
        {
            BuiltInCapture.RedirectTo(dataFolder);
            using var frame = new FrameDrawer(host);
            using var audio = AudioBackend.Start(host.Log);
            using var noticeFonts = new FontCache();
            var notice = new SaveFailureNotice(noticeFonts);
            session.Store.WriteFailed += e => notice.Show(e.Cause);
            string? screenshotProblem = RunLoop(host, frame, audio, notice, options, dataFolder);
            int exitCode = session.ExitCode();
            if (screenshotProblem == null) return exitCode;
            // The run itself went well but its one requested output is missing: say so and fail the run.
            Console.Error.WriteLine($"Longshot: {screenshotProblem}");
            return exitCode == Program.ExitOk ? Program.ExitUsage : exitCode;
        }
        finally
        {
            Raylib.CloseWindow();
            BuiltInCapture.RemoveFrom(dataFolder);
        }
    }

    /// <returns>Null, or why the final <c>--screenshot</c> could not be saved.</returns>
    private static string? RunLoop(EngineHost host, FrameDrawer frame, AudioBackend audio, SaveFailureNotice notice, LaunchOptions options, string dataFolder)
    {
        using var input = new InputFeeder();
        host.World.ScreenSize = new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        host.Boot(GameStartup.FirstScene(host, options));
        int frames = 0;
        bool fullscreen = false;
        string? screenshotProblem = null;
        while (!Raylib.WindowShouldClose() && !host.World.App.QuitRequested)
        {
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) host.World.App.Fullscreen = !host.World.App.Fullscreen;
            if (host.World.App.Fullscreen != fullscreen)
            {
                fullscreen = !fullscreen;
                Raylib.ToggleBorderlessWindowed();
            }
            host.World.ScreenSize = new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            input.Feed(host.Input);
            host.StepOnce(frames == 0 ? 1f / 60f : Raylib.GetFrameTime());
            audio.Update(host.World);
            frames++;
            bool last = options.Frames is int n && frames >= n;

            bool finalShot = last && options.ScreenshotPath != null;
            bool captured = !finalShot && Raylib.IsKeyPressed(KeyboardKey.F12);
            Raylib.BeginDrawing();
            frame.Draw();
            notice.Draw();
            if (finalShot) screenshotProblem = SaveFinalShot(options.ScreenshotPath!);
            else if (captured) ScreenshotWriter.SaveInto(dataFolder, host.Log);
            Raylib.EndDrawing();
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
