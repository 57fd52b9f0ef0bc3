using Longshot.Engine.Services;

namespace Longshot.Desktop.Platform;

/// <summary>
/// Appends every log entry to a text file in the data folder, one line each, flushed at once. When the file stops
/// taking lines (a full disk), the rest of the run is logged to standard error instead.
/// </summary>
public sealed class FileLogSink : ILogSink
{
    public const string FileName = "longshot.log";

    private readonly string path;
    private StreamWriter? writer;
    private readonly StandardErrorLogSink fallback = new();

    private FileLogSink(string path, StreamWriter writer)
    {
        this.path = path;
        this.writer = writer;
    }

    /// <summary>The sink for the log file at <paramref name="path"/>, or standard error with a warning when the file cannot be opened.</summary>
    public static ILogSink OpenOrFallBack(string path, out string? warning)
    {
        warning = null;
        try
        {
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            return new FileLogSink(path, new StreamWriter(stream) { AutoFlush = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warning = $"Cannot write the log file '{path}' ({e.Message}); logging to standard error instead";
            return new StandardErrorLogSink();
        }
    }

    public void Write(LogEntry entry)
    {
        if (writer == null)
        {
            fallback.Write(entry);
            return;
        }
        try
        {
            writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {entry}");
            if (entry.Exception != null) writer.WriteLine(entry.Exception);
        }
        catch (IOException e)
        {
            writer = null;
            PlayerMessages.Error($"Longshot: the log file '{path}' stopped taking lines ({e.Message}); logging to standard error instead");
            fallback.Write(entry);
        }
    }
}
