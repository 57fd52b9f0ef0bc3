using System.Text.Json;
using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.Settings;

namespace Longshot.Game.Controls;

/// <summary>
/// The player's own controls, stored under "Controls" as JSON (each button's three slots as text), and applied to
/// the world's button table at once. A key, mouse button or gamepad button is bound to one slot only: giving it to
/// another slot swaps the two slots' bindings. Stored text that cannot be read, or that binds one key to two slots
/// (which the settings window never stores), is logged once and the defaults are used.
/// </summary>
public static class PlayerBindings
{
    public const string Key = "Controls";

    /// <summary>The bindings in use: for each action of <see cref="BindingTable.Actions"/>, its three slots.</summary>
    public static InputBinding?[][] Current() => Current(World.Current);

    public static InputBinding?[][] Current(World world)
    {
        var slots = Defaults();
        if (!world.Settings.HasKey(Key)) return slots;
        try
        {
            var stored = JsonSerializer.Deserialize(world.Settings.GetString(Key), RecordJson.Default.DictionaryStringStringArray);
            if (stored != null && Read(stored, slots)) return slots;
        }
        catch (JsonException) { }
        world.Log.WarningOnce("record " + Key, $"The stored controls (\"{Key}\") could not be read; the default controls are used.");
        return Defaults();
    }

    public static InputBinding?[][] Defaults() =>
        BindingTable.Actions.Select(a => new[] { a.Key1, a.Key2, a.Pad.HasValue ? InputBinding.Of(a.Pad.Value) : (InputBinding?)null }).ToArray();

    /// <summary>Binds <paramref name="binding"/> to one slot; the slot that held it before, if any, gets this slot's old binding.</summary>
    public static void Assign(int action, BindingSlot slot, InputBinding binding)
    {
        bool pad = binding.Gamepad != null;
        if (pad != (slot == BindingSlot.Pad)) return; // a gamepad button goes to the gamepad slot only, and only there
        var slots = Current();
        var old = slots[action][(int)slot];
        for (int a = 0; a < slots.Length; a++)
            for (int s = 0; s < 3; s++)
                if ((a != action || s != (int)slot) && slots[a][s] == binding) slots[a][s] = old;
        slots[action][(int)slot] = binding;
        Save(slots);
    }

    /// <summary>Empties a slot.</summary>
    public static void Clear(int action, BindingSlot slot)
    {
        var slots = Current();
        slots[action][(int)slot] = null;
        Save(slots);
    }

    public static void Reset()
    {
        StoredSettings.DeleteKey(Key);
        Apply();
    }

    /// <summary>Puts the bindings in use into the current world's button table.</summary>
    public static void Apply() => ApplyTo(World.Current);

    /// <param name="world">The world whose button table takes the bindings.</param>
    /// <param name="onlyGame">True leaves out the first-person kit's buttons (they are bound when a scene installs the kit).</param>
    public static void ApplyTo(World world, bool onlyGame = false)
    {
        var table = world.Input.Buttons;
        var slots = Current(world);
        for (int a = 0; a < slots.Length; a++)
            if (!onlyGame || !Kit.Input.KitButtons.All.Contains(BindingTable.Actions[a].Button))
                table.Set(BindingTable.Actions[a].Button, slots[a].Where(b => b != null).Select(b => b!.Value).ToArray());
    }

    /// <summary>The first binding of a button, as the player reads it ("Left mouse", "Left Shift").</summary>
    public static string Shown(string button)
    {
        int a = BindingTable.IndexOf(button);
        if (a < 0) return button;
        var slots = Current()[a];
        return BindingNames.Display(slots[0] ?? slots[1] ?? slots[2]);
    }

    private static void Save(InputBinding?[][] slots)
    {
        var stored = new Dictionary<string, string[]>();
        for (int a = 0; a < slots.Length; a++) stored[BindingTable.Actions[a].Button] = slots[a].Select(BindingNames.Stored).ToArray();
        StoredSettings.SetString(Key, JsonSerializer.Serialize(stored, RecordJson.Default.DictionaryStringStringArray));
        Apply();
    }

    /// <summary>False for stored controls the settings window could not have made: unreadable slots, or one binding in two slots.</summary>
    private static bool Read(Dictionary<string, string[]> stored, InputBinding?[][] slots)
    {
        var seen = new HashSet<InputBinding>();
        for (int a = 0; a < slots.Length; a++)
        {
            if (!stored.TryGetValue(BindingTable.Actions[a].Button, out string[]? texts)) continue; // a control added since: its defaults
            if (texts is not { Length: 3 }) return false;
            for (int s = 0; s < 3; s++)
            {
                if (!BindingNames.TryParse(texts[s], out var b) || b is { Gamepad: not null } != (s == 2) && b != null) return false;
                if (b is { } bound && !seen.Add(bound)) return false;
                slots[a][s] = b;
            }
        }
        return true;
    }
}
