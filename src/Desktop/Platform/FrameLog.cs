using System.Globalization;
using System.Text;

namespace Longshot.Desktop.Platform;

/// <summary>
/// The <c>--frame-log</c> file: one line per presented frame, "seconds-since-start frame-ms scene", such as
/// "12.345 6.91 GamePlay", so anyone can measure the real game without outside tools. Numbers are formatted into a
/// reused buffer, so logging allocates nothing a frame.
/// </summary>
public sealed class FrameLog : IDisposable
{
    private readonly StreamWriter writer;
    // Lines reach the file every half second or so at 60 fps, so a run that is killed keeps nearly all of them.
    private const int FlushLines = 30;
    private readonly char[] buffer = new char[64];
    private int unflushed;

    private FrameLog(StreamWriter writer) => this.writer = writer;

    /// <exception cref="StartupError">The file cannot be created (exit code 2: the command line named it).</exception>
    public static FrameLog Create(string path)
    {
        try
        {
            string full = Path.GetFullPath(path);
            if (Directory.Exists(full)) throw new IOException("it is a folder");
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            var stream = new FileStream(full, FileMode.Create, FileAccess.Write, FileShare.Read, 1 << 16);
            return new FrameLog(new StreamWriter(stream, new UTF8Encoding(false), 1 << 16) { NewLine = "\n" });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new StartupError($"cannot write the frame log '{path}': {e.Message}", Program.ExitUsage);
        }
    }

    public void Write(double seconds, double frameMs, string scene)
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

    public void Dispose() => writer.Dispose();
}
