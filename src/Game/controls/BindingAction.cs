using Longshot.Engine.Input;

namespace Longshot.Game.Controls;

/// <summary>
/// One control the player can rebind: the virtual button it drives, what the controls view calls it, and its
/// defaults in three slots, two for the keyboard or mouse and one for the gamepad (a slot may be empty).
/// </summary>
public sealed record BindingAction(string Button, string Caption, InputBinding? Key1, InputBinding? Key2, GamepadButton? Pad);
