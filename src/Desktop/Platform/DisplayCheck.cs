namespace Longshot.Desktop.Platform;

/// <summary>Tells whether a window can be opened at all, before asking the windowing library.</summary>
public static class DisplayCheck
{
    private const string HowToRun = "run with --headless --frames N, or under a virtual screen (xvfb-run -a -s \"-screen 0 1280x720x24\" Longshot).";

    public const string NoDisplayMessage = "Longshot: no display available; " + HowToRun;

    /// <summary>Null when a window can be tried, else the one line to print before exiting.</summary>
    public static string? Problem()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        string? x11 = Environment.GetEnvironmentVariable("DISPLAY");
        bool wayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        if (string.IsNullOrEmpty(x11)) return wayland ? null : NoDisplayMessage;
        return X11Display.CanOpen() switch
        {
            false when !wayland => $"Longshot: cannot open the display '{x11}' named by DISPLAY (no X server answers there); " + HowToRun,
            null when !wayland => $"Longshot: cannot open the display '{x11}': the X11 library (libX11.so.6) is not installed; " + HowToRun,
            _ when !wayland && X11Display.HasGlx() == false =>
                $"Longshot: the display '{x11}' offers no OpenGL (its X server has no GLX), which the game's window needs; " + HowToRun,
            _ => null,
        };
    }
}
