using Longshot.Engine.Core;
using Longshot.Game.State;

namespace Longshot.Game.Frontend;

/// <summary>The more-games window: rate the game, the maker's other games, the privacy policy.</summary>
public sealed class MoreMenuManager : Singleton<MoreMenuManager>
{
    public void RateUs() => GameLinks.Open(GameLinks.StorePage);

    public void MoreGames() => GameLinks.Open(GameLinks.DeveloperPage);

    public void PrivacyPolicy() => GameLinks.Open(GameLinks.PrivacyPolicy);

    /// <summary>Sharing has no behaviour; the window's template shows no button for it.</summary>
    public void Share() { }

    public void Dispose() => Objects.Destroy(GameObject);
}
