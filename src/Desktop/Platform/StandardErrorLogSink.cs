using Longshot.Engine.Services;

namespace Longshot.Desktop.Platform;

/// <summary>Writes log entries to standard error: where the log goes when its file cannot be written.</summary>
public sealed class StandardErrorLogSink : ILogSink
{
    public void Write(LogEntry entry)
    {
        Console.Error.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {entry}");
        if (entry.Exception != null) Console.Error.WriteLine(entry.Exception);
    }
}
