using Longshot.Engine.Settings;
using Longshot.Storage.Sqlite;
using Microsoft.Data.Sqlite;

namespace Longshot.Storage.Sqlite.Tests;

/// <summary>What only the file-backed store does: its file, its crash safety and how it treats files that are not its own.</summary>
public sealed class SqliteSettingsStoreTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Open_creates_missing_folders_and_a_wal_database()
    {
        var path = Path.Combine(folder.Path, "a", "b", DataFolder.SettingsFileName);

        using (var store = SqliteSettingsStore.Open(path))
        {
            store.SetInt("FirstRun", 1);
            Assert.Equal(path, store.FilePath);
        }

        Assert.True(File.Exists(path));
        Assert.Equal("wal", QueryForeign(path, "PRAGMA journal_mode"));
        Assert.Equal("1", QueryForeign(path, "SELECT int_value FROM settings WHERE key = 'FirstRun'"));
    }

    [Fact]
    public void Values_set_before_a_crash_are_in_the_files_left_behind()
    {
        var path = folder.File(DataFolder.SettingsFileName);
        var crashCopy = Path.Combine(folder.Path, "after-crash");
        Directory.CreateDirectory(crashCopy);
        var store = SqliteSettingsStore.Open(path);
        store.SetInt("TotalCash", 1200);
        store.SetFloat("Volume", 0.75f);
        store.SetString("SaveMapData", "{\"maps\":[1,2]}");

        // Copy the files while the store is still open, as a killed process would leave them: never disposed, no checkpoint.
        foreach (var suffix in new[] { "", "-wal" })
        {
            File.Copy(path + suffix, Path.Combine(crashCopy, DataFolder.SettingsFileName + suffix));
        }

        using (var recovered = SqliteSettingsStore.Open(Path.Combine(crashCopy, DataFolder.SettingsFileName)))
        {
            Assert.Equal(1200, recovered.GetInt("TotalCash"));
            Assert.Equal(0.75f, recovered.GetFloat("Volume"));
            Assert.Equal("{\"maps\":[1,2]}", recovered.GetString("SaveMapData"));
        }

        store.Dispose();
    }

    public static TheoryData<string, byte[]> DamagedFiles() => new()
    {
        { "random bytes", RandomBytes(8192) },
        { "text", "coins=100\ngold=5\n"u8.ToArray() },
        { "SQLite header, random body", [.. "SQLite format 3\0"u8.ToArray(), .. RandomBytes(4080)] },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_gives_a_clear_error_and_stays_unchanged(string what, byte[] content)
    {
        var path = folder.File(DataFolder.SettingsFileName);
        File.WriteAllBytes(path, content);

        var error = Assert.Throws<SettingsStoreException>(() => SqliteSettingsStore.Open(path));

        Assert.Contains(path, error.Message);
        Assert.True(
            error.Message.Contains("is not a valid SQLite database") || error.Message.Contains("is a damaged SQLite database"),
            $"{what}: {error.Message}");
        Assert.Equal(path, error.FilePath);
        Assert.Equal(content, File.ReadAllBytes(path));
        Assert.Equal([path], Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void A_directory_in_place_of_the_file_gives_a_clear_error()
    {
        var path = folder.File(DataFolder.SettingsFileName);
        Directory.CreateDirectory(path);

        var error = Assert.Throws<SettingsStoreException>(() => SqliteSettingsStore.Open(path));

        Assert.Contains(path, error.Message);
        Assert.Contains("is a directory", error.Message);
        Assert.True(Directory.Exists(path));
    }

    [Fact]
    public void A_settings_table_of_another_shape_is_refused_and_left_alone()
    {
        var path = folder.File(DataFolder.SettingsFileName);
        ExecuteForeign(path, "CREATE TABLE settings (key TEXT, value TEXT); INSERT INTO settings VALUES ('TotalCash', '50')");
        var before = File.ReadAllBytes(path);

        var error = Assert.Throws<SettingsStoreException>(() => SqliteSettingsStore.Open(path));

        Assert.Contains(path, error.Message);
        Assert.Contains("another shape", error.Message);
        Assert.Equal(before, File.ReadAllBytes(path));
    }

    [Fact]
    public void A_database_without_the_settings_table_gets_it_and_keeps_its_own_tables()
    {
        var path = folder.File(DataFolder.SettingsFileName);
        ExecuteForeign(path, "CREATE TABLE scores (name TEXT, points INTEGER); INSERT INTO scores VALUES ('first', 10)");

        using (var store = SqliteSettingsStore.Open(path))
        {
            store.SetInt("ChNo", 2);
        }

        using (var reopened = SqliteSettingsStore.Open(path))
        {
            Assert.Equal(2, reopened.GetInt("ChNo"));
        }

        Assert.Equal("10", QueryForeign(path, "SELECT points FROM scores WHERE name = 'first'"));
    }

    [Fact]
    public void An_empty_file_is_an_empty_store()
    {
        var path = folder.File(DataFolder.SettingsFileName);
        File.WriteAllBytes(path, []);

        using var store = SqliteSettingsStore.Open(path);

        Assert.False(store.HasKey("FirstRun"));
        store.SetInt("FirstRun", 1);
        Assert.Equal(1, store.GetInt("FirstRun"));
    }

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        new Random(20240611).NextBytes(bytes);
        return bytes;
    }

    private static void ExecuteForeign(string path, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static string? QueryForeign(string path, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar()?.ToString();
    }
}
