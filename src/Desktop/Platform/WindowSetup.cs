using Longshot.Desktop.Cli;
using Raylib_cs;

namespace Longshot.Desktop.Platform;

/// <summary>
/// Creates the window: resizable, 1280x720, 4x multisampling when the stored setting asks for it, vsync unless
/// uncapped, frame cap from --fps or the display's refresh rate. The benchmarks open theirs through here too.
/// </summary>
public static class WindowSetup
{
    public static bool Open(LaunchOptions options, bool msaa, string title = WindowRun.Title)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetExitKey(KeyboardKey.Null);
        var flags = ConfigFlags.ResizableWindow;
        if (msaa) flags |= ConfigFlags.Msaa4xHint;
        if (options.Fps != 0) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(WindowRun.DefaultWidth, WindowRun.DefaultHeight, title);
        if (!Raylib.IsWindowReady()) return false;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        FitToMonitor();
        int fps = options.Fps ?? Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        Raylib.SetTargetFPS(options.Fps == null && fps <= 0 ? 60 : fps);
        return true;
    }

    /// <summary>
    /// On a screen smaller than the default window (1024x768, say) the window would hang off its edge: shrink it to
    /// 90 % of the monitor, keeping 16:9, and centre it.
    /// </summary>
    static void FitToMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int screenWidth = Raylib.GetMonitorWidth(monitor), screenHeight = Raylib.GetMonitorHeight(monitor);
        if (screenWidth <= 0 || screenHeight <= 0) return;
        if (screenWidth >= WindowRun.DefaultWidth && screenHeight >= WindowRun.DefaultHeight) return;
        float fit = MathF.Min(screenWidth * 0.9f / WindowRun.DefaultWidth, screenHeight * 0.9f / WindowRun.DefaultHeight);
        int width = (int)(WindowRun.DefaultWidth * fit), height = (int)(WindowRun.DefaultHeight * fit);
        Raylib.SetWindowSize(width, height);
        Raylib.SetWindowPosition((screenWidth - width) / 2, (screenHeight - height) / 2);
    }
}
