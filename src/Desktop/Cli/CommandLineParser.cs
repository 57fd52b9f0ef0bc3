/*
 * Turns the argument list into one LaunchOptions record, or throws a CommandLineError at the first
 * problem met. Parse walks the arguments once from left to right; its local functions fetch or
 * refuse the current option's value, and ParseInt and NonEmpty check the text. Rules that tie two
 * options together are checked after the walk, so they hold whatever order the options come in.
 */
using System.Globalization;

namespace Longshot.Desktop.Cli;

/// <summary>Parses the executable's options. Accepts "--name value" and "--name=value".</summary>
public static class CommandLineParser
{
    public const string Usage =
        "Usage: Longshot [--headless] [--frames N] [--data-dir DIR] [--fps N] [--screenshot PATH] [--scene NAME] [--frame-log PATH] [--version] [--help]";

    public const string Help = Usage + """

          --headless         run without a window (needs --frames)
          --frames N         run N frames, then exit (N >= 1)
          --data-dir DIR     folder for settings, log and screenshots
          --fps N            frame-rate cap, 0 for uncapped (default: the display's refresh rate)
          --screenshot PATH  with --frames N: save the last frame as a PNG at PATH, then exit
          --scene NAME       start in the scene NAME (for example Range, the shooting range) instead of the boot scene
          --frame-log PATH   write one line per frame to PATH: seconds since start, frame ms, scene
          --version          print the game's version and exit
          --help             show this text
        """;

    /// <exception cref="CommandLineError">An option is unknown, malformed or missing its value.</exception>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        var given = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inlineValue = null;
            int eq = arg.IndexOf('=');
            // Requiring eq > 2 means a name must stand between the dashes and the sign: "--fps=60"
            // splits into "--fps" and "60", while "--=x" stays whole and ends as an unknown
            // option. Only the first sign splits, so "--data-dir=a=b" yields the value "a=b".
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inlineValue = arg[(eq + 1)..];
            }

            string Value()
            {
                if (inlineValue != null) return inlineValue;
                // A following argument that starts with two dashes counts as the next option, so a
                // value of that form has to be given as "--name=value". A single dash passes:
                // "--frames -5" reaches ParseInt and is refused there.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new CommandLineError($"option '{name}' needs a value");
                // This advances the loop's own counter, so the value is not read again as an
                // argument of its own.
                return args[++i];
            }

            void NoValue()
            {
                if (inlineValue != null) throw new CommandLineError($"option '{name}' takes no value");
            }

            // An option given twice is more likely a mistake than a wish for the last value: say so.
            if (name.StartsWith('-') && !given.Add(name == "-h" ? "--help" : name))
                throw new CommandLineError($"option '{name}' is given more than once");

            switch (name)
            {
                case "--headless": NoValue(); options = options with { Headless = true }; break;
                case "--help" or "-h": NoValue(); options = options with { ShowHelp = true }; break;
                case "--version": NoValue(); options = options with { ShowVersion = true }; break;
                case "--frames": options = options with { Frames = ParseInt(name, Value(), min: 1) }; break;
                case "--fps": options = options with { Fps = ParseInt(name, Value(), min: 0) }; break;
                case "--data-dir": options = options with { DataDir = NonEmpty(name, Value()) }; break;
                case "--scene": options = options with { Scene = NonEmpty(name, Value()) }; break;
                case "--frame-log": options = options with { FrameLogPath = NonEmpty(name, Value()) }; break;
                case "--screenshot": options = options with { ScreenshotPath = NonEmpty(name, Value()) }; break;
                default:
                    throw new CommandLineError(arg.StartsWith('-') ? $"unknown option '{arg}'" : $"unexpected argument '{arg}'");
            }
        }

        // Help and version skip the combination checks, so "--headless --help" is accepted without
        // --frames. An error found during the walk still comes first, as in "--help --frames 0".
        if (options.ShowHelp || options.ShowVersion) return options;
        if (options.Headless && options.Frames == null)
            throw new CommandLineError("--headless needs --frames N");
        if (options.ScreenshotPath != null && options.Frames == null)
            throw new CommandLineError("--screenshot needs --frames N");
        if (options.FrameLogPath != null && options.Headless)
            throw new CommandLineError("--frame-log cannot be used with --headless (no frame is presented)");
        if (options.ScreenshotPath != null && options.Headless)
            throw new CommandLineError("--screenshot cannot be used with --headless (nothing is drawn)");
        return options;
    }

    private static int ParseInt(string name, string text, int min)
    {
        // NumberStyles.None allows digits only, so "+5", " 5" and "1,000" fail, as does a number
        // too large for an int.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) || value < min)
            throw new CommandLineError($"option '{name}' needs a whole number of at least {min}, got '{text}'");
        return value;
    }

    /// <summary>
    /// Text that passes is returned as it came, with any surrounding spaces kept.
    /// </summary>
    private static string NonEmpty(string name, string text) =>
        string.IsNullOrWhiteSpace(text) ? throw new CommandLineError($"option '{name}' needs a non-empty value") : text;
}
