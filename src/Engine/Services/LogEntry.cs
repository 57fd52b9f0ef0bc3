namespace Longshot.Engine.Services;

/// <summary>One line of the log, with the frame it was written in.</summary>
public sealed record LogEntry(LogLevel Level, string Text, int Frame, Exception? Exception = null)
{
    public override string ToString() => Level == LogLevel.Info ? Text : $"[{Level}] {Text}";
}
