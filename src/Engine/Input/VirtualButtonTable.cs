namespace Longshot.Engine.Input;

/// <summary>
/// The one table that maps named virtual buttons ("Zoom", "Fire", ...) to keys, pointer buttons and gamepad
/// buttons. A virtual button is held while any of its bindings is held, or while an on-screen control presses it.
/// </summary>
public sealed class VirtualButtonTable
{
    private readonly Dictionary<string, List<InputBinding>> bindings = new(StringComparer.Ordinal);

    public static VirtualButtonTable CreateDefault()
    {
        var t = new VirtualButtonTable();
        t.Bind("Zoom", InputBinding.Of(PointerButton.Right), InputBinding.Of(Key.Z), InputBinding.Of(GamepadButton.LeftTrigger));
        t.Bind("Fire", InputBinding.Of(PointerButton.Left), InputBinding.Of(GamepadButton.RightTrigger));
        t.Bind("Reload", InputBinding.Of(Key.R), InputBinding.Of(GamepadButton.X));
        t.Bind("Jump", InputBinding.Of(Key.Space), InputBinding.Of(GamepadButton.A));
        t.Bind("Crouch", InputBinding.Of(Key.C), InputBinding.Of(GamepadButton.B));
        t.Bind("Pause", InputBinding.Of(Key.Escape), InputBinding.Of(GamepadButton.Start));
        t.Bind("Submit", InputBinding.Of(Key.Enter), InputBinding.Of(GamepadButton.A));
        t.Bind("Cancel", InputBinding.Of(Key.Escape), InputBinding.Of(GamepadButton.B));
        return t;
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
