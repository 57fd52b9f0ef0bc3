using Longshot.Desktop.Cli;
using Longshot.Desktop.Input;
using Longshot.Desktop.Platform;
using Longshot.Desktop.Rendering;
using Longshot.Desktop.Audio;
using Longshot.Engine.Hosting;
using Raylib_cs;

namespace Longshot.Desktop;

/// <summary>
/// Opens the window and runs the game's frame loop until the window closes, the game quits or the frame
/// budget of --frames is spent. Each frame: read input, step the engine with the real frame time, draw, present.
/// </summary>
public static class WindowRun
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const string Title = "Longshot";

    public static int Run(LaunchOptions options)
    {
        using var host = GameStartup.CreateHost(options, out string dataFolder);
        host.World.App.Links = new SystemLinkOpener(host.Log);
        bool msaa = DisplaySettings.Msaa(host.Settings);
        // The boot scene is built (engine objects and generated content, no drawing) while the window and its GL
        // context come up, which takes a good part of the start-up; the window's real size follows on the first frame.
        host.World.ScreenSize = new(DefaultWidth, DefaultHeight);
        var boot = Task.Run(() => host.Boot(GameStartup.BootScene));
        if (!WindowSetup.Open(options, msaa))
        {
            // The host is disposed only once the build is over; the missing display is the error to report.
            try { boot.Wait(); } catch (AggregateException) { }
            throw new StartupError(DisplayCheck.NoDisplayMessage["Longshot: ".Length..], Program.ExitUsage);
        }
        try
        {
            boot.GetAwaiter().GetResult(); // a failing build surfaces here, with the window closed after it
            host.MakeCurrent();
            using var frame = new FrameDrawer(host);
            using var audio = AudioBackend.Start(host.Log);
            RunLoop(host, frame, audio, options, dataFolder);
            return Program.ExitOk;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static void RunLoop(EngineHost host, FrameDrawer frame, AudioBackend audio, LaunchOptions options, string dataFolder)
    {
        using var input = new InputFeeder();
        int frames = 0;
        while (!Raylib.WindowShouldClose() && !host.World.App.QuitRequested)
        {
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
            host.World.ScreenSize = new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            input.Feed(host.Input);
            host.StepOnce(frames == 0 ? 1f / 60f : Raylib.GetFrameTime());
            audio.Update(host.World);
            frames++;
            bool last = options.Frames is int n && frames >= n;

            Raylib.BeginDrawing();
            frame.Draw();
            if (last && options.ScreenshotPath != null) ScreenshotWriter.SaveScreen(options.ScreenshotPath);
            else if (Raylib.IsKeyPressed(KeyboardKey.F12)) ScreenshotWriter.SaveInto(dataFolder, host.Log);
            Raylib.EndDrawing();
            if (last) break;
        }
    }
}
