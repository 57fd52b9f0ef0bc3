using Longshot.Storage.Sqlite;

namespace Longshot.Desktop.Platform;

/// <summary>Makes the data folder, or says in plain words why it cannot be used.</summary>
public static class DataFolderMaking
{
    /// <exception cref="StartupError">The folder cannot be made or used (exit code 1).</exception>
    public static void Make(string dataFolder, string settingsFile)
    {
        if (SqliteSettingsStore.PathProblem(settingsFile) is { } tooLong)
            throw new StartupError($"the data folder '{dataFolder}' cannot be used: {tooLong}", Program.ExitFailure);
        try
        {
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Unusable(dataFolder, Why(dataFolder, e));
        }
    }

    private static StartupError Unusable(string dataFolder, string why) =>
        new($"cannot make the data folder '{dataFolder}': {why}", Program.ExitFailure);

    // .NET words some of these as "already exists", which misleads for a file in the way or a loop of links.
    private static string Why(string dataFolder, Exception error)
    {
        var entry = new FileInfo(dataFolder);
        if (entry.LinkTarget != null)
        {
            try
            {
                entry.ResolveLinkTarget(returnFinalTarget: true);
            }
            catch (IOException)
            {
                return "it is a symbolic link that leads round in a loop (too many levels of symbolic links)";
            }
        }
        if (File.Exists(dataFolder)) return "a file of that name is in the way (it is not a folder)";
        for (string? above = Path.GetDirectoryName(dataFolder); !string.IsNullOrEmpty(above); above = Path.GetDirectoryName(above))
            if (File.Exists(above)) return $"'{above}' on its path is a file, not a folder";
        return error.Message;
    }
}
