using System.Text;

namespace Longshot.Game.Campaign;

/// <summary>
/// Turns a document tree into the one-line text the game stores: members and elements separated by ", ",
/// arrays spaced as "[ " and " ]", no colon spacing, no line breaks. The layout is part of the stored format,
/// so it is written by hand rather than by a JSON library.
/// </summary>
public static class SaveDocumentWriter
{
    public static string Write(SaveNode root)
    {
        var text = new StringBuilder();
        root.WriteTo(text);
        return text.ToString();
    }

    /// <summary>Writes a quoted text; only backslash, quote, \b, \t, \n, \f and \r are escaped.</summary>
    internal static void WriteQuoted(StringBuilder text, string value)
    {
        text.Append('"');
        foreach (char c in value)
        {
            switch (c)
            {
                case '\\': text.Append("\\\\"); break;
                case '"': text.Append("\\\""); break;
                case '\b': text.Append("\\b"); break;
                case '\t': text.Append("\\t"); break;
                case '\n': text.Append("\\n"); break;
                case '\f': text.Append("\\f"); break;
                case '\r': text.Append("\\r"); break;
                default: text.Append(c); break;
            }
        }
        text.Append('"');
    }
}
