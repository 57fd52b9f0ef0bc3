using Raylib_cs;

namespace Longshot.Desktop.Platform;

/// <summary>Saves what the window shows as a PNG.</summary>
public static class ScreenshotWriter
{
    public static void SaveScreen(string path)
    {
        string full = Path.GetFullPath(path);
        string? dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        Image image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full)) throw new IOException($"could not write screenshot '{full}'");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
