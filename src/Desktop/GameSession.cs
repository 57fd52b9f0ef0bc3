using Longshot.Desktop.Platform;
using Longshot.Engine.Hosting;
using Longshot.Engine.Settings;

namespace Longshot.Desktop;

/// <summary>One run of the game: the host, its data folder held by a lock, and the store that reports refused writes.</summary>
public sealed class GameSession(EngineHost host, string dataFolder, GuardedSettingsStore store, DataFolderLock folderLock) : IDisposable
{
    public EngineHost Host { get; } = host;
    public string DataFolder { get; } = dataFolder;
    public GuardedSettingsStore Store { get; } = store;

    /// <summary>True once the store has refused a write: some progress of this run is not on disk.</summary>
    public bool ProgressLost => Store.FailureCauses.Count > 0;

    /// <summary>The exit code for a run that ended normally: a failure when progress could not be saved.</summary>
    public int ExitCode()
    {
        if (!ProgressLost) return Program.ExitOk;
        PlayerMessages.Error($"Longshot: progress could not be saved: the settings store {string.Join("; and it ", Store.FailureCauses)}; see {Path.Combine(DataFolder, FileLogSink.FileName)}");
        return Program.ExitFailure;
    }

    public void Dispose()
    {
        Host.Dispose();
        folderLock.Dispose();
    }
}
