namespace Longshot.Engine.Services;

/// <summary>The world's log: keeps the most recent entries for tests and forwards each to the sinks.</summary>
public sealed class LogBook
{
    public const int Capacity = 10_000;

    private readonly List<LogEntry> entries = new();
    private readonly List<ILogSink> sinks = new();
    private readonly HashSet<string> warnedTopics = new(StringComparer.Ordinal);

    public IReadOnlyList<LogEntry> Entries => entries;

    /// <summary>The texts of all kept entries, oldest first.</summary>
    public IEnumerable<string> Lines => entries.Select(e => e.Text);

    /// <summary>Frame stamp source; set by the world.</summary>
    public Func<int> FrameSource { get; set; } = () => 0;

    /// <summary>Called for every exception written; tests use it to fail on any logged exception.</summary>
    public event Action<LogEntry>? ExceptionLogged;

    public void AddSink(ILogSink sink) => sinks.Add(sink);

    public void Info(string text) => Write(LogLevel.Info, text, null);

    public void Warning(string text) => Write(LogLevel.Warning, text, null);

    /// <summary>
    /// A warning written only the first time its <paramref name="topic"/> comes up in this log's run: for a fault
    /// that is met again on every read (a stored value of the wrong shape) and says all there is to say once.
    /// </summary>
    public void WarningOnce(string topic, string text)
    {
        if (warnedTopics.Add(topic)) Warning(text);
    }

    public void Error(string text) => Write(LogLevel.Error, text, null);

    public void Exception(Exception ex, string context) =>
        Write(LogLevel.Exception, $"{context}: {ex.GetType().Name}: {ex.Message}", ex);

    public bool Contains(string text) => entries.Any(e => e.Text == text);

    public void Clear() => entries.Clear();

    private void Write(LogLevel level, string text, Exception? ex)
    {
        var entry = new LogEntry(level, text, FrameSource(), ex);
        if (entries.Count >= Capacity) entries.RemoveAt(0);
        entries.Add(entry);
        foreach (var sink in sinks)
        {
            try { sink.Write(entry); }
            catch (IOException) { /* a full disk must not stop the game */ }
        }
        if (level == LogLevel.Exception) ExceptionLogged?.Invoke(entry);
    }
}
