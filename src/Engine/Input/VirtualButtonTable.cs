namespace Longshot.Engine.Input;

/// <summary>
/// The one table that maps named virtual buttons to keys, pointer buttons and gamepad buttons. A virtual button is
/// held while any of its bindings is held, or while an on-screen control presses it. The engine fills in only the
/// UI's "Submit" and "Cancel"; the game and its kits bind their own controls into each world's table at start.
/// </summary>
public sealed class VirtualButtonTable
{
    private readonly Dictionary<string, List<InputBinding>> bindings = new(StringComparer.Ordinal);

    /// <summary>A table with the engine's own buttons: the UI's "Submit" (Enter, pad A) and "Cancel" (Escape, pad B).</summary>
    public static VirtualButtonTable CreateDefault()
    {
        var t = new VirtualButtonTable();
        t.Bind(Ui.UiSystem.SubmitButton, InputBinding.Of(Key.Enter), InputBinding.Of(GamepadButton.A));
        t.Bind(Ui.UiSystem.CancelButton, InputBinding.Of(Key.Escape), InputBinding.Of(GamepadButton.B));
        return t;
    }

    /// <summary>Binds <paramref name="name"/> to exactly these controls, replacing what it was bound to before.</summary>
    public void Set(string name, params InputBinding[] controls)
    {
        Clear(name);
        Bind(name, controls);
    }

    public void Bind(string name, params InputBinding[] controls)
    {
        if (!bindings.TryGetValue(name, out var list)) bindings[name] = list = new List<InputBinding>();
        list.AddRange(controls);
    }

    public void Clear(string name) => bindings.Remove(name);

    public IReadOnlyList<InputBinding> BindingsOf(string name) =>
        bindings.TryGetValue(name, out var list) ? list : Array.Empty<InputBinding>();

    public IEnumerable<string> Names => bindings.Keys;
}
