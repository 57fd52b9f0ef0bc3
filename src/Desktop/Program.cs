using Longshot.Desktop.Cli;
using Longshot.Desktop.Platform;

namespace Longshot.Desktop;

public static class Program
{
    public const int ExitOk = 0;
    public const int ExitFailure = 1;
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

        try
        {
            if (options.Headless) return HeadlessRun.Run(options);
            if (!DisplayCheck.HasDisplay())
            {
                Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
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
