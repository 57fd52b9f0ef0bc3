using Longshot.Desktop.Cli;

namespace Longshot.Desktop;

/// <summary>Runs the boot scene without a window for a fixed number of frames with the engine's fixed step.</summary>
public static class HeadlessRun
{
    public static int Run(LaunchOptions options)
    {
        using var session = GameStartup.Start(options);
        var host = session.Host;
        host.Boot(GameStartup.FirstScene(host, options));
        for (int i = 0; i < options.Frames && !host.World.App.QuitRequested; i++) host.Step();
        Console.WriteLine($"Longshot: ran {host.World.Clock.FrameCount} frames of \"{host.World.ActiveScene.Name}\" headless");
        return session.ExitCode();
    }
}
