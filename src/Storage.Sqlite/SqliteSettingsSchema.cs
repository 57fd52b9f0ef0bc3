using Longshot.Engine.Settings;
using Microsoft.Data.Sqlite;

namespace Longshot.Storage.Sqlite;

/// <summary>
/// The one table of the SQLite settings store. Floats are kept as their 32-bit pattern in an integer column:
/// a REAL column would turn -0 into 0 and cannot hold NaN, and a float must read back bit for bit.
/// </summary>
internal static class SqliteSettingsSchema
{
    public const string TableName = "settings";

    public const string CreateTable =
        "CREATE TABLE settings (" +
        "key TEXT PRIMARY KEY NOT NULL, " +
        "kind INTEGER NOT NULL, " +
        "int_value INTEGER, " +
        "float_bits INTEGER, " +
        "text_value TEXT)";

    private static readonly (string Name, string Type)[] ExpectedColumns =
    [
        ("key", "TEXT"),
        ("kind", "INTEGER"),
        ("int_value", "INTEGER"),
        ("float_bits", "INTEGER"),
        ("text_value", "TEXT"),
    ];

    /// <summary>
    /// Looks at the database without changing it. Returns a description of the problem when an object named
    /// <see cref="TableName"/> exists with another shape, or null when the table is right or absent.
    /// </summary>
    public static string? FindProblem(SqliteConnection connection, out bool tableExists)
    {
        using var find = connection.CreateCommand();
        find.CommandText = "SELECT type FROM sqlite_master WHERE name = $name";
        find.Parameters.AddWithValue("$name", TableName);
        string? objectType = find.ExecuteScalar() as string;
        tableExists = objectType is not null;
        if (objectType is null)
        {
            return null;
        }

        if (objectType != "table")
        {
            return $"has a {objectType} named '{TableName}' where the settings table belongs";
        }

        var actual = ReadColumns(connection);
        var expected = ExpectedColumns.Select(c => $"{c.Name} {c.Type}{(c.Name == "key" ? " PRIMARY KEY" : "")}").ToList();
        return actual.SequenceEqual(expected, StringComparer.OrdinalIgnoreCase)
            ? null
            : $"has a '{TableName}' table of another shape (columns: {string.Join(", ", actual)}; expected: {string.Join(", ", expected)})";
    }

    /// <summary>True when the database holds tables, views, indexes or triggers of its own (SQLite's internal ones aside).</summary>
    public static bool HasOtherObjects(SqliteConnection connection)
    {
        using var count = connection.CreateCommand();
        count.CommandText = "SELECT count(*) FROM sqlite_master WHERE name NOT LIKE 'sqlite\\_%' ESCAPE '\\'";
        return Convert.ToInt64(count.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) > 0;
    }

    /// <summary>Adds the table to a new, empty database.</summary>
    public static void CreateTableIn(SqliteConnection connection)
    {
        using var create = connection.CreateCommand();
        create.CommandText = CreateTable;
        create.ExecuteNonQuery();
    }

    private static List<string> ReadColumns(SqliteConnection connection)
    {
        using var info = connection.CreateCommand();
        info.CommandText = "SELECT name, type, pk FROM pragma_table_info($table) ORDER BY cid";
        info.Parameters.AddWithValue("$table", TableName);
        using var reader = info.ExecuteReader();
        var columns = new List<string>();
        while (reader.Read())
        {
            string primaryKey = reader.GetInt64(2) != 0 ? " PRIMARY KEY" : "";
            columns.Add($"{reader.GetString(0)} {reader.GetString(1)}{primaryKey}");
        }

        return columns;
    }
}
