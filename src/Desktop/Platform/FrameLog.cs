using System.Globalization;
using System.Text;
using Longshot.Engine.Services;

namespace Longshot.Desktop.Platform;

/// <summary>
/// The <c>--frame-log</c> file: one line per presented frame, "seconds-since-start frame-ms scene", such as
/// "12.345 6.91 GamePlay", so anyone can measure the real game without outside tools. Numbers are formatted into a
/// reused buffer, so logging allocates nothing a frame. A disk that fills or fails during the run stops the frame
/// log with one warning in the game's log; the game goes on.
/// </summary>
public sealed class FrameLog : IDisposable
{
    private readonly StreamWriter writer;
    // Lines reach the file every half second or so at 60 fps, so a run that is killed keeps nearly all of them.
    private const int FlushLines = 30;
    private readonly char[] buffer = new char[64];
    private int unflushed;

    private readonly string path;
    private readonly LogBook? log;
    private bool stopped;

    private FrameLog(StreamWriter writer, string path, LogBook? log)
    {
        this.writer = writer;
        this.path = path;
        this.log = log;
    }

    /// <param name="path">The file to write, as the command line named it.</param>
    /// <param name="log">Where a failure during the run is reported; null reports nowhere.</param>
    /// <exception cref="StartupError">The file cannot be created (exit code 2: the command line named it).</exception>
    public static FrameLog Create(string path, LogBook? log = null)
    {
        try
        {
            string full = Path.GetFullPath(path);
            if (Directory.Exists(full)) throw new IOException("it is a folder");
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            var stream = new FileStream(full, FileMode.Create, FileAccess.Write, FileShare.Read, 1 << 16);
            return new FrameLog(new StreamWriter(stream, new UTF8Encoding(false), 1 << 16) { NewLine = "\n" }, path, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new StartupError($"cannot write the frame log '{path}': {e.Message}", Program.ExitUsage);
        }
    }

    public void Write(double seconds, double frameMs, string scene)
    {
        if (stopped) return;
        try
        {
            WriteLine(seconds, frameMs, scene);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Stop(e);
        }
    }

    private void WriteLine(double seconds, double frameMs, string scene)
    {
        seconds.TryFormat(buffer, out int a, "0.000", CultureInfo.InvariantCulture);
        buffer[a++] = ' ';
        frameMs.TryFormat(buffer.AsSpan(a), out int b, "0.00", CultureInfo.InvariantCulture);
        a += b;
        buffer[a++] = ' ';
        writer.Write(buffer.AsSpan(0, a));
        writer.WriteLine(scene);
        if (++unflushed < FlushLines) return;
        writer.Flush();
        unflushed = 0;
    }

    public void Dispose()
    {
        try
        {
            if (!stopped) writer.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Stop(e);
        }
        try
        {
            writer.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The lines that could not be written were reported when they failed.
        }
    }

    private void Stop(Exception e)
    {
        if (stopped) return;
        stopped = true;
        log?.Warning($"The frame log '{path}' stopped: {e.Message}; the game goes on without it.");
    }
}
