using Longshot.Engine.Core;

namespace Longshot.Game.Frontend;

/// <summary>A button that advertises another game: it opens the store address it is given.</summary>
public sealed class OtherGameAdScript : Behaviour
{
    public void OtherGameAd(string gameUrl) => GameLinks.Open(gameUrl);
}
