using Longshot.Engine.Core;
using Longshot.Game.Content.Numbered;
using Longshot.Game.Frontend;
using Longshot.Game.Mission;
using Longshot.Game.State;
using Longshot.Game.Tests.Support;
using Xunit.Abstractions;

namespace Longshot.Game.Tests.Numbered;

/// <summary>
/// Every numbered level in order, the first from the level menu and each next by the win popup's NEXT, played by a
/// bot that only gives input: each is won, pays its reward into the level cash and opens the next one.
/// </summary>
public class NumberedPlaythroughTests(ITestOutputHelper output) : IDisposable
{
    private readonly NumberedFlow flow = new(Rated(), NumberedLevelFlow.SceneName);
    private NumberedLevelBot? bot;

    public void Dispose() => flow.Dispose();

    private static KeptStore Rated()
    {
        var store = new KeptStore();
        store.SetInt("GameRated", 1);
        return store;
    }

    [Fact]
    public void EveryNumberedLevelIsWonByInputAloneAndOpensTheNext()
    {
        flow.Host.BeforeEachFrame(w => bot?.Act(w));
        int cash = 0;
        // Level 1 from the level panel; every later one by the win popup's NEXT, with the same mode and gun.
        flow.Click("btnPlay");
        flow.Click("btnMode1");
        flow.Click("btnLevel1");
        flow.Arrive(GunSelectionScene.Name);
        flow.Click("nextBtn");
        foreach (var plan in NumberedLevels.All)
        {
            flow.Arrive(NumberedLevelScene.Name, 40f);
            Assert.Equal(plan.Number, Preferences.Instance.Level);
            var manager = GameManager.Instance;
            double started = flow.Host.World.Clock.UnscaledTimeExact;
            flow.Click("btnStart");
            bot = new NumberedLevelBot(plan);
            float limit = plan.Countdown > 0 ? plan.Countdown + 10f : 240f;
            flow.StepUntil(() => manager.isFinished, limit, $"level {plan.Number} is over");
            bot = null;
            Assert.True(manager.failReason == FailReason.Unknown, $"level {plan.Number} failed: {manager.failReason}");
            flow.StepUntil(() => Objects.FindFirst<NumberedLevelReward>() != null, 12f, $"level {plan.Number}'s level-up popup");
            flow.Host.Step(2);
            cash += plan.Reward;
            Assert.Equal(cash, NumberedCash.Total);
            Assert.Equal(Math.Min(plan.Number, NumberedLevels.Count - 1), Preferences.Instance.UnlockLevel);
            output.WriteLine($"level {plan.Number} {plan.Name}: won in {flow.Host.World.Clock.UnscaledTimeExact - started:0.0} s");
            flow.Click("btnNext");
        }
        flow.Arrive(NumberedLevelFlow.SceneName);
        Assert.True(CanvasMenu.instance!.dailLevelSelection!.ActiveSelf);
    }
}
