namespace Longshot.Desktop.Tests.Window;

/// <summary>Whether window tests can run here: a display is set, or xvfb-run can provide a virtual one.</summary>
public static class VirtualScreen
{
    public static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public static string? XvfbRun { get; } = FindOnPath("xvfb-run");

    public static string? XdoTool { get; } = FindOnPath("xdotool");

    /// <summary>Null when a window can be opened, else why not.</summary>
    public static string? WhyUnavailable =>
        HasDisplay || XvfbRun != null || OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
            ? null
            : "no display: DISPLAY and WAYLAND_DISPLAY are unset and xvfb-run is not installed (apt-get install xvfb)";

    private static readonly Lazy<IDisposable?> SharedDisplay = new(() =>
        OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } display
            ? Longshot.Desktop.Platform.X11Display.Connect(display, out _)
            : null);

    /// <summary>
    /// Keeps one connection to the test run's own display open until the tests end. An X server resets itself when
    /// its last client leaves and refuses connections for a moment; with this one holding it, the games and the
    /// xdotool commands that come and go one after another never find it resetting.
    /// </summary>
    public static void HoldDisplay() => _ = SharedDisplay.Value;

    public static string? FindOnPath(string name)
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            string candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
