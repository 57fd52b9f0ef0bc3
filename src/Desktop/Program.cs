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
        LaunchOptions options;
        try
        {
            options = CommandLineParser.Parse(args);
        }
        catch (CommandLineError e)
        {
            Console.Error.WriteLine($"Longshot: {e.Message}");
            Console.Error.WriteLine(CommandLineParser.Usage);
            return ExitUsage;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLineParser.Help);
            return ExitOk;
        }

        if (options.ShowVersion)
        {
            Console.WriteLine(GameIdentity.TitleWithVersion);
            return ExitOk;
        }

        if (options.ScreenshotPath != null && ScreenshotTarget.Problem(options.ScreenshotPath) is { } screenshotProblem)
        {
            Console.Error.WriteLine($"Longshot: {screenshotProblem}");
            return ExitUsage;
        }

        try
        {
            if (options.Headless) return HeadlessRun.Run(options);
            if (DisplayCheck.Problem() is { } displayProblem)
            {
                Console.Error.WriteLine(displayProblem);
                return ExitUsage;
            }
            return WindowRun.Run(options);
        }
        catch (StartupError e)
        {
            Console.Error.WriteLine($"Longshot: {e.Message}");
            return e.ExitCode;
        }
    }
}
