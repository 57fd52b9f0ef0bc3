namespace Longshot.Engine.Physics;

/// <summary>The names of the physics layers the game uses. Unnamed layers are free and used by number.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Enemy = 13;

    private static readonly string[] names = CreateNames();

    private static string[] CreateNames()
    {
        var table = new string[32];
        Array.Fill(table, "");
        table[Default] = "Default";
        table[Enemy] = "Enemy";
        return table;
    }

    /// <summary>The layer with this name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string name) => string.IsNullOrEmpty(name) ? -1 : Array.IndexOf(names, name);

    /// <summary>The name of a layer; the empty text for a free layer.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and <= 31 ? names[layer] : "";
}
