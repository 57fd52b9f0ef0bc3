using Longshot.Engine.Settings;
using Microsoft.Data.Sqlite;

namespace Longshot.Storage.Sqlite;

/// <summary>
/// Settings store in one SQLite file. The database runs in WAL mode with synchronous=FULL and every set is its
/// own committed transaction (or part of the one <see cref="RunInTransaction"/> commits), so a value is on disk
/// when the setter returns and a crash or power cut loses nothing already set. Reads go to the database; the
/// statements are prepared once and reused.
/// </summary>
public sealed class SqliteSettingsStore : ISettingsStore
{
    private const string SelectSql = "SELECT kind, int_value, float_bits, text_value FROM settings WHERE key = $key";
    private const string UpsertSql =
        "INSERT INTO settings (key, kind, int_value, float_bits, text_value) VALUES ($key, $kind, $int, $bits, $text) " +
        "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, int_value = excluded.int_value, " +
        "float_bits = excluded.float_bits, text_value = excluded.text_value";
    private const string DeleteSql = "DELETE FROM settings WHERE key = $key";
    private const string DeleteAllSql = "DELETE FROM settings";

    private readonly Lock gate = new();
    private readonly SqliteConnection connection;
    private readonly SqliteCommand select;
    private readonly SqliteParameter selectKey;
    private readonly SqliteCommand upsert;
    private readonly SqliteParameter upsertKey;
    private readonly SqliteParameter upsertKind;
    private readonly SqliteParameter upsertInt;
    private readonly SqliteParameter upsertBits;
    private readonly SqliteParameter upsertText;
    private readonly SqliteCommand delete;
    private readonly SqliteParameter deleteKey;
    private readonly SqliteCommand deleteAll;
    private readonly SqliteCommand begin;
    private readonly SqliteCommand commit;
    private bool inTransaction;
    private readonly System.Text.Encoding textEncoding;

    private bool disposed;

    private SqliteSettingsStore(string filePath, SqliteConnection connection)
    {
        FilePath = filePath;
        this.connection = connection;
        (select, selectKey) = Prepare(SelectSql, "$key");
        (upsert, upsertKey) = Prepare(UpsertSql, "$key");
        upsertKind = AddParameter(upsert, "$kind");
        upsertInt = AddParameter(upsert, "$int");
        upsertBits = AddParameter(upsert, "$bits");
        upsertText = AddParameter(upsert, "$text");
        upsert.Prepare();
        (delete, deleteKey) = Prepare(DeleteSql, "$key");
        deleteAll = connection.CreateCommand();
        deleteAll.CommandText = DeleteAllSql;
        deleteAll.Prepare();
        begin = Plain("BEGIN IMMEDIATE");
        commit = Plain("COMMIT");
        // Another tool may have made the file with UTF-16 text; SQLite converts what is written, reads must decode it.
        textEncoding = SqliteRowReader.TextEncoding(Scalar(connection, "PRAGMA encoding"));
    }

    /// <summary>Seconds a read or write waits for a lock held by another program before it fails.</summary>
    public const int LockWaitSeconds = 5;

    /// <summary>
    /// The longest path, in UTF-8 bytes, SQLite opens a store at outside Windows: its file names are limited to 512
    /// bytes, and the rollback journal beside the file adds "-journal" to the name.
    /// </summary>
    public const int MaxPathBytes = 504;

    /// <summary>Null when SQLite can open a store at <paramref name="fullPath"/>, else why not (its path is too long).</summary>
    public static string? PathProblem(string fullPath)
    {
        int bytes = System.Text.Encoding.UTF8.GetByteCount(fullPath);
        return OperatingSystem.IsWindows() || bytes <= MaxPathBytes
            ? null
            : $"the path of the settings store '{fullPath}' is {bytes} bytes long, and SQLite opens a store only at a path of at most {MaxPathBytes} bytes; choose a data folder with a shorter path";
    }

    /// <summary>Full path of the database file.</summary>
    public string FilePath { get; }

    /// <summary>
    /// Opens the store at <paramref name="filePath"/>, creating the folder and an empty store when they are missing.
    /// A file that cannot be opened, is not a SQLite database, belongs to another program (tables, none of them
    /// ours) or holds a settings table of another shape raises <see cref="SettingsStoreException"/>, and such a file
    /// is left exactly as it was; so does a store that another program keeps locked for <see cref="LockWaitSeconds"/>.
    /// </summary>
    public static SqliteSettingsStore Open(string filePath)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        string fullPath = Path.GetFullPath(filePath);
        if (Directory.Exists(fullPath))
        {
            throw new SettingsStoreException(fullPath, $"Settings store '{fullPath}' is a directory, not a database file.");
        }

