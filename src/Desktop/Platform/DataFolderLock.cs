namespace Longshot.Desktop.Platform;

/// <summary>
/// Keeps a lock file open in the data folder for the whole run, locked against every other opener, so that two
/// copies of the game never write the same store. The system drops the lock when the process ends, killed or not.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "longshot.lock";

    // What .NET reports when another process holds the lock: the sharing and lock violations on Windows, the
    // "would block" errno of the refused lock (EAGAIN, 11 on Linux and 35 on macOS) on Unix.
    private static readonly int[] HeldElsewhere = OperatingSystem.IsWindows() ? [32, 33] : OperatingSystem.IsMacOS() ? [35] : [11];

    private readonly FileStream file;

    private DataFolderLock(FileStream file) => this.file = file;

    /// <exception cref="StartupError">Another copy holds the lock, or the lock file cannot be made.</exception>
    public static DataFolderLock Take(string dataFolder)
    {
        string path = Path.Combine(dataFolder, FileName);
        FileStream file;
        try
        {
            // FileShare.None is an exclusive lock: a second opener fails at once instead of waiting.
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
        }
        catch (IOException e) when (HeldElsewhere.Contains(e.HResult & 0xFFFF))
        {
            throw new StartupError(
                $"the game is already running with the data folder '{dataFolder}' (its lock file '{path}' is held); close it first, or start with another --data-dir",
                Program.ExitFailure);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupError($"cannot create the lock file '{path}' in the data folder: {e.Message}", Program.ExitFailure);
        }
        WriteProcessId(file);
        return new DataFolderLock(file);
    }

    // The process id only helps a person who looks at the file; a full disk must not stop the start for it.
    private static void WriteProcessId(FileStream file)
    {
        try
        {
            file.SetLength(0);
            file.Write(System.Text.Encoding.ASCII.GetBytes($"{Environment.ProcessId}\n"));
        }
        catch (IOException)
        {
        }
    }

    public void Dispose() => file.Dispose();
}
