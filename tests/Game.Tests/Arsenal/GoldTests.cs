using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.Scenes;
using Longshot.Game.Ads;
using Longshot.Game.Ads.Display;
using Longshot.Game.Arsenal;
using Longshot.Game.Campaign;
using Longshot.Game.Content;
using Longshot.Game.Frontend;
using Longshot.Game.Mission;
using Longshot.Game.Progress;
using Longshot.Game.State;
using Longshot.Game.Tests.Frontend;
using Longshot.Game.Tests.Mission;

namespace Longshot.Game.Tests.Arsenal;

/// <summary>Where gold comes from, and that the shipped rewards pay for the arsenal without a grind.</summary>
public class GoldTests : IDisposable
{
    private MissionRig? rig;
    private MenuFixture? menu;

    public void Dispose()
    {
        rig?.Dispose();
        menu?.Dispose();
        DailyChallenge.Clock = () => DateTime.Now;
    }

    [Fact]
    public void AMissionsFirstWinPaysItsGoldAndShowsItAndAReplayPaysOnlyCash()
    {
        var campaign = MissionRig.Campaign((1, 0f), (1, 0f));
        campaign.maps[0].missionGroups[0].missions[1].rewardGold = 15;
        var rated = new Longshot.Game.Tests.Support.KeptStore();
        rated.SetInt("GameRated", 1);
        rig = new MissionRig(campaign, mission: 1, store: rated);
        var offered = campaign.maps[0].missionGroups[0].missions[1];
        Assert.Equal("Targets 1   Reward $200 + 15 gold", MapManager.Details(offered));
        for (int round = 0; round < 2; round++)
        {
            if (round == 1)
            {
                rig.Maps.ActiveMission = rig.Maps.ActiveMissionGroup!.missions[1];
                SceneManager.LoadScene(MissionRig.Scene);
                rig.Host.Step();
            }
            rig.Start();
            rig.Manager.OnDieEnemy();
            rig.Host.StepSeconds(3.2f);
            Assert.Equal(15, rig.Store.GetInt("TotalGold"));
            Assert.Equal(15, Objects.FindFirst<DiamondManager>()!.Diamond);
            // The popup shows the gold the first win paid, and no gold row on the replay
            var popup = Objects.FindFirst<MissionSuccess>()!;
            Assert.Equal(round == 0, popup.txtGoldScore!.GameObject.ActiveInHierarchy);
            Assert.Equal(round == 0, popup.txtGoldCaption!.GameObject.ActiveInHierarchy);
            if (round == 0) Assert.Equal("15", popup.txtGoldScore.Text);
        }
        // The replay pays a quarter of the first win.
        Assert.Equal(200 + 50, rig.Store.GetInt("TotalCash"));
        Assert.Equal("Targets 1   Reward $200", MapManager.Details(rig.Maps.ActiveMission!));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AWinTheStoreRefusesKeepsNoGoldAndTheNextWinPaysItOnce(int refusedWrite)
    {
        var campaign = MissionRig.Campaign((1, 0f), (1, 0f));
        campaign.maps[0].missionGroups[0].missions[1].rewardGold = 15;
        var rated = new Longshot.Game.Tests.Support.KeptStore();
        rated.SetInt("GameRated", 1);
        rig = new MissionRig(campaign, mission: 1, store: rated);
        rig.Start();
        rig.Manager.OnDieEnemy();
        rig.Store.FailWrite = refusedWrite;
        rig.Host.StepSeconds(3.2f);
        Assert.Equal(0, rig.Store.GetInt("TotalGold"));
        Assert.Equal(0, Objects.FindFirst<DiamondManager>()!.Diamond);

        rig.Click("btnHome");
        SceneManager.LoadScene(MissionRig.Scene);
        rig.Host.Step();
        rig.Start();
        rig.Manager.OnDieEnemy();
        rig.Host.StepSeconds(3.2f);
        Assert.Equal(15, rig.Store.GetInt("TotalGold"));
    }

    [Fact]
    public void TheFreeGoldVideosPayAFewADayAndNeitherARestartNorAClockSetBackGivesMore()
    {
        var now = new DateTime(2026, 12, 25, 21, 30, 0);
        DailyChallenge.Clock = () => now;
        menu = new MenuFixture();
        for (int i = 0; i < FreeGoldVideos.PerDay; i++)
        {
            Assert.Equal($"{FreeGoldVideos.PerDay - i} FREE", menu.Label("txtFreeGoldHint").Text);
            WatchFreeGoldVideo();
            Assert.Equal((i + 1) * TopPanelController.FreeGoldAmount, GlobalValue.TotalGold);
            Assert.Equal(((i + 1) * TopPanelController.FreeGoldAmount).ToString(), menu.Label("txtGold").Text);
        }
        Assert.False(AdMobManager.isDiamond);
        // None left: greyed, with the time to midnight; a second video that was already playing pays nothing.
        menu.Host.StepSeconds(1.1f);
        Assert.False(menu.Button("btnFreeGold").Interactable);
        Assert.Equal("IN 2h 30m", menu.Label("txtFreeGoldHint").Text);
        AdMobManager.isDiamond = true;
        Objects.FindFirst<AdMobManager>()!.RewardAmount(TopPanelController.FreeGoldAmount);
        Objects.FindFirst<AdMobManager>()!.RewardGiven();
        Assert.Equal(FreeGoldVideos.PerDay * TopPanelController.FreeGoldAmount, GlobalValue.TotalGold);

        // A restart on the same store, and then a clock set back a day, still give none.
        var store = menu.Store;
        menu.Dispose();
        now = now.AddDays(-1);
        menu = new MenuFixture(store);
        menu.Host.StepSeconds(1.1f);
        Assert.False(menu.Button("btnFreeGold").Interactable);
        Assert.StartsWith("IN 26h", menu.Label("txtFreeGoldHint").Text);

        // The next day the videos are back.
        now = new DateTime(2026, 12, 26, 8, 0, 0);
        menu.Host.StepSeconds(1.1f);
        Assert.True(menu.Button("btnFreeGold").Interactable);
        WatchFreeGoldVideo();
        Assert.Equal((FreeGoldVideos.PerDay + 1) * TopPanelController.FreeGoldAmount, GlobalValue.TotalGold);
    }

    [Fact]
    public void EnterDuringAFreeGoldVideoDoesNotSkipItButEscapeDoes()
    {
        menu = new MenuFixture();
        menu.StepUntil(() => Objects.FindFirst<AdMobManager>() is { } ads && ads.rewardedAd?.IsLoaded() == true, "a rewarded video to load");
        // The keyboard's frame rests on the hub's CAMPAIGN, as it does when the hub opens.
        var navigation = Longshot.Engine.Ui.UiSystem.For(menu.Host.World).Navigation;
        navigation.Focus(menu.Button("btnCampaign"));
        Objects.FindFirst<TopPanelController>()!.OnFreeGoldClick();
        menu.Host.Step();
        var card = AdScreen.Of(menu.Host.World).Card!;
        menu.Press(Key.Enter);
        Assert.False(card.HasEnded);
        // Nor did it reach the hub's focused button beneath the video.
        Assert.Null(menu.Window<MapManager>());
        Assert.NotNull(menu.Window<AdventureManager>());
        menu.Press(Key.Escape);
        Assert.True(card.HasEnded);
        Assert.Equal(0, GlobalValue.TotalGold);
    }

    public GoldTests() => DailyChallenge.Clock = () => DateTime.Now;

    private void WatchFreeGoldVideo()
    {
        // A video is loaded again only once asked for after a show: a press may first say none is ready.
        AdCard? card = null;
        for (int attempt = 0; attempt < 5 && card == null; attempt++)
        {
            menu!.Click("btnFreeGold");
            card = AdScreen.Of(menu.Host.World).Card;
            if (card != null) break;
            Objects.FindFirst<No_Video_Available>(includeInactive: true)?.cancel();
            menu.Host.StepSeconds(3f);
        }
        Assert.NotNull(card);
        menu!.StepUntil(() => card!.HasEnded, "the video to end");
        menu!.CloseAds();
    }

    /// <summary>
    /// A player who wins every mission once and watches no ads: what the wins pay before each region, against the
    /// prices. The cheapest way to own the most weapons, each bought with cash or with gold, must reach two thirds
    /// of the arsenal (the free starter counts as owned), and the best sniper rifle must be affordable before the
    /// last region.
    /// </summary>
    [Fact]
    public void WinningEveryMissionOncePaysForTwoThirdsOfTheArsenalAndTheBestRifleBeforeTheLastRegion()
    {
        var campaign = ShippedCampaign.Create();
        var catalogue = ShippedWeapons.Create();
        var weapons = catalogue.weaponsData.SelectMany(c => c.weaponsList).ToList();
        var priced = weapons.Where(w => !w.IsOwned && (w.CashPrice > 0 || w.Price > 0)).ToList();
        int owned = weapons.Count - priced.Count;
        int cash = Earned(campaign.maps).Cash, gold = Earned(campaign.maps).Gold;
        int buyable = MostAffordable(priced, cash, gold);
        Assert.True(3 * (owned + buyable) >= 2 * weapons.Count,
            $"{cash} cash and {gold} gold buy {buyable} of {priced.Count} priced weapons");

        var beforeLast = Earned(campaign.maps.Take(campaign.maps.Count - 1));
        var best = catalogue.weaponsData[MissionArsenal.SniperCategory].weaponsList.MaxBy(w => w.Damage)!;
        Assert.True(beforeLast.Cash >= best.CashPrice || beforeLast.Gold >= best.Price,
            $"{best.name} costs {best.CashPrice} cash or {best.Price} gold; {beforeLast.Cash} cash and {beforeLast.Gold} gold are earned before the last region");
        Assert.All(campaign.maps.Select(m => m.missionGroups.Last().missions.Last()), m => Assert.True(m.rewardGold > 0, m.missionHeader));
    }

    /// <summary>
    /// The other side of the test above: no loop a player can repeat (free-gold videos, replays, the daily) buys the
    /// best sniper rifle in less than an hour of play. A replay is timed at its quickest: a third of the mission's par
    /// (par is about three times what a sure shooter needs) plus what every attempt takes besides shooting (loading,
    /// the briefing, the bullet camera, the hold before the popup). Replays count for the missions a player reaches
    /// before the first wins alone pay for the rifle; from there on no loop is needed.
    /// </summary>
    [Fact]
    public void NoLoopOfVideosReplaysOrTheDailyBuysTheBestRifleInLessThanAnHour()
    {
        const float Hour = 3600f, AttemptBesidesShooting = 12f;
        var best = ShippedWeapons.Create().weaponsData[MissionArsenal.SniperCategory].weaponsList.MaxBy(w => w.Damage)!;
        Assert.True(FreeGoldVideos.PerDay * FreeGoldVideos.Amount < best.Price, "a day of free-gold videos buys the best rifle");
        Assert.True(Longshot.Game.Progress.DailyChallenge.Reward < best.CashPrice, "one daily reward buys the best rifle");

        var campaign = ShippedCampaign.Create();
        int firstWins = 0;
        for (int m = 0; m < campaign.maps.Count; m++)
            for (int g = 0; g < campaign.maps[m].missionGroups.Count; g++)
                foreach (var mission in campaign.maps[m].missionGroups[g].missions)
                {
                    if (firstWins >= best.CashPrice) return;
                    firstWins += mission.rewardCash;
                    mission.Completed = true;
                    float seconds = ShippedRatings.For(mission).ParSeconds / 3f + AttemptBesidesShooting;
                    int paid = 0, replays = 0;
                    for (float t = seconds; t <= Hour; t += seconds) paid += MissionPay.For(mission, replays++, headShot: true, clean: true).Total;
                    Assert.True(paid < best.CashPrice, $"an hour of {replays} replays of {mission.missionHeader} pays {paid}; {best.name} costs {best.CashPrice}");
                }
    }

    private static (int Cash, int Gold) Earned(IEnumerable<Maps> maps)
    {
        var missions = maps.SelectMany(m => m.missionGroups).SelectMany(g => g.missions).ToList();
        return (missions.Sum(m => m.rewardCash), missions.Sum(m => m.rewardGold));
    }

    /// <summary>The most weapons buyable, each with cash or gold: every split of the set, tried cheapest first.</summary>
    private static int MostAffordable(List<WeaponsList> weapons, int cash, int gold)
    {
        int best = 0;
        // Each weapon is skipped, bought with cash or bought with gold: 3^n choices, few for a catalogue.
        int n = weapons.Count, choices = (int)Math.Pow(3, n);
        for (int code = 0; code < choices; code++)
        {
            int c = 0, g = 0, count = 0;
            for (int i = 0, k = code; i < n; i++, k /= 3)
            {
                if (k % 3 == 1) { c += weapons[i].CashPrice; count++; }
                else if (k % 3 == 2) { g += weapons[i].Price; count++; }
            }
            if (c <= cash && g <= gold) best = Math.Max(best, count);
        }
        return best;
    }
}
