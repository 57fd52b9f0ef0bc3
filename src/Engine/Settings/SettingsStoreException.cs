namespace Longshot.Engine.Settings;

/// <summary>
/// A settings store file could not be opened, read or written. The message names the file and what is wrong with it.
/// </summary>
public sealed class SettingsStoreException : Exception
{
    public SettingsStoreException(string filePath, string message, Exception? innerException = null, string? cause = null)
        : base(message, innerException)
    {
        FilePath = filePath;
        Cause = cause ?? message;
    }

    /// <summary>What went wrong in a few words ("the disk is full"), the same for every key that fails the same way.</summary>
    public string Cause { get; }

    /// <summary>Full path of the store file concerned.</summary>
    public string FilePath { get; }
}
