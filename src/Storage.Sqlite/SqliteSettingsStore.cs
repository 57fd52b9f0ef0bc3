using Microsoft.Data.Sqlite;

using Longshot.Engine.Settings;

namespace Longshot.Storage.Sqlite;

/// <summary>
/// Settings store in one SQLite file. The database runs in WAL mode with synchronous=FULL and every set is its
/// own committed transaction, so a value is on disk when the setter returns and a crash or power cut loses nothing
/// already set. Reads go to the database; the statements are prepared once and reused.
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
    }

    /// <summary>Full path of the database file.</summary>
    public string FilePath { get; }

    /// <summary>
    /// Opens the store at <paramref name="filePath"/>, creating the folder and an empty store when they are missing.
    /// A file that cannot be opened, is not a SQLite database, or holds a settings table of another shape raises
    /// <see cref="SettingsStoreException"/>; such a file is left exactly as it was.
    /// </summary>
    public static SqliteSettingsStore Open(string filePath)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        var fullPath = Path.GetFullPath(filePath);
        if (Directory.Exists(fullPath))
        {
            throw new SettingsStoreException(fullPath, $"Settings store '{fullPath}' is a directory, not a database file.");
        }

        CreateFolder(fullPath);
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = fullPath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Without pooling, Dispose really closes the file, so it can be moved, copied or deleted afterwards.
            Pooling = false,
        }.ToString());
        try
        {
            PrepareDatabase(fullPath, connection);
            return new SqliteSettingsStore(fullPath, connection);
        }
        catch (SqliteException error)
        {
            connection.Dispose();
            throw new SettingsStoreException(
                fullPath, $"Settings store '{fullPath}' {SqliteFailure.Describe(error)}: {error.Message}", error);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public int GetInt(string key) => Find(key) is { Kind: SettingKind.Int } row ? row.IntValue : 0;

    public float GetFloat(string key) => Find(key) is { Kind: SettingKind.Float } row ? row.FloatValue : 0f;

    public string GetString(string key) => Find(key) is { Kind: SettingKind.String } row ? row.TextValue : "";

    public void SetInt(string key, int value) => Write(key, SettingKind.Int, value, DBNull.Value, DBNull.Value);

    public void SetFloat(string key, float value) =>
        Write(key, SettingKind.Float, DBNull.Value, BitConverter.SingleToInt32Bits(value), DBNull.Value);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, SettingKind.String, DBNull.Value, DBNull.Value, value);
    }

    public bool HasKey(string key) => Find(key) is not null;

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
            connection.Dispose();
        }
    }

    private static void CreateFolder(string fullPath)
    {
        var folder = Path.GetDirectoryName(fullPath);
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

        var check = Scalar(connection, "PRAGMA quick_check");
        if (check != "ok")
        {
            throw new SettingsStoreException(
                fullPath, $"Settings store '{fullPath}' is a damaged SQLite database ({check}); it was left unchanged.");
        }

        var problem = SqliteSettingsSchema.FindProblem(connection, out var tableExists);
        if (problem is not null)
        {
            throw new SettingsStoreException(fullPath, $"Settings store '{fullPath}' {problem}; it was left unchanged.");
        }

        // Switching to WAL rewrites the file header, so it happens only once the file is known to be ours or new.
        var journalMode = Scalar(connection, "PRAGMA journal_mode = WAL");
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

    private (SqliteCommand Command, SqliteParameter Key) Prepare(string sql, string keyName)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        var key = AddParameter(command, keyName);
        return (command, key);
    }

    private StoredSetting? Find(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            selectKey.Value = key;
            try
            {
                using var reader = select.ExecuteReader();
                return reader.Read() ? ToSetting(reader) : null;
            }
            catch (SqliteException error)
            {
                throw Failure(error, $"read '{key}' from");
            }
        }
    }

    /// <summary>Reads a row; a value column that is empty, or a kind this code does not know, reads as the default.</summary>
    private static StoredSetting ToSetting(SqliteDataReader row)
    {
        var kind = (SettingKind)row.GetInt64(0);
        return kind switch
        {
            SettingKind.Int => StoredSetting.OfInt(row.IsDBNull(1) ? 0 : (int)row.GetInt64(1)),
            SettingKind.Float => StoredSetting.OfFloat(row.IsDBNull(2) ? 0f : BitConverter.Int32BitsToSingle((int)row.GetInt64(2))),
            SettingKind.String => StoredSetting.OfString(row.IsDBNull(3) ? "" : row.GetString(3)),
            _ => new StoredSetting(kind, 0, 0f, ""),
        };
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

    private SettingsStoreException Failure(SqliteException error, string action) =>
        new(FilePath, $"Could not {action} settings store '{FilePath}': it {SqliteFailure.Describe(error)}: {error.Message}", error);
}
