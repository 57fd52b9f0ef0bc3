/*
 * Drives the whole headless game by button clicks, from the hub into level 1, through its win and
 * on to level 2's briefing and the level panel. One NumberedFlow holds the host and the store for
 * the test, and each click relies on the screen that the step before it left showing. Inside the
 * level a scripted shooter, hooked in ahead of each frame, supplies the input while StepUntil
 * advances the frames.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Settings;
using Longshot.Game.Content.Numbered;
using Longshot.Game.Frontend;
using Longshot.Game.Mission;
using Longshot.Game.State;
using Longshot.Game.Tests.Mission;

namespace Longshot.Game.Tests.Numbered;

/// <summary>The numbered levels as a new player meets them: from the hub's LEVELS button through the menu, the gun selection and the loader into level 1, won and paid.</summary>
public class NumberedFlowTests : IDisposable
{
    private readonly NumberedFlow flow = new();

    public void Dispose() => flow.Dispose();

    [Fact]
    public void FromTheHubAModeAndLevelOneLeadThroughTheGunsAndTheLoaderIntoTheLevelWhoseWinPaysAndOpensLevelTwo()
    {
        flow.Store.SetInt("GameRated", 1);
        // Campaign progress and cash are read before anything is played, so that the equalities
        // after the win show the numbered level paid into its own cash only.
        string campaignBefore = GlobalValue.SaveMapData;
        int campaignCash = GlobalValue.TotalCash;
        flow.Click("btnLevels");
        flow.Arrive(NumberedLevelFlow.SceneName);
        flow.Click("btnPlay");
        flow.Click("btnMode2");
        Assert.Equal(1, StoredSettings.GetInt("ChNo"));
        Assert.False(NumberedFlow.ButtonNamed("btnLevel2").Interactable);
        flow.Click("btnLevel1");
        flow.Arrive(GunSelectionScene.Name);
        Assert.Equal(1, Preferences.Instance.Level);
        flow.Click("nextBtn");
        flow.Arrive("Loading");
        flow.Arrive(NumberedLevelScene.Name, 40f);

        var manager = GameManager.Instance;
        Assert.False(manager.PlaysCampaignMission);
        flow.Click("btnStart");
        var shooter = new ScriptedShooter();
        // StepUntil only steps frames, so the shooter has to be hooked in before it runs. The
        // guard ends the input once the level is over.
        flow.Host.BeforeEachFrame(w => { if (!manager.isFinished) shooter.Act(w); });
        flow.StepUntil(() => manager.isFinished, 120f, "level 1 is over");
        // A lost level sets isFinished too, so the reason is what tells the win: it is still
        // Unknown.
        Assert.Equal(FailReason.Unknown, manager.failReason);
        flow.StepUntil(() => Objects.FindFirst<NumberedLevelReward>() != null, 8f, "the level-up popup");
        flow.Host.Step(2);
        Assert.Equal(NumberedLevels.For(1).Reward, NumberedCash.Total);
        // The unlock value counts from zero: 1 means level 2 is open and level 3 is not, as the
        // buttons show at the end.
        Assert.Equal(1, Preferences.Instance.UnlockLevel);
        Assert.Equal(campaignBefore, GlobalValue.SaveMapData);
        Assert.Equal(campaignCash, GlobalValue.TotalCash);

        // NEXT plays level 2 with the same mode and gun; its briefing leads back to the level panel.
        int mode = flow.Store.GetInt(SettingsKeys.ChNo), gun = NumberedLevelFlow.CarriedGun;
        flow.Click("btnNext");
        flow.Arrive(NumberedLevelScene.Name, 40f);
        Assert.Equal((2, mode, gun), (Preferences.Instance.Level, flow.Store.GetInt(SettingsKeys.ChNo), NumberedLevelFlow.CarriedGun));
        Assert.True(GameManager.Instance.msnPanel!.ActiveSelf);
        flow.Click("btnBriefingBack");
        flow.Arrive(NumberedLevelFlow.SceneName);
        Assert.True(CanvasMenu.instance!.dailLevelSelection!.ActiveSelf);
        Assert.True(NumberedFlow.ButtonNamed("btnLevel2").Interactable);
        Assert.False(NumberedFlow.ButtonNamed("btnLevel3").Interactable);
    }
}
