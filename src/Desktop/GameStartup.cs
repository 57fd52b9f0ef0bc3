using Longshot.Desktop.Cli;
using Longshot.Desktop.Platform;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Settings;
using Longshot.Game.Content;
using Longshot.Game.Content.Scenes;
using Longshot.Storage.Sqlite;

namespace Longshot.Desktop;

/// <summary>
/// What every run does first, headless or windowed: find the data folder and lock it, open the log and the store,
/// set the game up.
/// </summary>
public static class GameStartup
{
    /// <summary>The scene the executable starts in.</summary>
    public const string BootScene = GameScenes.BootScene;

    /// <summary>Starts a session over the SQLite store in the data folder, with the log also written to a file there.</summary>
    /// <param name="options">The command line's choices.</param>
    /// <param name="setUpGame">
    /// False leaves <see cref="RegisterScenes"/> to the caller: the window does it beside opening itself, since
    /// making the game's content is a good part of the start.
    /// </param>
    /// <exception cref="StartupError">No data folder can be found, it cannot be made, another copy uses it, or the store file is unusable.</exception>
    public static GameSession Start(LaunchOptions options, bool setUpGame = true)
    {
        string dataFolder;
        try
        {
            dataFolder = DataFolder.Resolve(options.DataDir, GameIdentity.DataFolder);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            throw new StartupError(e.Message, Program.ExitUsage);
        }
        DataFolderMaking.Make(dataFolder, DataFolder.SettingsFilePath(dataFolder));
        var folderLock = DataFolderLock.Take(dataFolder);
        StartupTimes.Step("data folder");
        try
        {
            var store = new GuardedSettingsStore(OpenStore(dataFolder));
            StartupTimes.Step("settings store");
            var host = new EngineHost(store);
            var logSink = FileLogSink.OpenOrFallBack(Path.Combine(dataFolder, FileLogSink.FileName), out string? logWarning);
            host.Log.AddSink(logSink);
            PlayerMessages.UseLog(logSink, Path.Combine(dataFolder, FileLogSink.FileName));
            if (logWarning != null) host.Log.Warning(logWarning);
            store.WriteFailed += e => host.Log.Error($"Progress could not be saved: {e.Message}");
            StartupTimes.Step("engine and log");
            if (setUpGame) RegisterScenes(host.World);
            return new GameSession(host, dataFolder, store, folderLock);
        }
        catch
        {
            folderLock.Dispose();
            throw;
        }
    }


    private static SqliteSettingsStore OpenStore(string dataFolder)
    {
        try
        {
            return SqliteSettingsStore.Open(DataFolder.SettingsFilePath(dataFolder));
        }
        catch (SettingsStoreException e)
        {
            throw new StartupError(e.Message, Program.ExitFailure);
        }
    }

    public static void RegisterScenes(World world) => GameSetup.Install(world);

    /// <summary>The scene a run starts in: --scene NAME, or the boot scene.</summary>
    /// <exception cref="StartupError">--scene names no scene of the game.</exception>
    public static string FirstScene(EngineHost host, LaunchOptions options)
    {
        if (options.Scene == null) return BootScene;
        // Before the game is set up (the window sets it up beside opening itself), the names it will register.
        var names = host.World.Scenes.Names.Any() ? host.World.Scenes.Names : GameScenes.Names;
        if (names.Contains(options.Scene)) return options.Scene;
        string known = string.Join(", ", names.Order(StringComparer.Ordinal));
        throw new StartupError($"there is no scene named '{options.Scene}'; the scenes are: {known}", Program.ExitUsage);
    }
}
