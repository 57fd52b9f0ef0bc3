namespace Longshot.Engine.Settings;

/// <summary>
/// A settings store file could not be opened, read or written. The message names the file and what is wrong with it.
/// </summary>
public sealed class SettingsStoreException : Exception
{
    public SettingsStoreException(string filePath, string message, Exception? innerException = null)
        : base(message, innerException)
    {
        FilePath = filePath;
    }

    /// <summary>Full path of the store file concerned.</summary>
    public string FilePath { get; }
}
