using Longshot.Engine.Services;

namespace Longshot.Game.Mission;

/// <summary>The game's page in the store, opened by the rating buttons.</summary>
public static class StorePage
{
    public static string Link => "market://details?id=" + Application.Identifier;

    public static void Open() => Application.OpenUrl(Link);
}
