using Longshot.Engine.Core;

namespace Longshot.Engine.Rendering;

/// <summary>The window's size in pixels (set by the desktop backend; 1280x720 headless).</summary>
public static class Screen
{
    public static int Width => (int)World.Current.ScreenSize.X;
    public static int Height => (int)World.Current.ScreenSize.Y;
}
