using Longshot.Engine.Input;

namespace Longshot.Kit.Input;

/// <summary>One kit button's default controls: a key or mouse button, a second one if any, and a gamepad button if any.</summary>
public sealed record KitBinding(string Button, InputBinding Key1, InputBinding? Key2, GamepadButton? Pad)
{
    /// <summary>The defaults as the button table takes them.</summary>
    public InputBinding[] All()
    {
        var all = new List<InputBinding> { Key1 };
        if (Key2 is { } second) all.Add(second);
        if (Pad is { } pad) all.Add(InputBinding.Of(pad));
        return all.ToArray();
    }
}
