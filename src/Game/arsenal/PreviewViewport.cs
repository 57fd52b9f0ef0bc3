using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;

namespace Longshot.Game.Arsenal;

/// <summary>
/// Keeps the preview camera's picture inside a rectangle of the window's layout (the stand's frame), whatever the
/// window's size: the camera on this object draws exactly where <see cref="frame"/> lies.
/// </summary>
public sealed class PreviewViewport : Behaviour
{
    public UiRect? frame;

    protected override void LateUpdate()
    {
        var camera = GetComponent<Camera>();
        var size = World.Current.ScreenSize;
        if (camera == null || frame == null || size.X <= 0 || size.Y <= 0) return;
        var r = frame.ComputeScreenRect();
        camera.Viewport = new Vector4(r.X / size.X, (size.Y - r.Bottom) / size.Y, r.Width / size.X, r.Height / size.Y);
    }
}
