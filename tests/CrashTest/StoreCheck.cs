using Microsoft.Data.Sqlite;

namespace Longshot.CrashTest;

/// <summary>Reads a settings store after a kill, as the next launch would find it.</summary>
public static class StoreCheck
{
    public const string MarkerKey = "CrashTest.Marker";

    /// <summary>The documents and switches the first run writes along with its flag.</summary>
    public static readonly string[] FirstRunKeys = ["SaveMapData", "SaveWeaponsData", "SaveCharactersData", "MusicHandler", "SoundHandler"];

    /// <summary>A store of ours where the consent was given, so a headless run goes on to the menu and its first run.</summary>
    public static void CreateAgreed(string path) => Execute(path, create: true, sql:
        "PRAGMA journal_mode = WAL; " +
        "CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, int_value INTEGER, float_bits INTEGER, text_value TEXT); " +
        "INSERT INTO settings VALUES ('PolicyAgreed', 0, 1, NULL, NULL)");

    /// <summary>Commits a value of the test's own, which every later check expects to find.</summary>
    public static void WriteMarker(string path, int value) => Execute(path, create: false,
        sql: $"INSERT INTO settings VALUES ('{MarkerKey}', 0, {value}, NULL, NULL) ON CONFLICT (key) DO UPDATE SET int_value = excluded.int_value");

    /// <summary>"ok" for a sound store, and for none at all (a kill before the game made its file).</summary>
    public static string Integrity(string path) =>
        File.Exists(path) ? Query(path, "PRAGMA integrity_check").FirstOrDefault()?[0] ?? "(no answer)" : "ok";

    /// <summary>Every row as key → "kind:int:bits:text"; none while the store or its table is not made yet.</summary>
    public static Dictionary<string, string> Rows(string path)
    {
        if (!File.Exists(path) || Query(path, "SELECT count(*) FROM sqlite_master WHERE name = 'settings'")[0][0] == "0") return new();
        return Query(path, "SELECT key, kind, int_value, float_bits, text_value FROM settings")
            .ToDictionary(r => r[0], r => string.Join(":", r.Skip(1)));
    }

    /// <summary>Null when the first-run flag and its values are all there or all absent, else what is wrong.</summary>
    public static string? FirstRunProblem(IReadOnlyDictionary<string, string> rows, out bool done)
    {
        done = rows.ContainsKey("FirstRun");
        if (done && rows["FirstRun"] != "0:1::") return $"FirstRun holds {rows["FirstRun"]}";
        var present = FirstRunKeys.Where(rows.ContainsKey).ToList();
        if (done && present.Count < FirstRunKeys.Length)
            return $"FirstRun is 1 but {string.Join(", ", FirstRunKeys.Except(present))} missing";
        if (!done && present.Count > 0) return $"FirstRun is absent but {string.Join(", ", present)} stored";
        return null;
    }

    private static void Execute(string path, bool create, string sql)
    {
        using var connection = Open(path, create);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static List<string[]> Query(string path, string sql)
    {
        using var connection = Open(path, create: false);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var rows = new List<string[]>();
        while (reader.Read())
            rows.Add(Enumerable.Range(0, reader.FieldCount).Select(i => reader.IsDBNull(i) ? "" : Convert.ToString(reader.GetValue(i), System.Globalization.CultureInfo.InvariantCulture) ?? "").ToArray());
        return rows;
    }

    private static SqliteConnection Open(string path, bool create)
    {
        // Checks open with ReadWrite, not ReadWriteCreate: they must never make a store the game did not make.
        string mode = create ? "ReadWriteCreate" : "ReadWrite";
        var connection = new SqliteConnection($"Data Source={path};Mode={mode};Pooling=False;Default Timeout=10");
        connection.Open();
        return connection;
    }
}
