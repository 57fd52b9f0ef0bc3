using Longshot.Engine.Input;

namespace Longshot.Game.Content;

/// <summary>
/// The game's controls in the engine's virtual-button table: the right button or Z zooms, the left button fires,
/// R reloads, Space jumps, C crouches and Escape pauses, with the matching gamepad buttons. The UI's "Submit" and
/// "Cancel" are the engine's own.
/// </summary>
public static class GameControls
{
    public const string Zoom = "Zoom";
    public const string Fire = "Fire";
    public const string Reload = "Reload";
    public const string Jump = "Jump";
    public const string Crouch = "Crouch";
    public const string Pause = "Pause";

    /// <summary>Sets the game's buttons in <paramref name="table"/>, replacing what they were bound to before.</summary>
    public static void BindInto(VirtualButtonTable table)
    {
        table.Set(Zoom, InputBinding.Of(PointerButton.Right), InputBinding.Of(Key.Z), InputBinding.Of(GamepadButton.LeftTrigger));
        table.Set(Fire, InputBinding.Of(PointerButton.Left), InputBinding.Of(GamepadButton.RightTrigger));
        table.Set(Reload, InputBinding.Of(Key.R), InputBinding.Of(GamepadButton.X));
        table.Set(Jump, InputBinding.Of(Key.Space), InputBinding.Of(GamepadButton.A));
        table.Set(Crouch, InputBinding.Of(Key.C), InputBinding.Of(GamepadButton.B));
        table.Set(Pause, InputBinding.Of(Key.Escape), InputBinding.Of(GamepadButton.Start));
    }
}
