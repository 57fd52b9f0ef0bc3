using Longshot.Engine.Core;

namespace Longshot.Game.Frontend;

/// <summary>
/// The fullscreen binding (F11 unless rebound) on every screen switches between the window and the full screen. It is the settings window's fullscreen
/// switch by another route: the choice is stored the same way, so the switch and the next start agree with it.
/// </summary>
public static class FullscreenKey
{
    public static void Install(World world) => world.AddSystem(FramePhase.Input, () =>
    {
        if (world.Input.GetButtonDown(Content.GameControls.Fullscreen)) PlayerSettings.SetFullscreen(world, !world.App.Fullscreen);
    });
}
