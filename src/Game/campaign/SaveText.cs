using System.Text;

namespace Longshot.Game.Campaign;

/// <summary>A text value; every value of a saved document is written as quoted text, booleans as "true" or "false".</summary>
public sealed class SaveText : SaveNode
{
    public SaveText(string value) => Value = value;

    public SaveText(bool value) : this(value ? "true" : "false") { }

    public string Value { get; }

    internal override void WriteTo(StringBuilder text) => SaveDocumentWriter.WriteQuoted(text, Value);
}
