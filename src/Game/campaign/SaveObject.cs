/*
 * Collects named child nodes through chained Add calls, then writes them between braces, recursing
 * into each child's WriteTo.
 */
using System.Text;

namespace Longshot.Game.Campaign;

/// <summary>An object of a saved document; members are written in the order they were added.</summary>
public sealed class SaveObject : SaveNode
{
    private readonly List<(string Key, SaveNode Value)> members = new();

    public SaveObject Add(string key, SaveNode value)
    {
        members.Add((key, value));
        return this;
    }

    /// <summary>
    /// Stores the flag as quoted text, so Add("unlock", true) yields "unlock":"true";
    /// SavedValue.AsBool reports a bare boolean as a shape mismatch.
    /// </summary>
    public SaveObject Add(string key, bool flag) => Add(key, new SaveText(flag));

    internal override void WriteTo(StringBuilder text)
    {
        text.Append('{');
        for (int i = 0; i < members.Count; i++)
        {
            if (i > 0) text.Append(", ");
            SaveDocumentWriter.WriteQuoted(text, members[i].Key);
            text.Append(':');
            members[i].Value.WriteTo(text);
        }
        text.Append('}');
    }
}
