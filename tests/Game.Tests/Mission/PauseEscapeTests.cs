using Longshot.Engine.Input;
using Longshot.Engine.Time;
using Longshot.Game.Ads.Display;
using Longshot.Game.Mission;
using Longshot.Game.Tests.Frontend;

namespace Longshot.Game.Tests.Mission;

/// <summary>Esc in the shipped mission scene, as a player presses it.</summary>
public class PauseEscapeTests : IDisposable
{
    private readonly MenuFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void EscapeOpensThePauseAndEscapeAgainResumesWithoutOpeningItAgain()
    {
        game.PlayFromHub();
        game.CloseAds();
        game.Click("btnStart");
        game.Host.StepSeconds(1f);

        game.Press(Key.Escape);
        Assert.NotNull(game.Window<PauseManager>());
        game.CloseAds();
        game.Host.StepSeconds(2f);

        game.Press(Key.Escape);
        game.Host.StepSeconds(1f);
        Assert.Null(game.Window<PauseManager>());
        Assert.Null(AdScreen.Of(game.Host.World).Card);
        Assert.Equal(1f, GameTime.TimeScale);
    }
}
