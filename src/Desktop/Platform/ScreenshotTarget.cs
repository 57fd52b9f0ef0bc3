namespace Longshot.Desktop.Platform;

/// <summary>
/// Checks the <c>--screenshot</c> path before the run starts, so that a path that cannot be written is refused at
/// once rather than after every frame has run: it must pass <see cref="OutputTarget"/>, end in .png, and lie in a
/// folder that exists or can be made and that takes a new file.
/// </summary>
public static class ScreenshotTarget
{
    /// <summary>Null when <paramref name="path"/> can be written, else one line for the user naming the path.</summary>
    /// <param name="path">The path as given.</param>
    /// <param name="dataFolder">The run's data folder, whose own files a screenshot may not replace; null when unknown.</param>
    public static string? Problem(string path, string? dataFolder = null)
    {
        if (OutputTarget.Problem("--screenshot", path, dataFolder) is { } problem) return problem;
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"option '--screenshot' cannot use '{path}': {e.Message}";
        }
        if (Directory.Exists(full))
            return $"option '--screenshot' names a folder, not a file: '{full}'";
        if (!string.Equals(Path.GetExtension(full), ".png", StringComparison.OrdinalIgnoreCase))
            return $"option '--screenshot' needs a file name ending in .png, got '{path}'";
        string folder = Path.GetDirectoryName(full)!;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot save the screenshot '{full}': its folder '{folder}' cannot be made ({e.Message})";
        }
        return CanWrite(full);
    }

    // Opens the file as the screenshot would, then removes it again if it was not there before.
    private static string? CanWrite(string full)
    {
        bool existed = File.Exists(full);
        try
        {
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite)) { }
            if (!existed) File.Delete(full);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot save the screenshot '{full}': the file cannot be created there ({e.Message})";
        }
    }
}
