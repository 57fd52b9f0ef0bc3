namespace Longshot.Engine.Settings;

/// <summary>
/// Everything <see cref="DataFolder"/> may build the data folder from: the <c>--data-dir</c> option and the
/// platform's own locations. Kept as a value so that the choice can be tested without touching the environment.
/// </summary>
/// <param name="DataDirOverride">Folder given with <c>--data-dir</c>, or null when the option is absent.</param>
/// <param name="UsesXdgLayout">True on Linux and other Unix desktops, which follow the XDG base directories.</param>
/// <param name="XdgDataHome">Value of <c>XDG_DATA_HOME</c>, or null when unset.</param>
/// <param name="HomeDirectory">The user's home folder.</param>
/// <param name="LocalApplicationData">The platform's per-user application data folder (Windows and macOS).</param>
public sealed record DataFolderSources(
    string? DataDirOverride,
    bool UsesXdgLayout,
    string? XdgDataHome,
    string? HomeDirectory,
    string? LocalApplicationData)
{
    /// <summary>Reads the sources of the running process.</summary>
    public static DataFolderSources FromEnvironment(string? dataDirOverride) => new(
        dataDirOverride,
        UsesXdgLayout: !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS(),
        XdgDataHome: Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
        HomeDirectory: Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        LocalApplicationData: Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));
}
