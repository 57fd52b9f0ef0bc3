/*
 * Opens SQLite stores on real files in a temporary folder and checks what ends up on disk or which
 * error comes back. ExecuteForeign and QueryForeign reach the same file through a plain
 * connection, to prepare content that the store did not write or to inspect it afterwards. Tests
 * of refused files compare the bytes or the folder listing before and after, because a failed Open
 * must leave what it found alone. Tests of odd rows instead expect Open to succeed and the problem
 * to be raised when the value is read.
 */
using Longshot.Engine.Settings;
using Longshot.Storage.Sqlite;
using Microsoft.Data.Sqlite;

namespace Longshot.Storage.Sqlite.Tests;

/// <summary>What only the file-backed store does: its file, its crash safety and how it treats files that are not its own.</summary>
public sealed class SqliteSettingsStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case and disposes it afterwards, so cases can
    /// share one file name without meeting each other's data.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void OpenCreatesMissingFoldersAndAWalDatabase()
    {
        // Neither "a" nor "b" exists yet, so Open has to create both levels.
        string path = Path.Combine(folder.Path, "a", "b", DataFolder.SettingsFileName);

        using (var store = SqliteSettingsStore.Open(path))
        {
            store.SetInt("FirstRun", 1);
            Assert.Equal(path, store.FilePath);
        }

        Assert.True(File.Exists(path));
        // WAL mode is recorded in the database file, so a fresh connection still reports it after
        // the store has closed.
        Assert.Equal("wal", QueryForeign(path, "PRAGMA journal_mode"));
        Assert.Equal("1", QueryForeign(path, "SELECT int_value FROM settings WHERE key = 'FirstRun'"));
    }

    [Fact]
    public void ValuesSetBeforeACrashAreInTheFilesLeftBehind()
    {
        string path = folder.File(DataFolder.SettingsFileName);
        string crashCopy = Path.Combine(folder.Path, "after-crash");
        Directory.CreateDirectory(crashCopy);
        var store = SqliteSettingsStore.Open(path);
        store.SetInt("TotalCash", 1200);
        store.SetFloat("Volume", 0.75f);
        store.SetString("SaveMapData", "{\"maps\":[1,2]}");

        // Copy the files while the store is still open, as a killed process would leave them: never disposed, no checkpoint.
        foreach (string? suffix in new[] { "", "-wal" })
        {
            File.Copy(path + suffix, Path.Combine(crashCopy, DataFolder.SettingsFileName + suffix));
        }

        using (var recovered = SqliteSettingsStore.Open(Path.Combine(crashCopy, DataFolder.SettingsFileName)))
        {
            Assert.Equal(1200, recovered.GetInt("TotalCash"));
            Assert.Equal(0.75f, recovered.GetFloat("Volume"));
            Assert.Equal("{\"maps\":[1,2]}", recovered.GetString("SaveMapData"));
        }

        // Disposed only after the copy has been read: a clean close can checkpoint and delete the
        // log, which would hide what a crash leaves.
        store.Dispose();
    }

    /// <summary>
    /// The third entry starts with the 16-byte signature of a real database, which 4080 further
    /// bytes bring to 4096, so it gets past a check of the signature alone.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles() => new()
    {
        { "random bytes", RandomBytes(8192) },
        { "text", "coins=100\ngold=5\n"u8.ToArray() },
        { "SQLite header, random body", [.. "SQLite format 3\0"u8.ToArray(), .. RandomBytes(4080)] },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileGivesAClearErrorAndStaysUnchanged(string what, byte[] content)
    {
        string path = folder.File(DataFolder.SettingsFileName);
        File.WriteAllBytes(path, content);

        var error = Assert.Throws<SettingsStoreException>(() => SqliteSettingsStore.Open(path));

        Assert.Contains(path, error.Message);
        // Either wording will do, since it depends on how far SQLite reads before it gives up.
        Assert.True(
            error.Message.Contains("is not a valid SQLite database") || error.Message.Contains("is a damaged SQLite database"),
            $"{what}: {error.Message}");
        Assert.Equal(path, error.FilePath);
        Assert.Equal(content, File.ReadAllBytes(path));
        // The folder may hold nothing but the given file, so a failed Open must not leave a log or
        // journal beside it.
        Assert.Equal([path], Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void ADirectoryInPlaceOfTheFileGivesAClearError()
    {
        string path = folder.File(DataFolder.SettingsFileName);
        Directory.CreateDirectory(path);

        var error = Assert.Throws<SettingsStoreException>(() => SqliteSettingsStore.Open(path));

        Assert.Contains(path, error.Message);
        Assert.Contains("is a directory", error.Message);
        Assert.True(Directory.Exists(path));
    }

    [Fact]
    public void ASettingsTableOfAnotherShapeIsRefusedAndLeftAlone()
    {
        string path = folder.File(DataFolder.SettingsFileName);
        // The table has the expected name but other columns, so a check for the name alone would
        // accept it.
        ExecuteForeign(path, "CREATE TABLE settings (key TEXT, value TEXT); INSERT INTO settings VALUES ('TotalCash', '50')");
        byte[] before = File.ReadAllBytes(path);

        var error = Assert.Throws<SettingsStoreException>(() => SqliteSettingsStore.Open(path));

        Assert.Contains(path, error.Message);
        Assert.Contains("another shape", error.Message);
        Assert.Equal(before, File.ReadAllBytes(path));
    }

    /// <summary>
    /// A table, a table with an index, and a view without any table: the last shows that looking
    /// for foreign tables is not enough to recognise another program's database.
    /// </summary>
    [Theory]
    [InlineData("CREATE TABLE scores (name TEXT, points INTEGER); INSERT INTO scores VALUES ('first', 10)")]
    [InlineData("CREATE TABLE prefs (k TEXT); CREATE INDEX prefs_k ON prefs (k)")]
    [InlineData("CREATE VIEW answer AS SELECT 42")]
    public void ADatabaseOfAnotherProgramIsRefusedAndLeftUnchanged(string foreignSchema)
    {
        string path = folder.File(DataFolder.SettingsFileName);
        ExecuteForeign(path, foreignSchema);
        byte[] before = File.ReadAllBytes(path);

        var error = Assert.Throws<SettingsStoreException>(() => SqliteSettingsStore.Open(path));

        Assert.Contains(path, error.Message);
        Assert.Contains("is a database of another program", error.Message);
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Equal([path], Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void AStoreLockedByAnotherProgramIsRefusedAfterTheWaitNamingTheFile()
    {
        string path = folder.File(DataFolder.SettingsFileName);
        // The file is already a valid store in WAL mode, which leaves the lock as the only reason
        // for Open to fail.
        ExecuteForeign(path, "PRAGMA journal_mode = WAL; " + SqliteSettingsSchema.CreateTable);
        using var other = new SqliteConnection($"Data Source={path};Pooling=False");
        other.Open();
        using (var hold = other.CreateCommand())
        {
            // Takes the write lock at once. The transaction belongs to the connection, so it
            // outlives the command and holds until "other" is disposed.
            hold.CommandText = "BEGIN IMMEDIATE";
            hold.ExecuteNonQuery();
        }

        var clock = System.Diagnostics.Stopwatch.StartNew();
        var error = Assert.Throws<SettingsStoreException>(() => SqliteSettingsStore.Open(path));

        Assert.Contains(path, error.Message);
        Assert.Contains("is locked by another program", error.Message);
        // Only the upper bound matters: the wait has to end, with 10 seconds of slack for a slow
        // machine.
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, SqliteSettingsStore.LockWaitSeconds + 10);
    }

    /// <summary>
    /// The values stand in the order key, kind, integer, float, text, where kind 0 marks an
    /// integer, 1 a float and 2 a text. Each row breaks that pairing or holds something the getter
    /// can't return as it is. 4294967296 is 2^32, whose low 32 bits are all zero, so plain
    /// truncation would also give 0 and only the report reveals the problem.
    /// </summary>
    public static TheoryData<string, string, string> OddRows() => new()
    {
        { "kind 2, NULL text", "INSERT INTO settings VALUES ('SaveMapData', 2, NULL, NULL, NULL)", "holds no text (NULL; read as empty)" },
        { "unknown kind", "INSERT INTO settings VALUES ('SaveMapData', 7, NULL, NULL, 'x')", "holds a value of unknown kind 7 (read as the default)" },
        { "integer row", "INSERT INTO settings VALUES ('SaveMapData', 0, 5, NULL, NULL)", "holds an integer where a text was expected (read as the default)" },
        { "float row", "INSERT INTO settings VALUES ('SaveMapData', 1, NULL, 0, NULL)", "holds a float where a text was expected (read as the default)" },
        { "invalid UTF-8", "INSERT INTO settings VALUES ('SaveMapData', 2, NULL, NULL, CAST(X'7B22FF227D' AS TEXT))", "holds text that is not valid UTF-8 (the invalid bytes read as U+FFFD)" },
        { "first run as text", "INSERT INTO settings VALUES ('FirstRun', 2, NULL, NULL, '1')", "holds a text where an integer was expected (read as the default)" },
        { "first run as 2^32", "INSERT INTO settings VALUES ('FirstRun', 0, 4294967296, NULL, NULL)", "holds 4294967296, outside the 32-bit range (read as 0)" },
        { "first run NULL", "INSERT INTO settings VALUES ('FirstRun', 0, NULL, NULL, NULL)", "holds no value (NULL; read as 0)" },
        { "first run as a real", "INSERT INTO settings VALUES ('FirstRun', 0, 1.5, NULL, NULL)", "holds a real number in its number column (read as 0)" },
    };

    [Theory]
    [MemberData(nameof(OddRows))]
    public void AValueThisStoreDidNotWriteIsReportedWithItsKeyAndLeftInPlace(string what, string insert, string found)
    {
        string path = folder.File(DataFolder.SettingsFileName);
        ExecuteForeign(path, SqliteSettingsSchema.CreateTable + "; " + insert);
        // The key decides which getter runs below: GetInt for FirstRun, GetString for SaveMapData.
        string key = insert.Contains("'FirstRun'") ? "FirstRun" : "SaveMapData";
        var problems = new List<StoredValueProblem>();

        using (var store = SqliteSettingsStore.Open(path))
        {
            store.ProblemFound += problems.Add;
            if (key == "FirstRun") Assert.Equal(0, store.GetInt(key));
            else Assert.Equal(what == "invalid UTF-8" ? "{\"\uFFFD\"}" : "", store.GetString(key));
            Assert.True(store.HasKey(key));
        }

        // Exactly one report is expected, so the HasKey call must not add a second.
        Assert.Equal([new StoredValueProblem(key, found)], problems);
        Assert.Equal("1", QueryForeign(path, $"SELECT count(*) FROM settings WHERE key = '{key}'"));
    }

    [Theory]
    [InlineData("UTF-16le")]
    [InlineData("UTF-16be")]
    public void AStoreAnotherToolMadeWithUTF16TextReadsAndWritesItsTextsExactly(string encoding)
    {
        string path = folder.File(DataFolder.SettingsFileName);
        const string Stored = "{\"Maps\":[ {\"Completed\":\"true\", \"name\":\"Fjörð € 😀\"} ]}";
        // The encoding has to be set before the table is created, because SQLite fixes it once the
        // database has content.
        ExecuteForeign(path, $"PRAGMA encoding = '{encoding}'; {SqliteSettingsSchema.CreateTable}; " +
            $"INSERT INTO settings VALUES ('SaveMapData', 2, NULL, NULL, '{Stored}')");
        var problems = new List<StoredValueProblem>();

        using (var store = SqliteSettingsStore.Open(path))
        {
            store.ProblemFound += problems.Add;
            Assert.Equal(Stored, store.GetString("SaveMapData"));
            store.SetString("SaveWeaponsData", "Dragunov № 7");
        }
        // A second store reads both texts, so the one written by the first must have reached the
        // file in a form that a new connection reads back unchanged.
        using (var reopened = SqliteSettingsStore.Open(path))
        {
            reopened.ProblemFound += problems.Add;
            Assert.Equal("Dragunov № 7", reopened.GetString("SaveWeaponsData"));
            Assert.Equal(Stored, reopened.GetString("SaveMapData"));
        }

        Assert.Empty(problems);
        Assert.Equal(encoding, QueryForeign(path, "PRAGMA encoding"));
    }

    /// <summary>
    /// Code 13 means a full disk whatever space is reported. Code 10 is ambiguous and is settled by
    /// the free space: 0 and 4096 count as full, while 1L &lt;&lt; 40 gives the input/output
    /// message. The first and last rows differ only in the code, the second and last only in the
    /// space.
    /// </summary>
    [Theory]
    [InlineData(13, 778, 1L << 40, "cannot be written because the disk is full")]
    [InlineData(10, 778, 0L, "cannot be written because the disk is full")]
    [InlineData(10, 1034, 4096L, "cannot be written because the disk is full")]
    [InlineData(10, 778, 1L << 40, "could not be read or written (input/output error)")]
    public void AWriteThatRunsOutOfDiskSpaceSaysTheDiskIsFull(int code, int extended, long free, string expected)
    {
        var error = new SqliteException("disk I/O error", code, extended);

        // The lambda stands in for the free-space lookup, so no disk has to be filled and the path
        // need not exist.
        Assert.Equal(expected, SqliteFailure.Describe(error, "/data/settings.db", _ => free));
    }

    [Theory]
    [InlineData(SqliteSettingsStore.MaxPathBytes, true)]
    [InlineData(SqliteSettingsStore.MaxPathBytes + 1, false)]
    public void APathLongerThanSQLiteOpensIsNamedAsTooLongBeforeAnythingIsMade(int bytes, bool opens)
    {
        // On Windows the test passes without checking anything.
        if (OperatingSystem.IsWindows()) return;
        // Folders of at most 100 bytes each (a name may not pass 255), then the file name.
        string path = folder.Path;
        // What is left for folder names and their separators once the start folder, one separator
        // and the file name are counted. With 250 left, the loop adds names of 100, 100 and 47
        // characters, each with a separator: 101 + 101 + 48 = 250.
        int rest = bytes - path.Length - 1 - DataFolder.SettingsFileName.Length;
        while (rest > 0)
        {
            int take = Math.Min(100, rest - 1);
            path = Path.Combine(path, new string('d', take));
            rest -= take + 1;
        }
        path = Path.Combine(path, DataFolder.SettingsFileName);
        // Stops the test if the built path misses the wanted length. Length counts characters,
        // which equals bytes only while the path is plain ASCII.
        Assert.Equal(bytes, path.Length);

        // The limit itself is still allowed, and the write shows that the store works there rather
        // than merely opens.
        if (opens)
        {
            using var store = SqliteSettingsStore.Open(path);
            store.SetInt("FirstRun", 1);
            return;
        }
        var error = Assert.Throws<SettingsStoreException>(() => SqliteSettingsStore.Open(path));
        Assert.Contains($"is {bytes} bytes long", error.Message);
        Assert.Contains($"at most {SqliteSettingsStore.MaxPathBytes} bytes", error.Message);
        // The length must be checked before the folders are created, or the first "d" folder would
        // be found here.
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
    }

    [Fact]
    public void AnEmptyFileIsAnEmptyStore()
    {
        string path = folder.File(DataFolder.SettingsFileName);
        // SQLite treats a zero-length file as a new database, so Open has to set it up instead of
        // calling it damaged.
        File.WriteAllBytes(path, []);

        using var store = SqliteSettingsStore.Open(path);

        Assert.False(store.HasKey("FirstRun"));
        store.SetInt("FirstRun", 1);
        Assert.Equal(1, store.GetInt("FirstRun"));
    }

    private static byte[] RandomBytes(int count)
    {
        byte[] bytes = new byte[count];
        // The fixed seed yields the same bytes on each run, so a failure can be repeated.
        new Random(20240611).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Creates the file if it is missing and runs several statements split by semicolons. Without
    /// pooling, disposing the connection really closes the file, so its bytes can be read and
    /// compared straight afterwards.
    /// </summary>
    private static void ExecuteForeign(string path, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Returns the first column of the first row as text, or null when there is no row, so a count
    /// of 1 is compared with "1".
    /// </summary>
    private static string? QueryForeign(string path, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar()?.ToString();
    }
}
