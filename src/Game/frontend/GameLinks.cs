using Longshot.Engine.Services;

namespace Longshot.Game.Frontend;

/// <summary>The addresses the front end opens: the maker's developer page, the privacy policy and the game's own store page.</summary>
public static class GameLinks
{
    public const string DeveloperPage = "https://longshot-game.example/developer";
    public const string PrivacyPolicy = "https://longshot-game.example/privacy-policy";
    public const string StorePrefix = "market://details?id=";

    /// <summary>"market://details?id=" followed by the application's package identifier.</summary>
    public static string StorePage => StorePrefix + Application.Identifier;

    public static void Open(string address) => Application.OpenUrl(address);
}
