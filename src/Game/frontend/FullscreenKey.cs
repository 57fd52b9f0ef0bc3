using Longshot.Engine.Core;
using Longshot.Engine.Input;

namespace Longshot.Game.Frontend;

/// <summary>
/// F11 on every screen switches between the window and the full screen. It is the settings window's fullscreen
/// switch by another route: the choice is stored the same way, so the switch and the next start agree with it.
/// </summary>
public static class FullscreenKey
{
    public static void Install(World world) => world.AddSystem(FramePhase.Input, () =>
    {
        if (world.Input.GetKeyDown(Key.F11)) PlayerSettings.SetFullscreen(world, !world.App.Fullscreen);
    });
}
