using Longshot.Engine.Input;

namespace Longshot.Game.Content;

/// <summary>
/// The game's own controls in the engine's virtual-button table: Escape or the gamepad's Start pauses. Fire, zoom,
/// reload, jump, crouch and the rest are the first-person kit's, bound by the kit when a scene installs it; the
/// UI's "Submit" and "Cancel" are the engine's own.
/// </summary>
public static class GameControls
{
    public const string Pause = "Pause";

    /// <summary>Sets the game's buttons in <paramref name="table"/>, replacing what they were bound to before.</summary>
    public static void BindInto(VirtualButtonTable table) =>
        table.Set(Pause, InputBinding.Of(Key.Escape), InputBinding.Of(GamepadButton.Start));
}
