/*
 * Drives missions to a win, a failure or a pause and checks the popup that follows, the money and
 * campaign progress written to the store, and the game's time scale. A test builds a MissionRig,
 * which holds the store, the maps and the manager, then reports kills straight to the manager
 * instead of shooting. Stepping the host past the delay brings up the popup, whose buttons are
 * pressed by name. Stored progress is checked by its text or by applying it to a fresh campaign.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Scenes;
using Longshot.Engine.Time;
using Longshot.Game.Audio;
using Longshot.Game.Campaign;
using Longshot.Game.Mission;
using Longshot.Game.Tests.Support;

namespace Longshot.Game.Tests.Mission;

public class PopupTests : IDisposable
{
    /// <summary>
    /// Assigned inside the tests, since each needs its own campaign or store. The pay calculation
    /// test never sets it, hence the null check in Dispose.
    /// </summary>
    private MissionRig rig = null!;

    public void Dispose() => rig?.Dispose();

    /// <summary>
    /// Needs a rig whose mission has not been started. It reports as many kills as the mission has
    /// targets, without hit details, so no kill counts as a head shot, then waits until the success
    /// popup is up.
    /// </summary>
    private void Win()
    {
        rig.Start();
        for (int i = 0; i < rig.Maps.ActiveMission!.target; i++) rig.Manager.OnDieEnemy();
        rig.Host.StepSeconds(3.1f);
    }

    [Theory]
    [InlineData(true, true, "Head-shot + clean bonus", 50)]
    [InlineData(false, true, "Clean bonus", 25)]
    [InlineData(true, false, "Head-shot bonus", 25)]
    [InlineData(false, false, "No bonus", 0)]
    public void TheBonusPaysForAHeadShotKillAndTheCleanStarAndSaysWhichItPaidFor(bool headShot, bool clean, string caption, int bonus)
    {
        var mission = new Missions { rewardCash = 100 };
        var pay = MissionPay.For(mission, 0, headShot, clean);
        var paid = new Longshot.Game.Progress.WinPay(pay.Reward, pay.Bonus, 0, true, pay.HeadShotBonus, pay.CleanBonus);
        // With both bonuses on a reward of 100, 25 + 25 gives a bonus of 50 and a total of 150.
        Assert.Equal((caption, bonus, 100 + bonus), (MissionSuccess.BonusCaptionFor(paid), pay.Bonus, pay.Total));
        // The bonus grows with the mission: a quarter of its reward each.
        Assert.Equal(headShot ? 750 : 0, MissionPay.For(new Missions { rewardCash = 3000 }, 0, headShot, false).Bonus);
    }

    [Fact]
    public void AHeadShotKillPaysItsBonusAndThePopupSaysSo()
    {
        rig = new MissionRig(MissionRig.Campaign((1, 0f)));
        rig.Start();
        // The kill shot's own zone says it was a head shot.
        var head = new SceneObject("Head").AddComponent<Longshot.Kit.Damage.HitZone>(z => z.IsHead = true);
        // The head zone travels in the hit given to the manager; without it the same kill would
        // pay no head-shot bonus.
        rig.Manager.OnDieEnemy(new Longshot.Kit.Weapons.ShotHit(null!, default, default, default, 120f, default, head));
        rig.Host.StepSeconds(3.1f);
        var popup = rig.Find<MissionSuccess>()!;
        Assert.Equal(("Head-shot bonus", "25"), (popup.txtBonusCaption!.Text, popup.txtHeadshotScore!.Text));
        // The first mission's reward of 100 plus a quarter of it for the head shot.
        Assert.Equal(125, rig.Store.GetInt("TotalCash"));
    }

    [Fact]
    public void AFirstWinPaysInFullAndEachReplayPaysLessDownToAFloorAndTheWorldSlowsUntilAButton()
    {
        var campaign = MissionRig.Campaign((1, 0f), (1, 0f), (1, 0f), (1, 0f));
        rig = new MissionRig(campaign, mission: 3);
        // A reward of 400 keeps the replay shares below in whole coins.
        Assert.Equal(400, rig.Maps.ActiveMission!.rewardCash);
        Win();
        var popup = rig.Find<MissionSuccess>()!;
        Assert.Equal(("Mission reward", "400", "0", "400"), (popup.txtRewardCaption!.Text, popup.txtMissionScore!.Text, popup.txtHeadshotScore!.Text, popup.txtTotalScore!.Text));
        Assert.Equal(400, rig.Store.GetInt("TotalCash"));
        Assert.True(rig.Maps.ActiveMission.Completed);
        // The stored document writes the flag as a quoted string, so the match includes the quotes
        // around true.
        Assert.Contains("\"Completed\":\"true\"", rig.Store.GetString("SaveMapData"));
        // The world slows only some time after the popup appears, so this extra wait comes before
        // the time scale is read.
        rig.Host.StepSeconds(1.1f);
        Assert.Equal(0.05f, GameTime.TimeScale);
        // Leaving the popup open must not pay a second time.
        rig.Host.StepSeconds(10f);
        Assert.Equal(400, rig.Store.GetInt("TotalCash"));

        int cash = 400;
        // The share halves with each replay: 25, 12.5, then 6.25, shown as 6.3. The next half
        // would be 3.125, so the floor of 4 percent applies and pays 16 of 400 from then on.
        foreach (var (share, paid) in new[] { ("25", 100), ("12.5", 50), ("6.3", 25), ("4", 16), ("4", 16) })
        {
            rig.Click("btnHome");
            // The button has to restore normal speed, or the slowed time would carry over into the
            // menu and the next attempt.
            Assert.Equal(1f, GameTime.TimeScale);
            Assert.Equal("Menu", SceneManager.ActiveSceneName);
            // Selects the same mission again before the scene loads, so each round is a replay of
            // it whatever the menu left active.
            rig.Maps.ActiveMission = rig.Maps.ActiveMissionGroup!.missions[3];
            SceneManager.LoadScene(MissionRig.Scene);
            rig.Host.Step();
            Win();
            popup = rig.Find<MissionSuccess>()!;
            // A running total catches a payment that is skipped or made twice; it ends at 607.
            cash += paid;
            Assert.Equal($"Replay ({share}% of the pay)", popup.txtRewardCaption!.Text);
            Assert.Equal(paid.ToString(), popup.txtTotalScore!.Text);
            Assert.Equal(cash, rig.Store.GetInt("TotalCash"));
        }
    }

    /// <summary>
    /// Refusing the first write and then the second shows that neither half of the win may be kept
    /// without the other.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AWinTheStoreRefusesKeepsNeitherThePaymentNorTheCompletionAndTheNextWinPaysOnce(int refusedWrite)
    {
        var rated = new KeptStore();
        rated.SetInt("GameRated", 1);
        rig = new MissionRig(MissionRig.Campaign((1, 0f), (1, 0f)), mission: 1, store: rated);
        // Snapshot taken before the win, to compare with the store after the refused write.
        string campaignBefore = rig.Store.GetString("SaveMapData");
        rig.Start();
        rig.Manager.OnDieEnemy();
        // Set after the kill but before the wait, so the refusal falls on the writes made while
        // the win is being paid.
        rig.Store.FailWrite = refusedWrite;
        rig.Host.StepSeconds(3.1f);

        Assert.NotNull(rig.Find<MissionSuccess>());
        Assert.Equal((0, campaignBefore), (rig.Store.GetInt("TotalCash"), rig.Store.GetString("SaveMapData")));
        // The values in memory must be undone as well as the stored ones; otherwise a later save
        // could write out the refused win.
        Assert.Equal(0, rig.Find<Longshot.Game.State.CoinManager>()!.Coin);
        Assert.False(rig.Maps.ActiveMission!.Completed);

        rig.Click("btnHome");
        SceneManager.LoadScene(MissionRig.Scene);
        rig.Host.Step();
        Win();
        // The full 200 shows that the refused win did not count as a first win, since a replay
        // would have paid only a quarter, 50.
        Assert.Equal(200, rig.Store.GetInt("TotalCash"));
        // Applying the stored text to a fresh campaign proves that the completion was saved and is
        // not merely set in memory.
        var stored = MissionRig.Campaign((1, 0f), (1, 0f));
        stored.ApplyDocument(rig.Store.GetString("SaveMapData"));
        Assert.True(stored.maps[0].missionGroups[0].missions[1].Completed);
    }

    /// <summary>
    /// The five missions have ids 0 to 4. From 2, Next opens 3; from 4 there is no next mission, so
    /// the menu loads and 4 stays active.
    /// </summary>
    [Theory]
    [InlineData(2, "GamePlay", 3)]
    [InlineData(4, "Menu", 4)]
    public void NextGoesToTheFollowingMissionOrFromTheLastToTheMenu(int id, string scene, int activeAfter)
    {
        var rated = new KeptStore();
        rated.SetInt("GameRated", 1);
        rig = new MissionRig(MissionRig.Campaign(Enumerable.Repeat((1, 0f), 5).ToArray()), mission: id, store: rated);
        Win();
        rig.Click("btnNext");
        rig.Host.Step();
        Assert.Equal(scene, SceneManager.ActiveSceneName);
        Assert.Equal(activeAfter, rig.Maps.ActiveMission!.Id);
        Assert.Equal(1f, GameTime.TimeScale);
        // The manager's index is compared only when a mission scene was loaded, as the menu case
        // starts no new mission.
        if (scene == MissionRig.Scene) Assert.Equal(activeAfter, rig.Manager.levelIndex);
    }

    [Fact]
    public void WinningTheLastMissionOfARegionOpensTheNextRegion()
    {
        var rated = new KeptStore();
        rated.SetInt("GameRated", 1);
        rig = new MissionRig(Trees.Campaign(2, 1, 2), mission: 1, store: rated);
        // The region has two missions. With the first already marked completed, winning the second
        // completes the region and so unlocks the next.
        rig.Maps.mapsData.maps[0].missionGroups[0].missions[0].Completed = true;
        Assert.False(rig.Maps.mapsData.maps[1].unlock);
        Win();
        Assert.True(rig.Maps.mapsData.maps[0].Completed);
        Assert.True(rig.Maps.mapsData.maps[1].unlock);
        // A new campaign filled from the store shows that the unlock survives a reload.
        var stored = Trees.Campaign(2, 1, 2);
        stored.ApplyDocument(rig.Store.GetString("SaveMapData"));
        Assert.True(stored.maps[1].unlock);
    }

    [Fact]
    public void FailureSaysWhyStoresNothingAndRestartsTheMission()
    {
        // With two targets, the single kill below leaves the mission unwon, so the failure decides
        // the result.
        rig = new MissionRig(MissionRig.Campaign((2, 0f)));
        string before = rig.Store.GetString("SaveMapData");
        rig.Start();
        rig.Manager.OnDieEnemy();
        rig.Manager.Fail(FailReason.HostageHit);
        // Long enough for the failure popup to appear and for the slowdown after it to take hold.
        rig.Host.StepSeconds(4.2f);
        var fail = rig.Find<MissionFail>()!;
        Assert.Equal("YOU HIT A HOSTAGE", fail.txtReason!.Text);
        Assert.Equal(0.05f, GameTime.TimeScale);
        // Neither the kill nor the failure may change the saved campaign.
        Assert.Equal(before, rig.Store.GetString("SaveMapData"));
        Assert.Equal(0, rig.Store.GetInt("TotalCash"));
        rig.Click("btnRestart");
        rig.Host.Step();
        Assert.Equal(1f, GameTime.TimeScale);
        // The restarted mission must begin with the finished flag and the fail reason cleared.
        Assert.False(rig.Manager.isFinished);
        Assert.Equal(FailReason.Unknown, rig.Manager.failReason);
    }

    [Fact]
    public void MusicOffInThePauseSilencesTheMusicAndTheMissionMusicObjectAndOnRestoresBoth()
    {
        rig = new MissionRig(MissionRig.Campaign((1, 0f)));
        rig.Start();
        rig.Manager.BtnPause();
        rig.Host.Step();
        // Pausing uses its own scale of 0.03, apart from the 0.05 of the result popups, and nearly
        // stops the world without reaching zero.
        Assert.Equal(0.03f, GameTime.TimeScale);
        var pause = rig.Find<PauseManager>()!;
        Assert.Equal("ON", pause.txtMusic!.Text);
        var music = SoundManager.Instance.bgmAudio!;
        rig.Click("btnMusic");
        // One press must change three things together: the label, the stored setting and the
        // volume of the background music.
        Assert.Equal(("OFF", 0, 0f), (pause.txtMusic.Text, rig.Store.GetInt("MusicHandler"), music.Volume));
        // The mission's own music is a separate object that is switched off as a whole, so
        // silencing the background audio does not cover it.
        Assert.False(rig.Manager.gamePlayMusic!.ActiveSelf);
        rig.Click("btnMusic");
        Assert.Equal(("ON", 1, 1f), (pause.txtMusic.Text, rig.Store.GetInt("MusicHandler"), music.Volume));
        Assert.True(rig.Manager.gamePlayMusic.ActiveSelf);
        rig.Click("btnResume");
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.Null(rig.Find<PauseManager>());
    }

    [Fact]
    public void APanelHiddenRemovesItselfAndItsClicksAreSilentWithSoundOff()
    {
        rig = new MissionRig(MissionRig.Campaign((1, 0f)));
        int made = 0;
        // The factory counts its calls, so made tells how many click sounds were created.
        var click = new ObjectTemplate("click", () => { made++; return new SceneObject("click"); });
        var panel = new SceneObject("panel").AddComponent<PanelManager>(p => { p.SoundClick = click; p.panelType = WindowType.LevelUp; });
        rig.Store.SetInt("SoundHandler", 0);
        panel.ButtonClickSound();
        rig.Store.SetInt("SoundHandler", 1);
        panel.ButtonClickSound();
        // Two presses, one with sound off and one with it on, create exactly one sound.
        Assert.Equal(1, made);
        panel.GameObject.SetActive(false);
        // The panel's removal is checked after a frame has run, not right at the moment of hiding.
        rig.Host.Step();
        Assert.True(panel.IsDestroyed);
    }

    [Fact]
    public void ALevelUpPopupMarksTheMissionCompletedPaysNothingAndReplayGoesThroughTheLoader()
    {
        rig = new MissionRig(MissionRig.Campaign((1, 0f), (1, 0f)));
        // An empty scene under this name gives the replay button something to load.
        rig.Host.World.Scenes.Register("Loading", () => { });
        // The kind is set in the setup callback, so it is in place before the first frame runs the
        // popup's logic.
        var popup = new SceneObject("popup").AddComponent<PopupGameplay>(p => p.popup = Popup.LevelUp);
        rig.Host.Step();
        Assert.Same(rig.Maps, popup.levelMngr);
        Assert.True(rig.Maps.ActiveMission!.Completed);
        // This popup marks completion only; the reward belongs to the MissionSuccess path.
        Assert.Equal(0, rig.Store.GetInt("TotalCash"));
        rig.Host.StepSeconds(1.1f);
        Assert.Equal(0.05f, GameTime.TimeScale);
        popup.BtnReplay();
        rig.Host.Step();
        Assert.Equal("Loading", SceneManager.ActiveSceneName);
        // Replay also has to lift the slowdown, or the loader would run at a twentieth of normal
        // speed.
        Assert.Equal(1f, GameTime.TimeScale);
    }
}
