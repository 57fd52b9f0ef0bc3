namespace Longshot.Engine.Settings;

/// <summary>
/// Finds the folder where an application keeps its data. In order: the <c>--data-dir</c> option; on Linux
/// <c>$XDG_DATA_HOME/NAME</c>, else <c>~/.local/share/NAME</c>; on Windows and macOS
/// <c>LocalApplicationData/Name</c>, with the names given by the application (<see cref="DataFolderName"/>).
/// Paths come only from these sources, never from stored data.
/// </summary>
public static class DataFolder
{
    /// <summary>Name of the settings store file inside the data folder.</summary>
    public const string SettingsFileName = "settings.db";

    /// <summary>Data folder of the running process, honouring <paramref name="dataDirOverride"/> when it is given.</summary>
    public static string Resolve(string? dataDirOverride, DataFolderName name) =>
        Resolve(DataFolderSources.FromEnvironment(dataDirOverride), name);

    /// <summary>Full path of the data folder chosen from <paramref name="sources"/>.</summary>
    public static string Resolve(DataFolderSources sources, DataFolderName name)
    {
        ArgumentNullException.ThrowIfNull(sources);
        ArgumentNullException.ThrowIfNull(name);
        if (sources.DataDirOverride is not null)
        {
            if (string.IsNullOrWhiteSpace(sources.DataDirOverride))
            {
                throw new ArgumentException("The --data-dir option needs a folder.", nameof(sources));
            }

            return Path.GetFullPath(sources.DataDirOverride);
        }

        if (!sources.UsesXdgLayout)
        {
            return Path.Combine(RequireAbsolute(sources.LocalApplicationData, "local application data"), name.PerUser);
        }

        // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        if (!string.IsNullOrEmpty(sources.XdgDataHome) && Path.IsPathFullyQualified(sources.XdgDataHome))
        {
            return Path.Combine(Path.GetFullPath(sources.XdgDataHome), name.Xdg);
        }

        return Path.Combine(RequireAbsolute(sources.HomeDirectory, "home"), ".local", "share", name.Xdg);
    }

    /// <summary>Path of the settings store file in <paramref name="dataFolder"/>.</summary>
    public static string SettingsFilePath(string dataFolder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataFolder);
        return Path.Combine(dataFolder, SettingsFileName);
    }

    // Without a usable base folder the store would land in whatever the current directory happens to be; refuse instead.
    private static string RequireAbsolute(string? folder, string what) =>
        !string.IsNullOrEmpty(folder) && Path.IsPathFullyQualified(folder)
            ? Path.GetFullPath(folder)
            : throw new InvalidOperationException(
                $"Cannot find the game's data folder: the {what} folder is unknown; start the game with --data-dir.");
}
