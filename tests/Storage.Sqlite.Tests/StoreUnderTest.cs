using Longshot.Engine.Settings;
using Longshot.Storage.Sqlite;

namespace Longshot.Storage.Sqlite.Tests;

/// <summary>
/// One store implementation set up for a contract case. "sqlite, reopened" closes and reopens the file between
/// writing and checking, so every case also shows that the values survive a restart.
/// </summary>
public sealed class StoreUnderTest : IDisposable
{
    public const string Memory = "memory";
    public const string Sqlite = "sqlite";
    public const string SqliteReopened = "sqlite, reopened";

    public static readonly string[] All = [Memory, Sqlite, SqliteReopened];

    private readonly string kind;
    private readonly TempFolder? folder;

    public StoreUnderTest(string kind)
    {
        this.kind = kind;
        if (kind == Memory)
        {
            Store = new MemorySettingsStore();
            return;
        }

        folder = new TempFolder();
        Store = SqliteSettingsStore.Open(StorePath);
    }

    public ISettingsStore Store { get; private set; }

    private string StorePath => folder!.File(DataFolder.SettingsFileName);

    /// <summary>Simulates a restart where the implementation persists.</summary>
    public void Restart()
    {
        if (kind != SqliteReopened)
        {
            return;
        }

        Store.Dispose();
        Store = SqliteSettingsStore.Open(StorePath);
    }

    public void Dispose()
    {
        Store.Dispose();
        folder?.Dispose();
    }
}
