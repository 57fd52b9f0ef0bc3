using Microsoft.Data.Sqlite;

namespace Longshot.Desktop.Tests.Window;

/// <summary>Builds settings files by hand, as another program or an earlier run would have left them.</summary>
public static class StoreFile
{
    public const string Table =
        "CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, int_value INTEGER, float_bits INTEGER, text_value TEXT)";

    /// <summary>A store of ours in WAL mode where the consent was given, so a headless run goes on to the menu.</summary>
    public const string AgreedStore =
        "PRAGMA journal_mode = WAL; " + Table + "; INSERT INTO settings VALUES ('PolicyAgreed', 0, 1, NULL, NULL)";

    public static void Execute(string path, string sql)
    {
        using var connection = Open(path);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public static SqliteConnection Open(string path)
    {
        var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        return connection;
    }
}
