using Microsoft.Data.Sqlite;

using Longshot.Engine.Settings;

namespace Longshot.Storage.Sqlite;

/// <summary>Turns SQLite result codes into plain words for <see cref="SettingsStoreException"/> messages.</summary>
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
    private const int Auth = 23;
    private const int NotADb = 26;

    public static string Describe(SqliteException error) => error.SqliteErrorCode switch
    {
        NotADb => "is not a valid SQLite database",
        Corrupt => "is a damaged SQLite database",
        CantOpen => "cannot be opened (missing permission, or the path is not a regular file)",
        Perm or ReadOnly or Auth => "cannot be written (permission denied or read-only)",
        Busy or Locked => "is locked by another process",
        Full => "cannot be written because the disk is full",
        IoErr => "could not be read or written (input/output error)",
        _ => "failed",
    };
}
