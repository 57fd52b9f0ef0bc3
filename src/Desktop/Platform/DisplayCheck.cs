namespace Longshot.Desktop.Platform;

/// <summary>Tells whether a window can be opened at all, before asking the windowing library.</summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage =
        "Longshot: no display available; run with --headless --frames N, or under a virtual screen (xvfb-run -a Longshot).";

    public static bool HasDisplay()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return true;
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }
}
