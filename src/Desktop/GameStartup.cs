using Longshot.Desktop.Cli;
using Longshot.Desktop.Platform;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Settings;
using Longshot.Game.Content;
using Longshot.Game.Content.Scenes;

namespace Longshot.Desktop;

/// <summary>What every run does first, headless or windowed: find the data folder, open the store and the log, set the game up.</summary>
public static class GameStartup
{
    /// <summary>The scene the executable starts in.</summary>
    public const string BootScene = GameScenes.BootScene;

    /// <summary>Creates the host over the SQLite store in the data folder, with the log also written to a file there.</summary>
    /// <exception cref="StartupError">No data folder can be found, or the store file is unusable.</exception>
    public static EngineHost CreateHost(LaunchOptions options, out string dataFolder)
    {
        try
        {
            dataFolder = DataFolder.Resolve(options.DataDir);
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IOException or UnauthorizedAccessException)
        {
            throw new StartupError(e.Message, Program.ExitUsage);
        }
        SqliteSettingsStore store;
        try
        {
            store = SqliteSettingsStore.Open(DataFolder.SettingsFilePath(dataFolder));
        }
        catch (SettingsStoreException e)
        {
            throw new StartupError(e.Message, Program.ExitFailure);
        }
        var host = new EngineHost(store);
        host.Log.AddSink(new FileLogSink(Path.Combine(dataFolder, FileLogSink.FileName)));
        RegisterScenes(host.World);
        return host;
    }

    public static void RegisterScenes(World world) => GameSetup.Install(world);

    /// <summary>The scene a run starts in: --scene NAME, or the boot scene.</summary>
    /// <exception cref="StartupError">--scene names no scene of the game.</exception>
    public static string FirstScene(EngineHost host, LaunchOptions options)
    {
        if (options.Scene == null) return BootScene;
        if (host.World.Scenes.Contains(options.Scene)) return options.Scene;
        string known = string.Join(", ", host.World.Scenes.Names.Order(StringComparer.Ordinal));
        throw new StartupError($"there is no scene named '{options.Scene}'; the scenes are: {known}", Program.ExitUsage);
    }
}