        if (PathProblem(fullPath) is { } tooLong)
        {
            throw new SettingsStoreException(fullPath, $"The settings store cannot be opened: {tooLong}.");
        }

        CreateFolder(fullPath);
        // A store this open makes and cannot finish (a full disk) is removed again: the next launch then finds no
        // store rather than an empty or half-made file.
        bool isNew = !File.Exists(fullPath);
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = fullPath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Without pooling, Dispose really closes the file, so it can be moved, copied or deleted afterwards.
            Pooling = false,
            // How long a statement waits for another program's lock before it gives up.
            DefaultTimeout = LockWaitSeconds,
        }.ToString());
        try
        {
            PrepareDatabase(fullPath, connection);
            return new SqliteSettingsStore(fullPath, connection);
        }
        catch (SqliteException error)
        {
            connection.Dispose();
            if (isNew) RemoveUnfinished(fullPath);
            string what = SqliteFailure.Describe(error, fullPath);
            throw new SettingsStoreException(fullPath, $"Settings store '{fullPath}' {what}: {error.Message}", error, what);
        }
        catch
        {
            connection.Dispose();
            if (isNew) RemoveUnfinished(fullPath);
            throw;
        }
    }

    private static void RemoveUnfinished(string fullPath)
    {
        foreach (string suffix in (string[])["", "-wal", "-shm", "-journal"])
        {
            try
            {
                File.Delete(fullPath + suffix);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // What cannot be removed stays; the error that stopped the open is the one to report.
            }
        }
    }

    public event Action<StoredValueProblem>? ProblemFound;

    public int GetInt(string key) => Read(key, SettingKind.Int, SqliteRowReader.ReadInt);

    public float GetFloat(string key) => Read(key, SettingKind.Float, SqliteRowReader.ReadFloat);

    public string GetString(string key) => Read(key, SettingKind.String, (row, column) => SqliteRowReader.ReadText(row, column, textEncoding)) ?? "";

    public void SetInt(string key, int value) => Write(key, SettingKind.Int, value, DBNull.Value, DBNull.Value);

    public void SetFloat(string key, float value) =>
        Write(key, SettingKind.Float, DBNull.Value, BitConverter.SingleToInt32Bits(value), DBNull.Value);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, SettingKind.String, DBNull.Value, DBNull.Value, value);
    }

    public bool HasKey(string key) => Read<bool>(key, null, (_, _) => (true, null));

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            deleteKey.Value = key;
            Execute(delete, $"delete '{key}' from");
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            Execute(deleteAll, "delete all values from");
        }
    }

    /// <summary>One SQLite transaction around <paramref name="work"/>: committed when it returns, rolled back when it throws.</summary>
    public void RunInTransaction(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            if (inTransaction)
            {
                work();
                return;
            }

            Execute(begin, "start a transaction in");
            inTransaction = true;
            try
            {
                work();
                Execute(commit, "commit a transaction to");
            }
            catch
            {
                RollBack();
                throw;
            }
            finally
            {
                inTransaction = false;
            }
        }
    }

    /// <summary>Nothing to do: every set has already been committed and synced.</summary>
    public void Save()
    {
    }

    /// <summary>Closes the database; SQLite folds the write-ahead log into the main file as the last connection closes.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (disposed)
            {
                return;
            }

            disposed = true;
            select.Dispose();
            upsert.Dispose();
            delete.Dispose();
            deleteAll.Dispose();
            begin.Dispose();
            commit.Dispose();
            connection.Dispose();
        }
    }

    private static void CreateFolder(string fullPath)
    {
        string? folder = Path.GetDirectoryName(fullPath);
        if (string.IsNullOrEmpty(folder))
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new SettingsStoreException(
                fullPath, $"Settings store '{fullPath}' cannot be created: its folder '{folder}' cannot be made ({error.Message}).", error);
        }
    }

    /// <summary>
    /// Checks the file before anything is written to it: only a readable, writable SQLite database without a
    /// conflicting settings table gets switched to WAL and given the table, so a damaged or conflicting file is never changed.
    /// </summary>
    private static void PrepareDatabase(string fullPath, SqliteConnection connection)
    {
        connection.Open();
        // SQLite silently falls back to read-only when the file is write-protected; every set would then fail.
        if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
        {
            throw new SettingsStoreException(
                fullPath, $"Settings store '{fullPath}' cannot be written (permission denied or read-only); it was left unchanged.");
        }

        string? check = Scalar(connection, "PRAGMA quick_check");
        if (check != "ok")
        {
            throw new SettingsStoreException(
                fullPath, $"Settings store '{fullPath}' is a damaged SQLite database ({check}); it was left unchanged.");
        }

        string? problem = SqliteSettingsSchema.FindProblem(connection, out bool tableExists);
        if (problem is not null)
        {
            throw new SettingsStoreException(fullPath, $"Settings store '{fullPath}' {problem}; it was left unchanged.");
        }

        // A database that holds tables of its own but not ours belongs to another program: adding our table would change it.
        if (!tableExists && SqliteSettingsSchema.HasOtherObjects(connection))
        {
            throw new SettingsStoreException(
                fullPath, $"Settings store '{fullPath}' is a database of another program (it holds tables but no settings table); it was left unchanged.");
        }

        // Take the write lock once now, so that a store held by another program is found here and not at the first save.
        Scalar(connection, "BEGIN IMMEDIATE");
        Scalar(connection, "ROLLBACK");

        // Switching to WAL rewrites the file header, so it happens only once the file is known to be ours or new.
        string? journalMode = Scalar(connection, "PRAGMA journal_mode = WAL");
        if (!string.Equals(journalMode, "wal", StringComparison.OrdinalIgnoreCase))
        {
            throw new SettingsStoreException(
                fullPath, $"Settings store '{fullPath}' cannot use write-ahead logging (journal mode stays '{journalMode}').");
        }

        Scalar(connection, "PRAGMA synchronous = FULL");
        if (!tableExists)
        {
            SqliteSettingsSchema.CreateTableIn(connection);
        }
    }

    private static string? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar()?.ToString();
    }

    private static SqliteParameter AddParameter(SqliteCommand command, string name)
    {
        var parameter = command.CreateParameter();
        parameter.ParameterName = name;
        command.Parameters.Add(parameter);
        return parameter;
    }

    private SqliteCommand Plain(string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    private void RollBack()
    {
        // SQLite may already have undone the transaction itself (a full disk does that); there is nothing left to do then.
        if (connection.Handle is { } handle && SQLitePCL.raw.sqlite3_get_autocommit(handle) != 0) return;
        try
        {
            using var rollback = Plain("ROLLBACK");
            rollback.ExecuteNonQuery();
        }
        catch (SqliteException)
        {
            // The error that made the transaction fail is the one worth reporting; SQLite undoes an unfinished
            // transaction when the connection closes or at the next open in any case.
        }
    }

    private (SqliteCommand Command, SqliteParameter Key) Prepare(string sql, string keyName)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        var key = AddParameter(command, keyName);
        return (command, key);
    }

    /// <summary>
    /// Reads the row of <paramref name="key"/> with <paramref name="readValue"/> when it holds the expected kind
    /// (any kind when <paramref name="expected"/> is null); a missing row gives the default, anything else the
    /// default or what could be read, reported through <see cref="ProblemFound"/>.
    /// </summary>
    private T? Read<T>(string key, SettingKind? expected, Func<SqliteDataReader, int, (T? Value, string? Problem)> readValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        T? value;
        string? problem;
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            selectKey.Value = key;
            try
            {
                using var reader = select.ExecuteReader();
                if (!reader.Read()) return default;
                var kind = (SettingKind)reader.GetInt64(0);
                (value, problem) = expected is null || kind == expected
                    ? readValue(reader, SqliteRowReader.ValueColumn(kind))
                    : (default, SqliteRowReader.KindProblem(kind, expected.Value));
            }
            catch (SqliteException error)
            {
                throw Failure(error, $"read '{key}' from");
            }
        }

        if (problem is not null) ProblemFound?.Invoke(new StoredValueProblem(key, problem));
        return value;
    }

    private void Write(string key, SettingKind kind, object intValue, object floatBits, object textValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            upsertKey.Value = key;
            upsertKind.Value = (long)kind;
            upsertInt.Value = intValue;
            upsertBits.Value = floatBits;
            upsertText.Value = textValue;
            Execute(upsert, $"write '{key}' to");
        }
    }

    private void Execute(SqliteCommand command, string action)
    {
        try
        {
            command.ExecuteNonQuery();
        }
        catch (SqliteException error)
        {
            throw Failure(error, action);
        }
    }

    private SettingsStoreException Failure(SqliteException error, string action)
    {
        string what = SqliteFailure.Describe(error, FilePath);
        return new(FilePath, $"Could not {action} settings store '{FilePath}': it {what}: {error.Message}", error, what);
    }
}
