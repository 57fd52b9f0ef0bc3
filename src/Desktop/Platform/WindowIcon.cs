using Longshot.Game.Content;
using Raylib_cs;

namespace Longshot.Desktop.Platform;

/// <summary>Gives the open window the game's icon (the task bar and the window switcher show it).</summary>
public static unsafe class WindowIcon
{
    /// <summary>The size handed to the window system, which scales it for its own uses.</summary>
    public const int Size = 64;

    public static void Apply()
    {
        var icon = GameIcon.Paint(Size);
        fixed (byte* pixels = icon.Pixels)
        {
            // The window system copies the picture, so it may point at managed memory for the length of the call.
            var image = new Image { Data = pixels, Width = icon.Width, Height = icon.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(image);
        }
    }
}
