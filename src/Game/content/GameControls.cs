using Longshot.Engine.Input;

namespace Longshot.Game.Content;

/// <summary>
/// The game's own controls in the engine's virtual-button table: Escape or the gamepad's Start pauses, F11 switches
/// fullscreen and F12 saves a screenshot (the window reads these two, and
/// <see cref="FrameTimesKey"/>). Fire, zoom,
/// reload, jump, crouch and the rest are the first-person kit's, bound by the kit when a scene installs it; the
/// UI's "Submit" and "Cancel" are the engine's own.
/// </summary>
public static class GameControls
{
    public const string Pause = "Pause";
    public const string Fullscreen = "Fullscreen";
    public const string Screenshot = "Screenshot";

    /// <summary>Flips the window's frame-time readout; read by the window as a key, so it is not rebound.</summary>
    public const Key FrameTimesKey = Key.F3;

    /// <summary>Sets the game's buttons in <paramref name="table"/>, replacing what they were bound to before.</summary>
    public static void BindInto(VirtualButtonTable table)
    {
        table.Set(Pause, InputBinding.Of(Key.Escape), InputBinding.Of(GamepadButton.Start));
        table.Set(Fullscreen, InputBinding.Of(Key.F11));
        table.Set(Screenshot, InputBinding.Of(Key.F12));
    }
}
