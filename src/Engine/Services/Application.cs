/*
 * Forwards each call to the application services of whichever world is current at that moment, so
 * settings and quit requests belong to that world.
 */
using Longshot.Engine.Core;

namespace Longshot.Engine.Services;

/// <summary>The current world's application services.</summary>
public static class Application
{
    public static string Identifier => World.Current.App.Identifier;

    public static bool IsDevelopmentBuild => World.Current.App.IsDevelopmentBuild;

    public static void OpenUrl(string url) => World.Current.App.Links.Open(url);

    public static void Quit() => World.Current.App.Quit();
}
