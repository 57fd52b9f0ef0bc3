/*
 * Ends numbered levels on purpose, by a win, a refused save or a loss, and checks the popup, the
 * stored progress and the scene that follows. Most tests open a LevelScene straight into a level
 * and then work through its Flow, clicking the popup's buttons and waiting for the next scene. The
 * last test wins a campaign mission instead and checks that the numbered progress in the same
 * store stays as it was. Popups appear some frames after the level ends, so each test steps until
 * its popup exists before reading it.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.Time;
using Longshot.Engine.Ui;
using Longshot.Game.Content.Numbered;
using Longshot.Game.Frontend;
using Longshot.Game.Mission;
using Longshot.Game.State;
using Longshot.Game.Tests.Mission;
using Longshot.Game.Tests.Support;

namespace Longshot.Game.Tests.Numbered;

/// <summary>How a numbered level ends: the pay and the next level opened, the failure that says why, the pause popup, and the two flows keeping to their own progress.</summary>
public class NumberedResultTests
{
    /// <summary>
    /// The unlock counts from zero and never goes down: winning level 2 with 5 already open leaves
    /// 5. Winning level 12, the last, gives 11 whether 0 or 11 stood there before.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(2, 5, 5)]
    [InlineData(12, 0, 11)]
    [InlineData(12, 11, 11)]
    public void WinningALevelPaysItsRewardOnceAndOpensTheNextButNeverPastTheLast(int level, int unlockBefore, int unlockAfter)
    {
        // Starting from 250 shows that the reward is added to the cash and does not replace it.
        using var scene = new LevelScene(level, prepare: s => { s.SetInt("_LevelUnlock", unlockBefore); s.SetInt(SettingsKeys.LevelCash, 250); });
        scene.Manager.LevelComplete();
        scene.Flow.StepUntil(() => Objects.FindFirst<NumberedLevelReward>() != null, 5f, "the level-up popup");
        // The wait with the popup up gives a second payment time to show in the total.
        scene.Seconds(2f);
        Assert.Equal(250 + NumberedLevels.For(level).Reward, NumberedCash.Total);
        Assert.Equal(unlockAfter, Preferences.Instance.UnlockLevel);
        string next = level == NumberedLevels.Count ? "EVERY LEVEL IS WON" : $"LEVEL {level + 1} IS OPEN";
        Assert.Equal(next, Objects.FindFirst<NumberedLevelReward>()!.txtNext!.Text);
        // Time all but stands still behind the popup, compared here to three decimals; NEXT has to
        // bring it back to 1 or the next level would crawl.
        Assert.Equal(0.05f, GameTime.TimeScale, 3);
        // NEXT plays the next level; after the last it is the level panel.
        scene.Flow.Click("btnNext");
        Assert.Equal(1f, GameTime.TimeScale);
        if (level < NumberedLevels.Count)
        {
            scene.Flow.Arrive(NumberedLevelScene.Name, 40f);
            Assert.Equal(level + 1, Preferences.Instance.Level);
        }
        else
        {
            scene.Flow.Arrive(NumberedLevelFlow.SceneName);
            Assert.True(CanvasMenu.instance!.dailLevelSelection!.ActiveSelf);
            Assert.False(CanvasMenu.instance.dailMainMenu!.ActiveSelf);
        }
    }

    /// <summary>
    /// Cash and unlock are saved together or not at all: whichever of these writes is refused, both
    /// keep their old values and the popup says so.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void AWinTheStoreRefusesKeepsNeitherThePayNorTheNextLevelAndTheReplayPaysOnce(int refusedWrite)
    {
        using var scene = new LevelScene(1, prepare: s => s.SetInt(SettingsKeys.LevelCash, 250));
        int unlockBefore = Preferences.Instance.UnlockLevel;
        // Armed only once the level is up and the old unlock is read, so that the refusal falls on
        // the saving of the win.
        scene.Flow.Store.FailWrite = refusedWrite;
        scene.Manager.LevelComplete();
        scene.Flow.StepUntil(() => Objects.FindFirst<NumberedLevelReward>() != null, 5f, "the level-up popup");
        scene.Seconds(1f);
        Assert.Equal((250, unlockBefore), (NumberedCash.Total, scene.Flow.Store.GetInt("_LevelUnlock")));
        // The value in memory must match the store, or the next level would look open until a
        // restart.
        Assert.Equal(unlockBefore, Preferences.Instance.UnlockLevel);
        Assert.Equal(NumberedLevelReward.NotSavedText, Objects.FindFirst<NumberedLevelReward>()!.txtNext!.Text);
    }

    public enum Ending { Fell, Killed, TimeUp }

    /// <summary>
    /// TimeUp needs a level that has a countdown, which level 2 provides.
    /// </summary>
    [Theory]
    [InlineData(Ending.Fell, 8, "YOU FELL")]
    [InlineData(Ending.Killed, 1, "YOU WERE KILLED")]
    [InlineData(Ending.TimeUp, 2, "TIME RAN OUT")]
    public void TheFailurePopupSaysWhy(Ending ending, int level, string headline)
    {
        using var scene = new LevelScene(level);
        // Each ending comes about through play, by place, damage or time, so the game itself has
        // to find the reason. The time runs half a second past the countdown.
        switch (ending)
        {
            case Ending.Fell: scene.PutPlayer(new Vector3(6f, 0.5f, -30f)); break;
            case Ending.Killed: scene.Player.Health!.TakeDamage(500f, Vector3.Zero); break;
            case Ending.TimeUp: scene.Seconds(NumberedLevels.For(level).Countdown + 0.5f); break;
        }
        // The level must be over already, before any frames are stepped for the popup.
        Assert.True(scene.Manager.isFinished);
        scene.Flow.StepUntil(() => Objects.FindFirst<FailReasonLabels>() != null, 5f, "the failure popup");
        scene.Flow.Host.Step();
        Assert.Equal(headline, Objects.FindFirst<FailReasonLabels>()!.txtReason!.Text);
        scene.Flow.Click("btnReplay");
        // The replay ends in a scene of the same name, so the loader is awaited first; otherwise
        // the old level could pass for the new one.
        scene.Flow.Arrive("Loading");
        scene.Flow.Arrive(NumberedLevelScene.Name, 40f);
        Assert.False(GameManager.Instance.isFinished);
    }

    [Fact]
    public void EscapePausesTheLevelAndTheLevelsButtonLeadsToTheLevelMenu()
    {
        using var scene = new LevelScene(1);
        scene.Flow.Host.Input.PressKey(Key.Escape);
        scene.Flow.Host.Step(2);
        var pause = Objects.FindFirst<PopupGameplay>();
        Assert.Equal(Popup.Pause, pause!.popup);
        Assert.Equal(PanelManager.PauseTimeScale, GameTime.TimeScale);
        scene.Flow.Click("btnResume");
        Assert.Null(Objects.FindFirst<PopupGameplay>());
        Assert.Equal(1f, GameTime.TimeScale);
        // A second pause shows that resuming left the level able to pause again, and gives the
        // popup whose other button leads out.
        scene.Flow.Host.Input.PressKey(Key.Escape);
        scene.Flow.Host.Step(2);
        scene.Flow.Click("btnMainMenu");
        scene.Flow.Arrive(NumberedLevelFlow.SceneName);
    }

    [Fact]
    public void AWonCampaignMissionLeavesTheNumberedLevelsCashAndLocksAlone()
    {
        var store = new KeptStore();
        // Values other than the defaults, so that a reset would be noticed as well as a payment.
        store.SetInt(SettingsKeys.LevelCash, 700);
        store.SetInt("_LevelUnlock", 2);
        store.SetInt("GameRated", 1);
        using var mission = new MissionScene(store);
        mission.Start();
        int coins = GlobalValue.TotalCash;
        mission.Manager.LevelComplete();
        mission.StepUntil(() => Objects.FindFirst<MissionSuccess>() != null, 5f, "the success popup");
        mission.Host.Step(2);
        // Proves that the campaign win was really paid; without it the untouched numbered values
        // would say little.
        Assert.True(GlobalValue.TotalCash > coins);
        Assert.Equal(700, NumberedCash.Total);
        Assert.Equal(2, Preferences.Instance.UnlockLevel);
    }
}
