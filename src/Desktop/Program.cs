using Longshot.Desktop.Cli;
using Longshot.Desktop.Platform;
using Longshot.Game.Content;

namespace Longshot.Desktop;

public static class Program
{
    /// <summary>The run ended normally and everything was saved.</summary>
    public const int ExitOk = 0;

    /// <summary>The store or the data folder cannot be used, or progress could not be saved.</summary>
    public const int ExitFailure = 1;

    /// <summary>The command line, the screenshot path or the display is unusable: nothing was run.</summary>
    public const int ExitUsage = 2;

    public static int Main(string[] args)
    {
        Platform.StartupTimes.Begin();
        AppDomain.CurrentDomain.UnhandledException += (_, e) => PlayerMessages.Crashed(e.ExceptionObject);
        LaunchOptions options;
        try
        {
            options = CommandLineParser.Parse(args);
        }
        catch (CommandLineError e)
        {
            PlayerMessages.Error($"Longshot: {e.Message}\n{CommandLineParser.Usage}");
            return ExitUsage;
        }

        if (options.ShowHelp)
        {
            PlayerMessages.Print(CommandLineParser.Help);
            return ExitOk;
        }

        if (options.ShowVersion)
        {
            PlayerMessages.Print(GameIdentity.TitleWithVersion);
            return ExitOk;
        }

        foreach (var (option, value) in (ReadOnlySpan<(string, string?)>)[("--data-dir", options.DataDir), ("--screenshot", options.ScreenshotPath), ("--frame-log", options.FrameLogPath)])
        {
            if (value == null || !ArgumentBytes.CameFromInvalidUtf8(value)) continue;
            // The runtime cannot name such a path byte for byte: using what it read would mean another folder or file.
            PlayerMessages.Error($"Longshot: the path given to {option} is not valid UTF-8 (it reads as '{value}'); rename it or give another path");
            return ExitUsage;
        }

        // Paths to write are checked before the data folder, its lock or its store is touched, so a refused start
        // changes nothing on disk.
        string? dataFolder = DataFolderOrNull(options);
        if (options.FrameLogPath != null && OutputTarget.Problem("--frame-log", options.FrameLogPath, dataFolder) is { } frameLogProblem)
        {
            PlayerMessages.Error($"Longshot: {frameLogProblem}");
            return ExitUsage;
        }
        if (options.ScreenshotPath != null && ScreenshotTarget.Problem(options.ScreenshotPath, dataFolder) is { } screenshotProblem)
        {
            PlayerMessages.Error($"Longshot: {screenshotProblem}");
            return ExitUsage;
        }

        try
        {
            if (options.Headless) return HeadlessRun.Run(options);
            if (DisplayCheck.Problem(out var connection) is { } displayProblem)
            {
                PlayerMessages.Error(displayProblem);
                return ExitUsage;
            }
            return WindowRun.Run(options, connection);
        }
        catch (StartupError e)
        {
            PlayerMessages.Error($"Longshot: {e.Message}");
            return e.ExitCode;
        }
    }

    /// <summary>The data folder this run will use, or null when it cannot be found (the start reports that itself).</summary>
    private static string? DataFolderOrNull(LaunchOptions options)
    {
        try
        {
            return Engine.Settings.DataFolder.Resolve(options.DataDir, GameIdentity.DataFolder);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }
}
