using System.Diagnostics;

namespace Longshot.Desktop.Tests.Window;

/// <summary>
/// An Xvfb of the test's own, with no other client: it resets itself each time its last client leaves, as a
/// player's fresh virtual screen does. Null from <see cref="Start"/> where Xvfb is not installed.
/// </summary>
public sealed class PrivateXvfb : IDisposable
{
    private readonly Process server;

    private PrivateXvfb(Process server, string display)
    {
        this.server = server;
        Display = display;
    }

    /// <summary>The DISPLAY value of the server, such as ":12".</summary>
    public string Display { get; }

    public IReadOnlyDictionary<string, string?> Environment =>
        new Dictionary<string, string?> { ["DISPLAY"] = Display, ["WAYLAND_DISPLAY"] = null };

    public static PrivateXvfb? Start(int depth)
    {
        string? xvfb = VirtualScreen.FindOnPath("Xvfb");
        if (!OperatingSystem.IsLinux() || xvfb == null) return null;
        var start = new ProcessStartInfo(xvfb, $"-displayfd 1 -nolisten tcp -screen 0 1280x720x{depth}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        // -displayfd writes the display number once the server accepts connections.
        return new PrivateXvfb(server, ":" + server.StandardOutput.ReadLine()!.Trim());
    }

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
