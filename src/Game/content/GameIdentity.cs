using System.Reflection;
using Longshot.Engine.Settings;

namespace Longshot.Game.Content;

/// <summary>What names the game to the system it runs on: its title, its version and its data folder.</summary>
public static class GameIdentity
{
    public const string Title = "Longshot";

    /// <summary>Lower case under the XDG folders (<c>~/.local/share/longshot</c>), capitalised elsewhere.</summary>
    public static readonly DataFolderName DataFolder = new("longshot", "Longshot");

    /// <summary>The build's one version number (the <c>Version</c> property of the build), such as "1.0.0".</summary>
    public static string Version { get; } =
        typeof(GameIdentity).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>The title with the version, as the more-menu and <c>--version</c> show it.</summary>
    public static string TitleWithVersion => $"{Title} {Version}";
}
