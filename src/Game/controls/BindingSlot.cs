namespace Longshot.Game.Controls;

/// <summary>The three slots of a control: two for keys or mouse buttons, one for a gamepad button.</summary>
public enum BindingSlot
{
    Key1 = 0,
    Key2 = 1,
    Pad = 2,
}
