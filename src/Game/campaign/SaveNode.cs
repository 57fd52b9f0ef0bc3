namespace Longshot.Game.Campaign;

/// <summary>One value of a saved document being built: an object, an array or a text.</summary>
public abstract class SaveNode
{
    internal abstract void WriteTo(System.Text.StringBuilder text);
}
