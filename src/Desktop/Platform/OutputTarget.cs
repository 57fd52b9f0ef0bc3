namespace Longshot.Desktop.Platform;

/// <summary>
/// Checks a file the command line asks the game to write (<c>--frame-log</c>, <c>--screenshot</c>) before anything
/// is opened: it must be a regular file or a new one, never a folder, a FIFO (which would block the start) or a
/// device, and never one of the data folder's own files (the store, its journal files, the lock, the log), which
/// writing would destroy, by whatever name or link the path reaches it.
/// </summary>
public static class OutputTarget
{
    /// <summary>The data folder's own files, which no output may replace.</summary>
    public static readonly string[] DataFolderFiles =
    [
        Engine.Settings.DataFolder.SettingsFileName,
        Engine.Settings.DataFolder.SettingsFileName + "-wal",
        Engine.Settings.DataFolder.SettingsFileName + "-shm",
        Engine.Settings.DataFolder.SettingsFileName + "-journal",
        DataFolderLock.FileName,
        FileLogSink.FileName,
    ];

    /// <summary>Null when <paramref name="path"/> may be written; else one line for the user naming the option and the path.</summary>
    /// <param name="option">The option that named the path, as typed ("--frame-log").</param>
    /// <param name="path">The path as given.</param>
    /// <param name="dataFolder">The data folder of this run, or null when it cannot be found (the start then fails on that).</param>
    public static string? Problem(string option, string path, string? dataFolder)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"option '{option}' cannot use '{path}': {e.Message}";
        }
        if (Directory.Exists(full)) return $"option '{option}' names a folder, not a file: '{full}'";
        var target = FileIdentity.Of(full);
        if (target is { Regular: false }) return $"option '{option}' names '{full}', which is not a regular file (a FIFO or a device); give a file";
        if (dataFolder != null && IsDataFolderFile(full, target, dataFolder))
            return $"option '{option}' names '{full}', one of the game's own files in its data folder; give another file";
        return null;
    }

    private static bool IsDataFolderFile(string full, FileStatus? target, string dataFolder)
    {
        string folder = Path.GetFullPath(dataFolder);
        var comparison = OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;
        foreach (string name in DataFolderFiles)
        {
            string own = Path.Combine(folder, name);
            if (string.Equals(own, full, comparison)) return true;
            if (target is { } t && FileIdentity.Of(own) is { } o && t.SameFileAs(o)) return true;
        }
        // A new file is the data folder's own when its folder is the data folder under another name (a link).
        string? parent = Path.GetDirectoryName(full);
        string fileName = Path.GetFileName(full);
        return parent != null && DataFolderFiles.Contains(fileName, StringComparer.FromComparison(comparison)) &&
            FileIdentity.Of(parent) is { } p && FileIdentity.Of(folder) is { } d && p.SameFileAs(d);
    }
}
