namespace Longshot.Desktop.Platform;

/// <summary>Tells whether a window can be opened at all, before asking the windowing library.</summary>
public static class DisplayCheck
{
    private const string HowToRun = "run with --headless --frames N, or under a virtual screen (xvfb-run -a -s \"-screen 0 1280x720x24\" Longshot).";

    public const string NoDisplayMessage = "Longshot: no display available; " + HowToRun;

    /// <summary>
    /// Null when a window can be tried, else the one line to print before exiting. <paramref name="connection"/> is
    /// the X connection the check made, to be kept open until the window is open (null when none was made).
    /// </summary>
    public static string? Problem(out IDisposable? connection)
    {
        connection = null;
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        string? x11 = Environment.GetEnvironmentVariable("DISPLAY");
        bool wayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        if (string.IsNullOrEmpty(x11)) return wayland ? null : NoDisplayMessage;
        var display = X11Display.Connect(x11, out var failure);
        if (display == null)
        {
            if (wayland) return null;
            return failure switch
            {
                X11Display.Failure.NoLibrary => $"Longshot: cannot open the display '{x11}': the X11 library (libX11.so.6) is not installed; " + HowToRun,
                X11Display.Failure.Refused => $"Longshot: cannot connect to the display '{x11}' named by DISPLAY (its X server refused the connection for {X11Display.ResetPatience.TotalSeconds:0} s); " + HowToRun,
                _ => $"Longshot: cannot open the display '{x11}' named by DISPLAY (no X server answers there); " + HowToRun,
            };
        }
        if (!wayland && !display.HasGlx())
        {
            display.Dispose();
            return $"Longshot: the display '{x11}' offers no OpenGL (its X server has no GLX), which the game's window needs; " + HowToRun;
        }
        connection = display;
        return null;
    }

    /// <summary>The line for a window the window library could not open although the display check passed.</summary>
    public static string WindowFailedMessage()
    {
        string? x11 = Environment.GetEnvironmentVariable("DISPLAY");
        return string.IsNullOrEmpty(x11)
            ? NoDisplayMessage
            : $"Longshot: the window library could not open a window on the display '{x11}'; " + HowToRun;
    }
}
