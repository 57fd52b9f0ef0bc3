using System.Text;
using Longshot.Engine.Settings;
using Microsoft.Data.Sqlite;

namespace Longshot.Storage.Sqlite;

/// <summary>
/// Reads the value column of a settings row and says what is wrong with it when it is not what this store writes:
/// no value, a number outside the 32-bit range, something other than a number in a number column, or text that
/// is not valid UTF-8.
/// </summary>
internal static class SqliteRowReader
{
    private const int IntColumn = 1;
    private const int FloatColumn = 2;
    private const int TextColumn = 3;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static int ValueColumn(SettingKind kind) => kind switch
    {
        SettingKind.Int => IntColumn,
        SettingKind.Float => FloatColumn,
        _ => TextColumn,
    };

    /// <summary>The problem of a row of <paramref name="found"/> kind read as <paramref name="expected"/>.</summary>
    public static string KindProblem(SettingKind found, SettingKind expected) =>
        Enum.IsDefined(found)
            ? SettingKindNames.Mismatch(found, expected)
            : $"holds a value of unknown kind {(long)found} (read as the default)";

    public static (int Value, string? Problem) ReadInt(SqliteDataReader row, int column) => ReadInteger(row, column);

    public static (float Value, string? Problem) ReadFloat(SqliteDataReader row, int column)
    {
        var (bits, problem) = ReadInteger(row, column);
        return (BitConverter.Int32BitsToSingle(bits), problem);
    }

    /// <summary>The strict decoder of the text a database of this <c>PRAGMA encoding</c> holds.</summary>
    public static Encoding TextEncoding(string? pragmaEncoding) => pragmaEncoding?.ToUpperInvariant() switch
    {
        "UTF-16LE" => new UnicodeEncoding(bigEndian: false, byteOrderMark: false, throwOnInvalidBytes: true),
        "UTF-16BE" => new UnicodeEncoding(bigEndian: true, byteOrderMark: false, throwOnInvalidBytes: true),
        _ => StrictUtf8,
    };

    /// <summary>
    /// Reads a text value. Text comes back as the bytes the database holds, in its own encoding
    /// (<paramref name="textEncoding"/>: UTF-8, or UTF-16 in a database another tool made so); a blob is read as UTF-8.
    /// </summary>
    public static (string? Value, string? Problem) ReadText(SqliteDataReader row, int column, Encoding textEncoding)
    {
        if (row.IsDBNull(column)) return ("", "holds no text (NULL; read as empty)");
        // The text column's affinity turns numbers into text, so what is there is text or a blob: both are bytes.
        var encoding = row.GetFieldType(column) == typeof(string) ? textEncoding : StrictUtf8;
        byte[] bytes = row.GetFieldValue<byte[]>(column);
        try
        {
            return (encoding.GetString(bytes), null);
        }
        catch (DecoderFallbackException)
        {
            string name = encoding is UnicodeEncoding ? "UTF-16" : "UTF-8";
            var lenient = encoding is UnicodeEncoding utf16 ? Encoding.GetEncoding(utf16.CodePage) : Encoding.UTF8;
            return (lenient.GetString(bytes), $"holds text that is not valid {name} (the invalid bytes read as U+FFFD)");
        }
    }

    private static (int Value, string? Problem) ReadInteger(SqliteDataReader row, int column)
    {
        if (row.IsDBNull(column)) return (0, "holds no value (NULL; read as 0)");
        var storedAs = row.GetFieldType(column);
        if (storedAs != typeof(long)) return (0, $"holds a {StorageName(storedAs)} in its number column (read as 0)");
        long number = row.GetInt64(column);
        return number is < int.MinValue or > int.MaxValue
            ? (0, $"holds {number}, outside the 32-bit range (read as 0)")
            : ((int)number, null);
    }

    private static string StorageName(Type storedAs) =>
        storedAs == typeof(double) ? "real number" : storedAs == typeof(string) ? "text" : storedAs == typeof(byte[]) ? "blob" : storedAs.Name;
}
