using Microsoft.Data.Sqlite;

namespace Longshot.Storage.Sqlite;

/// <summary>Turns SQLite result codes into plain words for <see cref="Engine.Settings.SettingsStoreException"/> messages.</summary>
internal static class SqliteFailure
{
    // Primary result codes from sqlite3.h.
    private const int Perm = 3;
    private const int Busy = 5;
    private const int Locked = 6;
    private const int ReadOnly = 8;
    private const int IoErr = 10;
    private const int Corrupt = 11;
    private const int Full = 13;
    private const int CantOpen = 14;
    private const int Constraint = 19;
    private const int Auth = 23;
    private const int NotADb = 26;

    // Below this much free space an input/output error is taken to be the disk filling up.
    private const long NearlyFullBytes = 1024 * 1024;

    public const string DiskFull = "cannot be written because the disk is full";

    /// <summary>
    /// What went wrong with the store at <paramref name="filePath"/>. <paramref name="freeBytes"/> gives the free
    /// space where the file lives (the real disk's unless a test passes its own).
    /// </summary>
    public static string Describe(SqliteException error, string filePath, Func<string, long?>? freeBytes = null) =>
        error.SqliteErrorCode switch
        {
            NotADb => "is not a valid SQLite database",
            Corrupt => "is a damaged SQLite database",
            CantOpen => "cannot be opened (missing permission, or the path is not a regular file)",
            Perm or ReadOnly or Auth => "cannot be written (permission denied or read-only)",
            Busy or Locked => $"is locked by another program (waited {SqliteSettingsStore.LockWaitSeconds} s)",
            Full => DiskFull,
            Constraint => "refused the write (a trigger or constraint in the database stopped it)",
            // SQLite reports some writes that run out of space (a sync, a growing log) as plain input/output errors.
            IoErr when (freeBytes ?? FreeBytes)(filePath) < NearlyFullBytes => DiskFull,
            IoErr => "could not be read or written (input/output error)",
            _ => "failed",
        };

    private static long? FreeBytes(string filePath)
    {
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(filePath));
            return folder is null ? null : new DriveInfo(folder).AvailableFreeSpace;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }
}
