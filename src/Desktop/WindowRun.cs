using Longshot.Desktop.Cli;
using Longshot.Desktop.Platform;
using Raylib_cs;

namespace Longshot.Desktop;

/// <summary>Opens the window and runs the frame loop until the window closes or the frame budget is spent.</summary>
public static class WindowRun
{
    public static int Run(LaunchOptions options)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(1280, 720, "Longshot");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return Program.ExitUsage;
        }
        try
        {
            int frame = 0;
            while (!Raylib.WindowShouldClose())
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.SkyBlue);
                Raylib.DrawText("Longshot", 40, 40, 40, Color.White);
                Raylib.EndDrawing();
                frame++;
                if (options.Frames is int n && frame >= n) break;
            }
            if (options.ScreenshotPath != null) ScreenshotWriter.SaveScreen(options.ScreenshotPath);
            return Program.ExitOk;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
