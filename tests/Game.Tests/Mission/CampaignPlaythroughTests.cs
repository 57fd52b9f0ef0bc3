/*
 * Plays the missions of the shipped campaign in a headless host, once with the starting rifle and
 * once with the hardest-hitting sniper rifle, and checks the win, the pay and the stored
 * completion. The theory walks the plan by map, group and mission and hands the indices to Play,
 * which presses the briefing's start button, lets a scripted shooter act before each frame and
 * leaves through the next button. Play must run in plan order, because it takes the active mission
 * as the previous round left it. The frame hook reads the shooter field, so setting or clearing
 * that field switches the input on and off.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Scenes;
using Longshot.Engine.Ui;
using Longshot.Game.Campaign;
using Longshot.Game.Content;
using Longshot.Game.Content.Scenes;
using Longshot.Game.Mission;
using Longshot.Game.State;
using Longshot.Game.Tests.Support;
using Xunit.Abstractions;
using AdDisplay = Longshot.Game.Ads.Display;

namespace Longshot.Game.Tests.Mission;

/// <summary>
/// Every mission of the shipped campaign, played from its briefing by a scripted shooter that only gives input:
/// each is won on normal difficulty inside its countdown, pays its reward and is stored as completed; Next leads
/// through each group.
/// </summary>
public class CampaignPlaythroughTests(ITestOutputHelper output) : IDisposable
{
    private readonly KeptStore store = new();
    private EngineHost? host;
    /// <summary>
    /// Null outside a mission's play, so briefings, popups and scene changes get no shooter input.
    /// </summary>
    private ScriptedShooter? shooter;
    /// <summary>
    /// Name Play expects of the weapon in hand; it stays null in the run with the starting rifle,
    /// which skips that check.
    /// </summary>
    private string? expectedWeapon;

    public void Dispose() => host?.Dispose();

    /// <summary>With the starting rifle, and again with the best sniper rifle equipped in the store.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryShippedMissionIsWonInsideItsCountdownPaysItsRewardAndIsStoredCompleted(bool bestRifle)
    {
        // Stored before boot, so the rating panel does not open over a result and block the way to
        // the next mission.
        store.SetInt("GameRated", 1);
        store.SetInt(Longshot.Game.Frontend.DifficultySetting.Key, (int)Longshot.Game.Frontend.Difficulty.Normal);
        // An exception the game only logs is thrown here, so it fails the run instead of passing
        // unseen.
        host = new EngineHost(store, fixedStep: 1f / 30f, throwOnLoggedException: true);
        GameScenes.RegisterAll(host.World.Scenes);
        // The lambda captures the field and not its present value, so one registration serves the
        // new shooter of each mission.
        host.BeforeEachFrame(w => shooter?.Act(w));
        host.Boot(GamePlayScene.Name);
        host.Step();
        if (bestRifle) EquipBestRifle();
        var plan = ShippedCampaign.Plan;
        for (int i = 0; i < plan.Length; i++)
            for (int j = 0; j < plan[i].Groups.Length; j++)
            {
                // The next button may already have led to the first mission of this group.
                // Otherwise the group is made active by hand and the scene is loaded with it. A
                // wrong group at index 0 would pass this test, but the first assertion in Play
                // catches it.
                if (SceneManager.ActiveSceneName != GamePlayScene.Name || GameManager.Instance.levelIndex != 0)
                {
                    var maps = EventHandlerMaps.Instance;
                    maps.ActiveMap = maps.mapsData.maps[i];
                    maps.ActiveMissionGroup = maps.ActiveMap.missionGroups[j];
                    maps.ActiveMission = maps.ActiveMissionGroup.missions[0];
                    SceneManager.LoadScene(GamePlayScene.Name);
                    host.Step();
                }
                for (int k = 0; k < plan[i].Groups[j].Missions.Length; k++) Play(i, j, k);
            }
    }

    /// <summary>
    /// Expects the mission's briefing to be open and ends after pressing the next button, which
    /// sets up the following call.
    /// </summary>
    private void Play(int map, int group, int index)
    {
        var maps = EventHandlerMaps.Instance;
        var mission = maps.ActiveMission!;
        Assert.Equal((map, group, index), (maps.ActiveMap!.Id, maps.ActiveMissionGroup!.Id, mission.Id));
        var manager = GameManager.Instance;
        Assert.Equal(0, GameManager.Instance.enemyDeadCount);
        int coinsBefore = GlobalValue.TotalCash;
        double started = host!.World.Clock.UnscaledTimeExact;
        Click("btnStart");
        if (expectedWeapon != null)
            Assert.Equal(expectedWeapon, Longshot.Kit.FirstPersonKit.Current.Player!.GetComponent<Longshot.Kit.Weapons.PlayerWeapons>()!.Current!.DisplayName);
        shooter = new ScriptedShooter();
        // A timed mission gets ten seconds more than its countdown, so running out of time is
        // reported as a failure with its reason and not as "not over": 120 s gives a limit of 130
        // s.
        float limit = mission.showTime ? mission.time + 10f : 150f;
        StepUntil(() => manager.isFinished, limit);
        int shots = shooter.ShotsFired;
        // Cleared before LetGo, or the hook would give input again on the next step.
        shooter = null;
        ScriptedShooter.LetGo(host.World);
        string where = $"{maps.ActiveMap.name} / {maps.ActiveMissionGroup.name} / {mission.missionHeader}";
        Assert.True(manager.isFinished, $"{where}: not over after {limit} s with {GameManager.Instance.enemyDeadCount} kills");
        Assert.True(manager.failReason == FailReason.Unknown, $"{where}: failed ({manager.failReason})");
        if (mission.showTime) Assert.True(manager.m_leftTime > 0f, where);
        StepUntil(() => Objects.FindFirst<MissionSuccess>() != null, 5f);
        host.StepSeconds(0.2f);
        // A first win: the reward and, for a head-shot kill or the clean star, a bonus of a quarter each.
        int bonus = int.Parse(Objects.FindFirst<MissionSuccess>()!.txtHeadshotScore!.Text);
        // For a reward of 100 the popup may show 0, 25 or 50, and the cash must then have grown by
        // 100, 125 or 150.
        Assert.Contains(bonus, new[] { 0, MissionPay.BonusFor(mission.rewardCash), 2 * MissionPay.BonusFor(mission.rewardCash) });
        Assert.Equal(coinsBefore + mission.rewardCash + bonus, GlobalValue.TotalCash);
        // The saved document is applied to a fresh campaign, so completion is read from what was
        // stored and not from the live mission objects.
        var stored = ShippedCampaign.Create();
        stored.ApplyDocument(GlobalValue.SaveMapData);
        Assert.True(stored.maps[map].missionGroups[group].missions[index].Completed, where);
        output.WriteLine($"{where}: won in {host.World.Clock.UnscaledTimeExact - started:0.0} s, {shots} shots");
        CloseAd();
        Click("btnNext");
        host.Step(2);
    }

    /// <summary>Equips the sniper rifle that hits hardest, as the store would store it, and starts the mission again with it.</summary>
    private void EquipBestRifle()
    {
        var catalogue = EventHandlerMaps.Instance.weaponsAsset!;
        var rifles = catalogue.weaponsData[MissionArsenal.SniperCategory].weaponsList;
        var best = rifles.MaxBy(w => w.Damage)!;
        // Selection is kept on categories and on weapons, so both levels are cleared first;
        // otherwise the old choice would stay selected beside the new one.
        foreach (var category in catalogue.weaponsData)
        {
            category.selected = false;
            foreach (var weapon in category.weaponsList) weapon.selected = false;
        }
        catalogue.weaponsData[MissionArsenal.SniperCategory].selected = true;
        best.buy = best.selected = true;
        // Saved before the scene loads again, so the reloaded mission starts from the new
        // selection.
        catalogue.SaveGame();
        SceneManager.LoadScene(GamePlayScene.Name);
        host!.Step(2);
        expectedWeapon = best.name;
    }

    /// <summary>The popup's interstitial covers the screen until its countdown lets it be closed.</summary>
    private void CloseAd()
    {
        // The pattern holds when there is no card as well as when the card can be closed, so a
        // popup without an ad goes on at once and only a running ad countdown is waited for.
        StepUntil(() => AdDisplay.AdScreen.Current.Card is not { CanClose: false }, 15f);
        if (AdDisplay.AdScreen.Current.Card == null) return;
        UiTestInput.Click(host!, AdDisplay.AdOverlay.Find()!.CardButton);
        host!.Step(2);
        Assert.Null(AdDisplay.AdScreen.Current.Card);
    }

    private void Click(string name)
    {
        // Several buttons can share a name, so only one that is active and enabled counts; First
        // throws when there is none.
        var button = Objects.FindAll<Button>().First(b => b.Name == name && b.IsActiveAndEnabled);
        UiTestInput.ClickWhenReady(host!, button);
        host!.Step();
    }

    /// <summary>
    /// Returns quietly when the limit is reached, so callers check the outcome themselves. The
    /// limit runs on unscaled time, which slow motion does not stretch.
    /// </summary>
    private void StepUntil(Func<bool> done, float seconds)
    {
        double until = host!.World.Clock.UnscaledTimeExact + seconds;
        while (!done() && host.World.Clock.UnscaledTimeExact < until) host.Step();
    }
}
