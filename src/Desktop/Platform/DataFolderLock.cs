namespace Longshot.Desktop.Platform;

/// <summary>
/// Keeps a lock file open in the data folder for the whole run, locked against every other opener, so that two
/// copies of the game never write the same store. The system drops the lock when the process ends, killed or not.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "longshot.lock";

    private readonly FileStream file;

    private DataFolderLock(FileStream file) => this.file = file;

    /// <exception cref="StartupError">Another copy holds the lock, or the lock file cannot be made.</exception>
    public static DataFolderLock Take(string dataFolder)
    {
        string path = Path.Combine(dataFolder, FileName);
        try
        {
            // FileShare.None is an exclusive lock: a second opener fails at once instead of waiting.
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            file.SetLength(0);
            using (var writer = new StreamWriter(file, leaveOpen: true)) writer.Write($"{Environment.ProcessId}\n");
            file.Flush();
            return new DataFolderLock(file);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new StartupError(
                $"the game is already running with the data folder '{dataFolder}' (its lock file '{path}' is held); close it first, or start with another --data-dir",
                Program.ExitFailure);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupError($"cannot create the lock file '{path}' in the data folder: {e.Message}", Program.ExitFailure);
        }
    }

    public void Dispose() => file.Dispose();
}
