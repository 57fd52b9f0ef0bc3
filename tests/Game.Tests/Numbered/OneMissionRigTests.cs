/*
 * Checks that settings the player stores reach the rig a level is played with. The first test
 * rebinds fire to F in the menu, walks to level 1 and lets the bot win with that key. The second
 * stores a difficulty and a field of view, opens a campaign mission or a numbered level, and reads
 * both back from the current FirstPersonKit, which serves either flow.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Game.Content.Numbered;
using Longshot.Game.Controls;
using Longshot.Game.Frontend;
using Longshot.Game.Mission;
using Longshot.Game.Tests.Mission;
using Longshot.Game.Tests.Support;
using Longshot.Kit;
using Longshot.Kit.Input;
using Longshot.Kit.Weapons;

namespace Longshot.Game.Tests.Numbered;

/// <summary>The player's own bindings, difficulty and field of view reach a numbered level as they reach a campaign mission.</summary>
public class OneMissionRigTests
{
    [Fact]
    public void FireReboundToFWinsANumberedLevelFiredWithF()
    {
        var store = new KeptStore();
        store.SetInt("GameRated", 1);
        using var flow = new NumberedFlow(store, NumberedLevelFlow.SceneName);
        // Assigned while the menu is up, so the binding has to last through the scene changes into
        // the level.
        PlayerBindings.Assign(BindingTable.IndexOf(KitButtons.Fire), BindingSlot.Key1, InputBinding.Of(Key.F));
        var plan = NumberedLevels.For(1);
        // On a Kills level the bot only shoots, so the win depends on the fire key and not on
        // walking.
        Assert.Equal(NumberedGoal.Kills, plan.Goal);
        flow.Click("btnPlay");
        flow.Click("btnMode1");
        flow.Click("btnLevel1");
        flow.Arrive(GunSelectionScene.Name);
        flow.Click("nextBtn");
        flow.Arrive(NumberedLevelScene.Name, 40f);
        var manager = GameManager.Instance;
        flow.Click("btnStart");
        var bot = new NumberedLevelBot(plan, fireKey: Key.F);
        flow.Host.BeforeEachFrame(w => bot.Act(w));
        flow.StepUntil(() => manager.isFinished, 120f, "level 1 is over");
        Assert.Equal(FailReason.Unknown, manager.failReason);
        // Shows that the win came with shots from the player's own weapon.
        Assert.True(FirstPersonKit.Current.Player!.GetComponent<PlayerWeapons>()!.Current!.ShotsFired > 0);
    }

    public static TheoryData<string> Flows => new() { "campaign", "numbered" };

    [Theory]
    [MemberData(nameof(Flows))]
    public void TheStoredDifficultyAndFieldOfViewApplyInBothFlows(string flow)
    {
        // Both flows get the same values, and get them before their level is built: the campaign
        // store is filled by hand, while LevelScene takes this as its prepare step.
        void Prepare(KeptStore store)
        {
            store.SetInt(DifficultySetting.Key, (int)Difficulty.Hard);
            store.SetInt(FieldOfViewSetting.Key, 85);
        }
        // The two scene types share only IDisposable here, which is enough for one using block to
        // close either.
        IDisposable scene;
        if (flow == "campaign")
        {
            var store = new KeptStore();
            Prepare(store);
            var mission = new MissionScene(store);
            mission.Start();
            scene = mission;
        }
        else scene = new LevelScene(1, prepare: Prepare);
        using (scene)
        {
            var config = FirstPersonKit.Current.Config;
            // Compared as one tuple, so all three scales must be those of Hard.
            Assert.Equal(DifficultySetting.Scales(Difficulty.Hard), (config.ReactionScale, config.AccuracyScale, config.HearingScale));
            var aiming = FirstPersonKit.Current.Player!.Head!.GameObject.GetComponent<Aiming>()!;
            Assert.Equal(85f, aiming.BaseFieldOfView);
        }
    }
}
