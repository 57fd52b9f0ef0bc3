using Longshot.Engine.Services;
using Raylib_cs;

namespace Longshot.Desktop.Platform;

/// <summary>Saves what has been drawn this frame as a PNG. Call between drawing and presenting.</summary>
public static class ScreenshotWriter
{
    public static void SaveScreen(string path)
    {
        string full = Path.GetFullPath(path);
        string? dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        // Flush Raylib's pending draw batch so the read-back sees the whole frame.
        Rlgl.DrawRenderBatchActive();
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

    /// <summary>The F12 screenshot: a time-stamped PNG in the data folder, reported in the log.</summary>
    public static void SaveInto(string dataFolder, LogBook log)
    {
        string path = Path.Combine(dataFolder, $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
        try
        {
            SaveScreen(path);
            log.Info($"Screenshot saved: {path}");
        }
        catch (IOException e)
        {
            log.Warning(e.Message);
        }
    }
}
