using Longshot.Game.Ads.Display;
using Longshot.Game.Content.Scenes;
using Longshot.Game.Mission;
using Longshot.Game.Tests.Frontend;

namespace Longshot.Game.Tests.Mission;

/// <summary>Full-window ads and the mission's countdown.</summary>
public class AdsAndTheClockTests : IDisposable
{
    private readonly MenuFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ATimedMissionStartsWithItsWholeCountdownWhenTheLoadingAdCoveredItsFirstSeconds()
    {
        var mission = game.Maps.ActiveMission!;
        mission.showTime = true;
        mission.time = 120f;
        game.Click("btnCampaign");
        game.CloseAds();
        game.Host.StepSeconds(2f); // an interstitial has loaded
        game.Click("btnStart");
        game.StepUntilScene(GamePlayScene.Name);
        game.Host.Step();
        Assert.NotNull(AdScreen.Of(game.Host.World).Card); // the loading window's ad still covers the new mission
        game.Host.StepSeconds(8f);
        game.CloseAds();
        Assert.Equal(120f, GameManager.Instance.m_leftTime, 1);
        game.Host.StepSeconds(2f);
        Assert.Equal(120f, GameManager.Instance.m_leftTime, 1); // nor while the briefing is read
        game.Click("btnStart");
        game.Host.StepSeconds(2f);
        Assert.Equal(118f, GameManager.Instance.m_leftTime, 0); // and runs once the ad has gone
    }
}
