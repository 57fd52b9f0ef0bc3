namespace Longshot.Engine.Physics;

/// <summary>
/// The names of the physics layers, one table for the whole application (like its project settings). Layer 0 is
/// "Default"; the game names the others it uses at start (<see cref="SetName"/>). Unnamed layers are free and used
/// by number.
/// </summary>
public static class Layers
{
    public const int Default = 0;

    private static readonly string[] names = CreateNames();

    private static string[] CreateNames()
    {
        string[] table = new string[32];
        Array.Fill(table, "");
        table[Default] = "Default";
        return table;
    }

    /// <summary>Names a layer. Naming it again with the same name does nothing; giving a name to two layers is an error.</summary>
    public static void SetName(int layer, string name)
    {
        if (layer is < 1 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), "layers 1..31 can be named; 0 is \"Default\"");
        ArgumentException.ThrowIfNullOrEmpty(name);
        lock (names)
        {
            int existing = Array.IndexOf(names, name);
            if (existing >= 0 && existing != layer) throw new ArgumentException($"layer {existing} is already named '{name}'", nameof(name));
            names[layer] = name;
        }
    }

    /// <summary>The layer with this name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string name) => string.IsNullOrEmpty(name) ? -1 : Array.IndexOf(names, name);

    /// <summary>The name of a layer; the empty text for a free layer.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and <= 31 ? names[layer] : "";
}
