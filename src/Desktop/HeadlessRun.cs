using Longshot.Desktop.Cli;

namespace Longshot.Desktop;

/// <summary>Runs the boot scene without a window for a fixed number of frames.</summary>
public static class HeadlessRun
{
    public static int Run(LaunchOptions options)
    {
        // Wired to the engine's headless host once it exists.
        return Program.ExitOk;
    }
}
