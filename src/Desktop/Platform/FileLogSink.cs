using Longshot.Engine.Services;

namespace Longshot.Desktop.Platform;

/// <summary>Appends every log entry to a text file in the data folder, one line each, flushed at once.</summary>
public sealed class FileLogSink(string path) : ILogSink
{
    public const string FileName = "longshot.log";

    private readonly StreamWriter writer = new(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };

    public void Write(LogEntry entry)
    {
        writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {entry}");
        if (entry.Exception != null) writer.WriteLine(entry.Exception);
    }
}
