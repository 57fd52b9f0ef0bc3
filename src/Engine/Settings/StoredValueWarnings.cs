using Longshot.Engine.Services;

namespace Longshot.Engine.Settings;

/// <summary>
/// Logs each problem a store finds in its values as one warning naming the key and what was found. A key is
/// reported once per run: the facades read some keys every frame, and one line says all there is to say.
/// </summary>
public sealed class StoredValueWarnings
{
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly LogBook log;

    private StoredValueWarnings(LogBook log) => this.log = log;

    public static void Attach(ISettingsStore store, LogBook log) => store.ProblemFound += new StoredValueWarnings(log).Report;

    private void Report(StoredValueProblem problem)
    {
        if (!reported.Add(problem.Key)) return;
        log.Warning($"Stored setting '{problem.Key}' {problem.Found}; the stored value was left as it is");
    }
}
