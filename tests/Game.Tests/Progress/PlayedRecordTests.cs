/*
 * Plays missions in the real scene on an in-memory store and compares the progress records with
 * what happened. Play lets the scripted shooter fight a mission frame by frame, while WinAtOnce
 * reports the kills and calls the manager directly, so that one chosen write of the win can be
 * refused. A test opens a campaign mission or a daily session first, plays it, then reads the
 * records or the popup. The scene, the shooter and the list of deaths are shared through fields,
 * and a restart is made by disposing the scene and launching another on the same store.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.Ui;
using Longshot.Game.Content;
using Longshot.Game.Mission;
using Longshot.Game.Progress;
using Longshot.Game.State;
using Longshot.Game.Tests.Mission;
using Longshot.Game.Tests.Support;
using Longshot.Kit;
using Longshot.Kit.Damage;
using Longshot.Kit.Weapons;
using AdDisplay = Longshot.Game.Ads.Display;

namespace Longshot.Game.Tests.Progress;

/// <summary>
/// Missions played by the scripted shooter in the real mission scene: each career figure against what the world
/// saw happen, the stars and bests on the success popup, and the daily challenge played and paid once.
/// </summary>
public class PlayedRecordTests : IDisposable
{
    private MissionScene scene;
    /// <summary>
    /// Null while nobody should be shooting. Play sets it for the length of the mission only, so
    /// tests that press the trigger themselves are not disturbed.
    /// </summary>
    private ScriptedShooter? shooter;
    private readonly List<(CharacterHealth Enemy, float Metres)> deaths = new();

    public PlayedRecordTests() => scene = Launch(new KeptStore());

    /// <summary>The game started on <paramref name="store"/>: a first launch, or a restart on what an earlier one stored.</summary>
    private MissionScene Launch(KeptStore store)
    {
        var launched = new MissionScene(store, fixedStep: 1f / 30f);
        launched.Store.SetInt("GameRated", 1);
        // The callback reads the field anew before each frame, so Play can hand the shooter over
        // and take it away long after the launch.
        launched.Host.BeforeEachFrame(w => shooter?.Act(w));
        return launched;
    }

    public void Dispose()
    {
        // The daily tests leave their session set, so it is cleared here, before the scene goes,
        // and a later test starts without one.
        DailyChallenge.Playing = null;
        scene.Dispose();
    }

    /// <param name="toThePopup">False to stop as the mission ends, before the success popup shows.</param>
    private AttemptTally Play(bool toThePopup = true)
    {
        var kit = FirstPersonKit.Current;
        // Emptied per attempt, because a test may play several missions and the counts are
        // compared with one of them.
        deaths.Clear();
        // The longest kill is the distance the killing round flew, as the kit reports it with the kill.
        void Died(CharacterHealth enemy, ShotHit? shot) => deaths.Add((enemy, shot?.Distance ?? 0f));
        kit.EnemyDied += Died;
        CloseAd();
        scene.Start();
        Assert.False(scene.Manager.msnPanel!.ActiveSelf, "the briefing is still up");
        shooter = new ScriptedShooter();
        scene.StepUntil(() => scene.Manager.isFinished, 150f, $"the mission ends ({scene.Manager.enemyDeadCount} kills)");
        // Unhooked as soon as the mission is over, so the list holds the deaths of this attempt
        // alone.
        kit.EnemyDied -= Died;
        // A finished mission may also be a lost one; a fail reason still at Unknown is what tells
        // a win here.
        Assert.Equal(FailReason.Unknown, scene.Manager.failReason);
        shooter = null;
        // Leaves right after the frame that finished the mission, so whatever is stored by now was
        // stored without the popup's help.
        if (!toThePopup) return Objects.FindFirst<MissionTally>()!.Attempt;
        scene.StepUntil(() => Objects.FindFirst<MissionSuccess>() != null, 10f, "the success popup");
        scene.Host.StepSeconds(1.2f);
        return Objects.FindFirst<MissionTally>()!.Attempt;
    }

    [Fact]
    public void EachCareerFigureIsWhatTheMissionSawAndThePopupShowsTheStarsAndNewBests()
    {
        scene.Open(0, 0, 2);
        BestRecord.Add(0, 0, 2, 999f, 1, 0f); // an earlier slow win with one shot: this win beats the time, not the shots
        // Taken before Play, so the span measured includes closing an ad and waiting for the
        // popup. It is therefore an upper bound for the seconds the career may count, not an exact
        // match.
        double started = scene.Host.World.Clock.UnscaledTimeExact;
        int shots = 0;
        var attempt = Play();
        shots = attempt.Shots;
        double played = scene.Host.World.Clock.UnscaledTimeExact - started;

        var career = CareerRecord.Load();
        // Guards the test's own premise: with three or more shots the seeded best of 1 cannot be
        // beaten, so the later check that shots are no new best means something.
        Assert.True(shots >= 3);
        Assert.Equal(shots, career.Shots);
        Assert.Equal(deaths.Count, career.Kills);
        // A kill needs a hit and a hit needs a shot, so hits must lie between the two, ends
        // included.
        Assert.InRange(career.Hits, career.Kills, career.Shots);
        Assert.Equal(deaths.Count(d => d.Enemy.LastHitWasHead), career.HeadShots);
        Assert.Equal(deaths.Max(d => d.Metres), career.LongestKill, 0.1f);
        Assert.Equal(1, career.MissionsWon);
        Assert.InRange(career.SecondsPlayed, 1.0, played);

        var result = GameManager.Instance.Win!.Result!;
        Assert.Equal(result.MissionStars, StarRecord.Of(0, 0, 2));
        var row = Objects.FindFirst<MissionSuccess>()!.stars!;
        Assert.Equal(StarRecord.Count(result.Earned), row.Shown);
        // Each star is its own rule's, captioned: lit exactly where that rule was met.
        Assert.Equal(["WIN", "PAR " + ResultText.Clock(result.Rating.ParSeconds), result.Rating.CleanText(Longshot.Game.Content.ShippedCampaign.Plan[0].Groups[0].Missions[2].Kills) == "head shots only" ? "HEAD SHOTS" : "NO ALARM"], row.captions.Select(c => c.Text));
        // The popup's star images and StarRow.Order run in step: image i stands for rule i, and
        // its colour must follow that one flag in Earned.
        for (int i = 0; i < StarRow.Order.Length; i++)
            Assert.Equal(result.Earned.HasFlag(StarRow.Order[i]) ? StarRow.Lit : StarRow.Dim, row.stars[i].Color);
        // The time check below depends on a reasonably quick win; the message gives the seconds if
        // the shooter was too slow for par.
        Assert.True(result.Earned.HasFlag(Star.Par), $"won in {result.Seconds} s");
        string bests = Label("txtBests").Text;
        Assert.Contains("Time " + ResultText.Clock(result.Seconds) + " NEW BEST", bests);
        Assert.DoesNotContain("Shots " + shots + " NEW BEST", bests);
        // The best is merged figure by figure: the seconds drop from 999 to this win's time while
        // the shots stay at the seeded 1.
        Assert.Equal((result.Seconds, 1), (BestRecord.Of(0, 0, 2)!.Seconds, BestRecord.Of(0, 0, 2)!.Shots));

        string[] figures = Longshot.Game.Frontend.CareerManager.Figures(career, StarRecord.Total());
        Assert.Equal(shots.ToString(), figures[0]);
        // The total over the campaign equals this one mission's stars because no other mission has
        // been won on this store.
        Assert.Equal(StarRecord.Count(result.MissionStars).ToString(), figures[7]);
    }

    /// <summary>Wins the open mission at once: its kills reported, the manager's success reached.</summary>
    /// <param name="refusedWrite">The write of the win that the store refuses, if any.</param>
    private void WinAtOnce(int? refusedWrite = null)
    {
        CloseAd();
        scene.Start();
        // Two frames let the mission get going before its kills are reported.
        scene.Host.Step(2);
        for (int i = 0; i < scene.Manager.Target; i++) scene.Manager.OnDieEnemy();
        // Set only now because the store counts writes just while a refusal is pending. With 3,
        // the first two writes from here go through and the third throws; a refusal set earlier
        // could be used up by a write that is not part of the win.
        scene.Store.FailWrite = refusedWrite;
        scene.Manager.LevelComplete();
        // A refusal that fired has already cleared itself; this drops one that was not reached, so
        // later writes are not hit by it.
        scene.Store.FailWrite = null;
    }

    [Fact]
    public void TheWholeWinIsStoredAsItIsWonBeforeThePopupOpensAndThePopupShowsIt()
    {
        scene.Open(0, 0, 0);
        // Held from before the win, so the rewards and the completion mark are checked on the very
        // mission that was played.
        var mission = scene.Manager.ActiveMission!;
        WinAtOnce();
        // No frame has run since the win, so the success popup has not started: quitting now (on the rating panel,
        // say) keeps the whole win.
        Assert.Equal(mission.rewardCash + Longshot.Game.Mission.MissionPay.BonusFor(mission.rewardCash), GlobalValue.TotalCash);
        // A mission may carry a negative gold reward, which must pay nothing rather than take gold
        // away.
        Assert.Equal(Math.Max(0, mission.rewardGold), GlobalValue.TotalGold);
        Assert.NotEqual(Star.None, StarRecord.Of(0, 0, 0));
        Assert.Equal(1, CareerRecord.Load().MissionsWon);
        Assert.True(mission.Completed);
        // The campaign in memory and its stored text must agree, so the completion just marked is
        // already in the store.
        Assert.Equal(scene.Maps.mapsData.ToDocument(), scene.Store.GetString("SaveMapData"));

        scene.StepUntil(() => Objects.FindFirst<MissionSuccess>() != null, 10f, "the success popup");
        scene.Host.StepSeconds(1.2f);
        Assert.Equal((mission.rewardCash + Longshot.Game.Mission.MissionPay.BonusFor(mission.rewardCash)).ToString(), Objects.FindFirst<MissionSuccess>()!.txtTotalScore!.Text);
        // The same sum as before the popup opened: showing the reward must not pay it a second
        // time.
        Assert.Equal(mission.rewardCash + Longshot.Game.Mission.MissionPay.BonusFor(mission.rewardCash), GlobalValue.TotalCash);
    }

    /// <summary>
    /// Whichever of these writes is refused, the earlier ones that had gone through must be undone
    /// too, so the outcome expected is the same for each number.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(6)]
    public void AWinTheStoreRefusesAtAnyOfItsWritesKeepsNoneOfItsRecordsCashOrCompletion(int refusedWrite)
    {
        scene.Open(0, 0, 0);
        // Read before the win, as the text the store must still hold after the refused one.
        string campaign = scene.Store.GetString("SaveMapData");
        WinAtOnce(refusedWrite);

        Assert.Equal((0, 0), (GlobalValue.TotalCash, GlobalValue.TotalGold));
        // The manager keeps its own copy of the balance. If only the store were rolled back, the
        // next payment would write the lost reward back from that copy.
        Assert.Equal(0, Objects.FindFirst<CoinManager>()!.Coin);
        Assert.Equal(Star.None, StarRecord.Of(0, 0, 0));
        Assert.Null(BestRecord.Of(0, 0, 0));
        Assert.Equal(0, CareerRecord.Load().MissionsWon);
        Assert.Equal(campaign, scene.Store.GetString("SaveMapData"));
        Assert.False(scene.Manager.ActiveMission!.Completed);
        // The refusal must not stop the game: the popup still opens, and it tells the player that
        // the win was not saved.
        scene.StepUntil(() => Objects.FindFirst<MissionSuccess>() != null, 10f, "the success popup");
        scene.Host.StepSeconds(1.2f);
        Assert.Equal(MissionSuccess.NotSavedNote, Objects.FindFirst<MissionSuccess>()!.txtStarNote!.Text);
    }

    [Fact]
    public void AnAttemptLeftFromThePauseMenuStillCountsItsShotsAndTime()
    {
        scene.Open(0, 0, 1);
        scene.Start();
        scene.Host.StepSeconds(2f);
        // Held for one frame and released, which fires one round. No scripted shooter is active
        // here, so this is the only shot the career can count.
        scene.Host.Input.SetPointer(PointerButton.Left, true);
        scene.Host.Step();
        scene.Host.Input.SetPointer(PointerButton.Left, false);
        scene.Host.StepSeconds(0.5f);
        scene.Open(0, 0, 1); // the scene is loaded again: the abandoned attempt ends
        var career = CareerRecord.Load();
        Assert.Equal((1, 0), (career.Shots, career.MissionsWon));
        // Two seconds pass before the shot and about half a second after it, so 2.0 leaves room
        // for frames the tally may not count.
        Assert.True(career.SecondsPlayed >= 2.0);
        Assert.Equal(0, StarRecord.Total());
    }

    [Fact]
    public void TheDailyChallengePlaysOutsideTheCampaignAndPaysItsRewardOnceADay()
    {
        // A fixed day keeps the plan the same whenever the tests run, and the modifier is replaced
        // so that the attempt is not played under the round limit tested further down.
        var plan = DailyChallenge.PlanFor(new DateOnly(2026, 12, 25)) with { Modifier = DailyModifier.StrongWind };
        string campaign = scene.Store.GetString("SaveMapData");
        for (int attempt = 0; attempt < 2; attempt++)
        {
            // The session is put in place before the scene loads, since the mission opened must be
            // the plan's; the target count below confirms it.
            DailyChallenge.Playing = DailyContent.Session(plan);
            Longshot.Engine.Scenes.SceneManager.LoadScene(Longshot.Game.Content.Scenes.GamePlayScene.Name);
            scene.Host.Step(2);
            Assert.Equal(plan.Targets, scene.Manager.ActiveMission!.target);
            int cash = GlobalValue.TotalCash;
            Play();
            // The first win adds the reward and the second, on the same day, adds 0, though both
            // count as missions won in the career.
            Assert.Equal(attempt == 0 ? DailyChallenge.Reward : 0, GlobalValue.TotalCash - cash);
            Assert.True(GameManager.Instance.Win!.Result!.Daily);
        }
        Assert.Equal(campaign, scene.Store.GetString("SaveMapData"));
        Assert.Equal(0, StarRecord.Total());
        Assert.Equal(2, CareerRecord.Load().MissionsWon);
    }

    [Fact]
    public void ADailyWinIsPaidAsItIsWonSoAGameKilledBeforeItsPopupKeepsTheRewardOnce()
    {
        var plan = DailyChallenge.PlanFor(new DateOnly(2026, 12, 25)) with { Modifier = DailyModifier.StrongWind };
        int cash = GlobalValue.TotalCash;
        OpenDaily(plan);
        Play(toThePopup: false);
        // Kept aside because the scene is about to be disposed. Disposing a KeptStore does
        // nothing, so its values survive for the next launch.
        var store = scene.Store;
        scene.Dispose();
        // Assigned to the field, so that Dispose closes the relaunched scene at the end.
        scene = Launch(store);
        Assert.Equal(cash + DailyChallenge.Reward, scene.Store.GetInt("TotalCash"));
        Assert.True(DailyChallenge.IsPaid(plan.Day));
        OpenDaily(plan);
        // Taken after the restart, with the reward already in it; the replay must leave this
        // figure unchanged.
        int before = GlobalValue.TotalCash;
        Play();
        Assert.Equal(before, scene.Store.GetInt("TotalCash"));
    }

    [Fact]
    public void ADailyWinTheStoreRefusesLeavesTheDayUnpaidSoTheNextWinPaysIt()
    {
        var plan = DailyChallenge.PlanFor(new DateOnly(2026, 12, 25)) with { Modifier = DailyModifier.StrongWind };
        int cash = GlobalValue.TotalCash;
        OpenDaily(plan);
        // Armed only when the target is reached, so the refusal falls on the first write after
        // that. Set before Play, it could be spent on an unrelated write during the mission.
        scene.Manager.TargetReached += _ => scene.Store.FailWrite = 1;
        Play(toThePopup: false);
        scene.Store.FailWrite = null;
        Assert.Equal(cash, scene.Store.GetInt("TotalCash"));
        Assert.False(DailyChallenge.IsPaid(plan.Day));

        // The day is still open, so the first of these wins pays the reward. The second finds the
        // day paid and adds 0.
        for (int attempt = 0; attempt < 2; attempt++)
        {
            OpenDaily(plan);
            int before = GlobalValue.TotalCash;
            Play();
            Assert.Equal(attempt == 0 ? DailyChallenge.Reward : 0, scene.Store.GetInt("TotalCash") - before);
            Assert.True(DailyChallenge.IsPaid(plan.Day));
        }
    }

    /// <summary>
    /// Opens the plan's mission as the current scene: the session first, then the load, then two
    /// frames for the scene to come up. The mission itself is not started; Play does that.
    /// </summary>
    private void OpenDaily(DailyPlan plan)
    {
        DailyChallenge.Playing = DailyContent.Session(plan);
        Longshot.Engine.Scenes.SceneManager.LoadScene(Longshot.Game.Content.Scenes.GamePlayScene.Name);
        scene.Host.Step(2);
    }

    /// <summary>An interstitial from the last popup may still cover the screen until it can be closed.</summary>
    private void CloseAd()
    {
        // The pattern also matches null, so with no ad showing the wait ends at once. It holds
        // only while a card is up that cannot be closed yet.
        scene.StepUntil(() => AdDisplay.AdScreen.Current.Card is not { CanClose: false }, 15f, "the ad can be closed");
        if (AdDisplay.AdScreen.Current.Card == null) return;
        UiTestInput.Click(scene.Host, AdDisplay.AdOverlay.Find()!.CardButton);
        scene.Host.Step(2);
    }

    [Fact]
    public void OneRoundPerTargetFailsTheChallengeOnTheFirstRoundTooMany()
    {
        // With 2 targets the limit is 2 rounds, so the loop below fires 3 and expects the mission
        // still open before each of them.
        var plan = DailyChallenge.PlanFor(new DateOnly(2026, 12, 25)) with { Modifier = DailyModifier.OneRound, Targets = 2 };
        DailyChallenge.Playing = DailyContent.Session(plan);
        Longshot.Engine.Scenes.SceneManager.LoadScene(Longshot.Game.Content.Scenes.GamePlayScene.Name);
        scene.Host.Step(2);
        CloseAd();
        scene.Start();
        scene.Host.StepSeconds(1f);
        // The rounds must miss: a kill could lead to a win before the limit is passed.
        scene.Host.Input.LookDelta = new(0, -600); // into the sky
        scene.Host.Step();
        scene.Host.Input.LookDelta = default;
        for (int shot = 1; shot <= plan.Targets + 1; shot++)
        {
            Assert.False(scene.Manager.isFinished, $"over before round {shot}");
            scene.Host.Input.SetPointer(PointerButton.Left, true);
            scene.Host.Step();
            scene.Host.Input.SetPointer(PointerButton.Left, false);
            scene.Host.StepSeconds(1.5f);
        }
        Assert.Equal(FailReason.OutOfRounds, scene.Manager.failReason);
    }

    /// <summary>
    /// Labels already marked for destruction can still be found, so they are left out. Single then
    /// throws if the name is missing or used twice, rather than reading the wrong label.
    /// </summary>
    private static Label Label(string name) => Objects.FindAll<Label>().Single(l => l.Name == name && !l.GameObject.IsPendingDestroy);
}
