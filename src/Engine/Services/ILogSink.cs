namespace Longshot.Engine.Services;

/// <summary>Receives every log entry as it is written (the desktop writes them to a file).</summary>
public interface ILogSink
{
    void Write(LogEntry entry);
}
