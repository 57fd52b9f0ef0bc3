using System.Text;

namespace Longshot.Game.Campaign;

/// <summary>An array of a saved document, written as "[ " elements " ]"; an empty one is "[  ]".</summary>
public sealed class SaveArray : SaveNode
{
    private readonly List<SaveNode> elements = new();

    public SaveArray Add(SaveNode element)
    {
        elements.Add(element);
        return this;
    }

    internal override void WriteTo(StringBuilder text)
    {
        text.Append("[ ");
        for (int i = 0; i < elements.Count; i++)
        {
            if (i > 0) text.Append(", ");
            elements[i].WriteTo(text);
        }
        text.Append(" ]");
    }
}
