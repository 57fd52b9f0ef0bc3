using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;

namespace Longshot.Game.Mission;

/// <summary>
/// While the scope is up, the world is seen only through its round lens: everything around it is the scope's
/// opaque black. The world camera is then told to shade only the square that holds the lens, and the whole view
/// again once the scope comes down.
/// </summary>
public sealed class LensScissor : Behaviour
{
    public UiRect? lens;
    public Func<Camera?>? worldCamera;
    private Camera? scissored;

    protected override void LateUpdate()
    {
        var camera = worldCamera?.Invoke();
        if (camera != scissored) Release();
        if (camera == null || lens == null) return;
        var screen = World.ScreenSize;
        var rect = lens.ComputeScreenRect();
        // Fractions of the window from its bottom left, as the camera's viewport is given.
        camera.Scissor = new Vector4(rect.X / screen.X, 1f - (rect.Y + rect.Height) / screen.Y, rect.Width / screen.X, rect.Height / screen.Y);
        scissored = camera;
    }

    protected override void OnDisable() => Release();

    private void Release()
    {
        if (scissored != null) scissored.Scissor = null;
        scissored = null;
    }
}
