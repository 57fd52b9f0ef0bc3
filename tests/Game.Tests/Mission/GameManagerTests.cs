/*
 * Checks the mission manager's rules in a small rig with made-up campaigns: counting kills, the
 * countdown, the delay before a result, failure, restart and the rating panel. A test opens a rig
 * with Open, presses start, reports kills or a failure straight to the manager and steps the host
 * across the moment of interest. Many waits come in pairs, one ending just before an expected
 * change and one just after, so they fix its time from both sides. These pairs depend on the
 * three-second delay before a result.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Scenes;
using Longshot.Engine.Time;
using Longshot.Game.Mission;

namespace Longshot.Game.Tests.Mission;

public class GameManagerTests : IDisposable
{
    /// <summary>
    /// Unset until Open runs, so a test must call Open first; Dispose relies on it as well.
    /// </summary>
    private MissionRig rig = null!;

    public void Dispose() => rig.Dispose();

    /// <summary>An interstitial was just shown, so the result opens without one.</summary>
    private void NoAdvertNow() => Longshot.Game.Ads.Simulation.InterstitialPacing.Of(rig.Host.World).Shown();

    /// <summary>
    /// Each tuple is one mission, as kills needed and countdown seconds, where 0 means no
    /// countdown; the first argument is the index of the mission to play. Open(0, (5, 0f)) gives a
    /// single untimed mission of five kills.
    /// </summary>
    private MissionRig Open(int mission, params (int Target, float Time)[] missions) => rig = new MissionRig(MissionRig.Campaign(missions), mission);

    [Fact]
    public void TheFifthOfFiveKillsShowsFiveOfFiveAndSucceedsThreeSecondsLater()
    {
        Open(0, (5, 0f));
        rig.Start();
        for (int i = 0; i < 4; i++) rig.Manager.OnDieEnemy();
        Assert.Equal("4/5", rig.Manager.txtTarget!.Text);
        // Five seconds is longer than the completion delay, so four kills have not started it.
        rig.Host.StepSeconds(5f);
        Assert.False(rig.Manager.isFinished);
        rig.Manager.OnDieEnemy();
        Assert.Equal("5/5", rig.Manager.txtTarget.Text);
        // The waits of 2.9 s and 0.2 s add up to 3.1 s and so enclose the three-second delay.
        rig.Host.StepSeconds(2.9f);
        Assert.False(rig.Manager.isFinished);
        rig.Host.StepSeconds(0.2f);
        Assert.True(rig.Manager.isFinished);
        rig.Host.Step();
        Assert.NotNull(rig.Find<MissionSuccess>());
        Assert.Equal(0, GameManager.Instance.enemyDeadCount);
    }

    [Fact]
    public void ACountdownOf61AndAHalfSecondsShowsOneMinuteOneCountsToZeroAndFailsThreeSecondsLater()
    {
        Open(0, (1, 61.5f));
        rig.Start();
        // Part seconds are dropped: 61.5 s shows as 1:01.
        Assert.Equal("1:01", rig.MText.Text);
        rig.Host.StepSeconds(61.6f);
        Assert.True(rig.Manager.isFinished);
        Assert.Equal(FailReason.TimeUp, rig.Manager.failReason);
        // The text the scene came with is recorded as well, so it is skipped up to the countdown's
        // first value.
        var shown = rig.CountdownTexts.SkipWhile(t => t == "scene text").ToList();
        Assert.Equal("1:01", shown[0]);
        Assert.Equal("0:00", shown[^1]);
        Assert.DoesNotContain(shown, t => t.Contains('-'));
        // From 1:01 down to 0:00 there are 61 + 1 = 62 values, so each second was written exactly
        // once.
        Assert.Equal(62, shown.Count);
        // The clock ran out 0.1 s before the previous step ended, so these two waits reach about
        // 2.9 s and 3.2 s after the failure.
        rig.Host.StepSeconds(2.8f);
        Assert.Null(rig.Find<MissionFail>());
        rig.Host.StepSeconds(0.3f);
        Assert.NotNull(rig.Find<MissionFail>());
        Assert.Equal("TIME RAN OUT", rig.Find<MissionFail>()!.txtReason!.Text);
    }

    /// <summary>The clock is the player's: reading the briefing costs no time, and the winning kill stops it.</summary>
    [Fact]
    public void TheCountdownRunsFromStartAndStopsAtTheKillThatReachesTheTarget()
    {
        Open(0, (2, 30f));
        rig.Host.StepSeconds(45f); // a long read of the briefing
        Assert.False(rig.Manager.isFinished);
        Assert.Equal(30f, rig.Manager.m_leftTime);
        rig.Start();
        rig.Host.StepSeconds(20f);
        // The range allows for the start falling within a frame: 30 s less 20 s leaves about 10 s.
        Assert.InRange(rig.Manager.m_leftTime, 9.9f, 10.1f);
        rig.Manager.OnDieEnemy();
        rig.Host.StepSeconds(9.5f);
        rig.Manager.OnDieEnemy(); // the target, half a second before the end: the completion delay outlasts the clock
        float left = rig.Manager.m_leftTime;
        // About half a second was left at the kill, so a clock still running would reach zero well
        // inside these 3.2 s and fail the mission.
        rig.Host.StepSeconds(3.2f);
        Assert.Equal(left, rig.Manager.m_leftTime);
        Assert.True(rig.Manager.isFinished);
        Assert.Equal(FailReason.Unknown, rig.Manager.failReason);
        rig.Host.Step();
        Assert.NotNull(rig.Find<MissionSuccess>());
    }

    [Fact]
    public void AMissionWithoutACountdownNeverTimesOutNorWritesTheCountdown()
    {
        Open(0, (1, 0f));
        rig.Start();
        rig.Host.StepSeconds(300f);
        Assert.False(rig.Manager.isFinished);
        // The text is still the scene's own, so the countdown was not written even once.
        Assert.Equal("scene text", rig.MText.Text);
    }

    [Fact]
    public void DyingDuringTheCompletionDelayFailsAndKillsAfterTheEndCannotSucceed()
    {
        Open(0, (2, 0f));
        rig.Start();
        rig.Manager.OnDieEnemy();
        rig.Manager.OnDieEnemy();
        // One second into the three-second delay the success is still pending, and the failure
        // must take its place.
        rig.Host.StepSeconds(1f);
        rig.Manager.Fail(FailReason.Killed);
        // Neither a further kill nor a direct call to complete the level may turn the failure into
        // a win.
        rig.Manager.OnDieEnemy();
        rig.Manager.LevelComplete();
        rig.Host.StepSeconds(5f);
        Assert.NotNull(rig.Find<MissionFail>());
        Assert.Null(rig.Find<MissionSuccess>());
        Assert.Equal("YOU WERE KILLED", rig.Find<MissionFail>()!.txtReason!.Text);
        Assert.Equal(FailReason.Killed, rig.Manager.failReason);
    }

    [Fact]
    public void ARestartAfterAFailureWithThreeKillsCountsFromZero()
    {
        Open(0, (5, 0f));
        rig.Start();
        for (int i = 0; i < 3; i++) rig.Manager.OnDieEnemy();
        rig.Manager.GameOver();
        // Long enough for the fail popup, which holds the restart button, to open.
        rig.Host.StepSeconds(3.2f);
        rig.Click("btnRestart");
        rig.Host.Step();
        Assert.Equal(MissionRig.Scene, SceneManager.ActiveSceneName);
        Assert.False(rig.Manager.isFinished);
        Assert.Equal(1f, GameTime.TimeScale);
        rig.Start();
        rig.Manager.OnDieEnemy();
        // Had the three earlier kills been kept, this would read 4/5.
        Assert.Equal("1/5", rig.Manager.txtTarget!.Text);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(4, true)]
    [InlineData(7, true)]
    public void TheRatingPanelComesOnMissions1And4And7UntilRatedAndOnlyOverTheResult(int id, bool asks)
    {
        // Eight missions of one kill each, so that index 7 exists and a single kill wins.
        Open(id, Enumerable.Repeat((1, 0f), 8).ToArray());
        NoAdvertNow();
        rig.Start();
        rig.Manager.OnDieEnemy();
        rig.Host.StepSeconds(2.9f);
        Assert.False(rig.Manager.ratePanel!.ActiveSelf); // never over play
        rig.Host.StepSeconds(0.3f);
        Assert.NotNull(rig.Find<MissionSuccess>()); // the result comes first
        Assert.False(rig.Manager.ratePanel.ActiveSelf);
        // The panel follows the result by RatingDelay; the extra 0.2 s steps past that moment, so
        // a panel that is still closed is not merely late.
        rig.Host.StepSeconds(GameManager.RatingDelay + 0.2f);
        Assert.Equal(asks, rig.Manager.ratePanel.ActiveSelf);
        // The rating panel must not bring up the result a second time.
        Assert.Single(Objects.FindAll<MissionSuccess>());
    }

    [Fact]
    public void TheRatingPanelTakesNoPressInItsFirstMomentSoAFireClickDoesNotRateTheGame()
    {
        Open(4, Enumerable.Repeat((1, 0f), 8).ToArray());
        NoAdvertNow();
        rig.Start();
        rig.Manager.OnDieEnemy();
        // Steps frame by frame to stop on the one where the panel opens, as a longer step could
        // pass the short time in which it ignores presses. The cap of 3000 frames ends the loop if
        // it never opens.
        for (int i = 0; i < 3000 && !rig.Manager.ratePanel!.ActiveSelf; i++) rig.Host.Step();
        Assert.True(rig.Manager.ratePanel!.ActiveSelf);
        var star = Objects.FindAll<Longshot.Engine.Ui.Button>().First(b => b.Name == "btnStar5" && b.IsActiveAndEnabled);
        Longshot.Engine.Ui.UiTestInput.Click(rig.Host, star);
        Assert.Equal(0, rig.Manager.stars.Count(s => s.ActiveSelf));
        // Waits until the button takes a press, which shows that the first click was refused for
        // its timing and not for its target.
        Longshot.Engine.Ui.UiTestInput.ClickWhenReady(rig.Host, star);
        Assert.Equal(5, rig.Manager.stars.Count(s => s.ActiveSelf));
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void RatingWithThreeStarsStaysAndWithFourOpensTheStoreAndEitherWayShowsTheSuccess(int stars, bool store)
    {
        Open(4, Enumerable.Repeat((1, 0f), 8).ToArray());
        NoAdvertNow();
        rig.Start();
        rig.Manager.OnDieEnemy();
        // Passes the result at about 3 s and the panel's delay, then leaves time for its buttons
        // to start taking presses.
        rig.Host.StepSeconds(3.2f + GameManager.RatingDelay + 0.7f);
        rig.Click($"btnStar{stars}");
        Assert.True(rig.Manager.btnSubmit!.ActiveSelf);
        Assert.Equal(stars, rig.Manager.stars.Count(s => s.ActiveSelf));
        rig.Click("btnSubmit");
        Assert.False(rig.Manager.ratePanel!.ActiveSelf);
        Assert.Single(Objects.FindAll<MissionSuccess>());
        // Both three and four stars store the rating; only the link to the store depends on the
        // number.
        Assert.Equal(1, rig.Store.GetInt("GameRated"));
        Assert.Equal(store, rig.Host.Links!.Opened.Any(l => l.StartsWith("market://details?id=")));
    }

    [Fact]
    public void StartingMission2SwitchesOnLevel2AndStandsThePlayerOnItsStart()
    {
        Open(2, (1, 0f), (1, 0f), (1, 0f), (1, 0f));
        Assert.Equal("objective 2", rig.Manager.missionTxt!.Text);
        rig.Start();
        var levels = LevelManager.Instance.levels;
        Assert.True(levels[2].levelObj!.ActiveSelf);
        Assert.False(levels[1].levelObj!.ActiveSelf);
        Assert.False(rig.Manager.msnPanel!.ActiveSelf);
        Assert.True(rig.Manager.winMain!.ActiveSelf && rig.Manager.winControls!.ActiveSelf && rig.Manager.player!.ActiveSelf);
        var player = rig.Manager.player.Transform;
        Assert.Equal(new Vector3(20, 0, 0), player.Position);
        // Directions are compared by distance with a small tolerance, because rotating a vector
        // leaves rounding errors.
        Assert.True(Vector3.Distance(levels[2].startPos!.Forward, player.Forward) < 1e-4f);
    }
}
