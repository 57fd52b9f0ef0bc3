using Longshot.Engine.Services;
using Raylib_cs;

namespace Longshot.Desktop.Platform;

/// <summary>Saves what has been drawn this frame as a PNG. Call between drawing and presenting.</summary>
public static class ScreenshotWriter
{
    /// <exception cref="IOException">The file cannot be written (a full disk, a folder gone); the message names it.</exception>
    public static void SaveScreen(string path)
    {
        string full = Path.GetFullPath(path);
        // Flush Raylib's pending draw batch so the read-back sees the whole frame.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        byte[] png;
        try
        {
            png = EncodePng(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        // Written by .NET rather than by Raylib, which reports a short write (a full disk) as success.
        try
        {
            string? dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            File.WriteAllBytes(full, png);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"cannot save the screenshot '{full}': {e.Message.Replace($" : '{full}'", "")}", e);
        }
    }

    private static unsafe byte[] EncodePng(Image image)
    {
        int size = 0;
        byte* data;
        fixed (byte* type = ".png\0"u8) data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        if (data == null || size <= 0) throw new IOException("cannot save the screenshot: the frame could not be encoded as a PNG");
        try
        {
            return new ReadOnlySpan<byte>(data, size).ToArray();
        }
        finally
        {
            Raylib.MemFree(data);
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
