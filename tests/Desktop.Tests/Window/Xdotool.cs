using System.Diagnostics;

namespace Longshot.Desktop.Tests.Window;

/// <summary>Sends input to the display through xdotool, as the X server delivers a player's.</summary>
public static class Xdotool
{
    public static string? Path { get; } = VirtualScreen.FindOnPath("xdotool");

    /// <summary>Runs one xdotool command line and returns what it printed.</summary>
    public static string Run(string arguments)
    {
        VirtualScreen.HoldDisplay();
        var start = new ProcessStartInfo(Path ?? "xdotool", arguments) { RedirectStandardOutput = true, UseShellExecute = false };
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60))) process.Kill();
        Assert.True(process.ExitCode == 0, $"xdotool {arguments} failed with {process.ExitCode}");
        return output;
    }
}
