namespace Longshot.Game.Content.Procedural;

/// <summary>FNV-1a over a text, the same in every process (string.GetHashCode is randomised per run).</summary>
public static class StableHash
{
    public static int Of(string text)
    {
        uint h = 2166136261;
        foreach (char c in text) h = (h ^ c) * 16777619;
        return (int)h;
    }
}
