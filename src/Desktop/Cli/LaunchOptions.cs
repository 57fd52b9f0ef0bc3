namespace Longshot.Desktop.Cli;

/// <summary>What the command line asked for. Null values mean "use the default".</summary>
public sealed record LaunchOptions
{
    public bool Headless { get; init; }

    /// <summary>Number of frames to run before exiting; null runs until the game quits.</summary>
    public int? Frames { get; init; }

    public string? DataDir { get; init; }

    /// <summary>Frame-rate cap; 0 is uncapped, null follows the display's refresh rate.</summary>
    public int? Fps { get; init; }

    /// <summary>Where to save the last frame when <see cref="Frames"/> is reached.</summary>
    public string? ScreenshotPath { get; init; }

    public bool ShowHelp { get; init; }

    public bool ShowVersion { get; init; }

    /// <summary>Where to write one line per presented frame (time, frame milliseconds, scene).</summary>
    public string? FrameLogPath { get; init; }

    /// <summary>Development option: start in this scene instead of the boot scene.</summary>
    public string? Scene { get; init; }
}
