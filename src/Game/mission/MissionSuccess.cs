using System.Collections;
using Longshot.Engine.Core;
using Longshot.Engine.Routines;
using Longshot.Engine.Scenes;
using Longshot.Engine.Settings;
using Longshot.Engine.Time;
using Longshot.Engine.Ui;
using Longshot.Game.Audio;
using Longshot.Game.Campaign;
using Longshot.Game.State;

namespace Longshot.Game.Mission;

/// <summary>
/// The success popup: shows what the win stored as it was won (<see cref="WinStorage"/>): the mission's cash plus
/// the bonus (named a head-shot bonus after a head shot), its gold on the first win (shown in its own row then), the
/// stars and bests, with the mission completed (which may complete its group and region and open the next region);
/// a win that nothing rated it pays itself. Then it offers the next mission or home.
/// </summary>
public sealed class MissionSuccess : Behaviour
{
    public const float SlowMotion = 0.05f;

    /// <summary>The time scale behind a result popup: slow motion, or the world held still for a player who turned calm effects on.</summary>
    public static float BehindPopup => Frontend.AccessibilitySettings.CalmEffects ? 0f : SlowMotion;

    public Button? btnHome;
    public Button? btnRate;
    public Button? btnNext;
    public Label? txtHeadshotScore;

    /// <summary>The bonus row's caption: a head-shot bonus only when the kill shot was one.</summary>
    public Label? txtBonusCaption;

    public const string HeadShotCaption = "Head-shot bonus";
    public const string CleanCaption = "Clean bonus";
    public const string BothCaption = "Head-shot + clean bonus";
    public const string BonusCaption = "No bonus";
    public const string RewardCaption = "Mission reward";

    /// <summary>The reward row's caption: the mission's reward, or on a replay the share of it that a replay pays.</summary>
    public Label? txtRewardCaption;

    /// <summary>The note under the stars when the store refused the win: nothing of it was kept.</summary>
    public const string NotSavedNote = "This win could not be saved: play it again to keep it.";
    public Label? txtMissionScore;
    public Label? txtTotalScore;

    /// <summary>The gold row: shown with the amount on a mission's first win, hidden when the win pays no gold.</summary>
    public Label? txtGoldCaption;
    public Label? txtGoldScore;
    public CoinManager? CoinMngr;
    public DiamondManager? DiamondMngr;
    public EventHandlerMaps? levelMngr;
    public SoundManager? soundManager;

    /// <summary>The stars of this win, lit one after another; the note under them, and the personal bests line.</summary>
    public Progress.StarRow? stars;
    public Label? txtStarNote;
    public Label? txtBests;

    /// <summary>Seconds between two stars lighting up.</summary>
    public const float StarStep = 0.25f;

    /// <summary>What the bonus row says it paid for.</summary>
    public static string BonusCaptionFor(Progress.WinPay pay) => (pay.HeadShotBonus > 0, pay.CleanBonus > 0) switch
    {
        (true, true) => BothCaption,
        (true, false) => HeadShotCaption,
        (false, true) => CleanCaption,
        _ => BonusCaption,
    };

    private static string ReplayCaptionFor(Progress.WinPay pay) =>
        $"Replay ({(pay.Share * 100f).ToString("0.#", System.Globalization.CultureInfo.InvariantCulture)}% of the pay)";

    protected override void Awake()
    {
        btnHome?.OnClick.AddListener(OnHomeClick);
        btnRate?.OnClick.AddListener(OnRateUsClick);
        btnNext?.OnClick.AddListener(OnNextClick);
        levelMngr = EventHandlerMaps.Instance;
        CoinMngr = Objects.FindFirst<CoinManager>();
        DiamondMngr = Objects.FindFirst<DiamondManager>();
        soundManager = SoundManager.Instance;
    }

    protected override void Start()
    {
        PopupAds.ShowOnOpen();
        StartRoutine(ILevelUp());
        soundManager?.StartMusic(soundManager.defaultSounds.levelUpMusic, false);
    }

    public IEnumerator ILevelUp()
    {
        // The rating of this attempt, where the scene rates it.
        var win = GameManager.Instance.Win;
        var result = win?.Result;
        var mission = levelMngr!.ActiveMission!;
        // The win was stored whole as it was won (WinStorage): the popup shows what was stored. Only a win that
        // nothing rated is paid here.
        var pay = result?.Pay ?? PayNow(mission, result);
        if (txtMissionScore != null) txtMissionScore.Text = pay.Reward.ToString();
        if (txtHeadshotScore != null) txtHeadshotScore.Text = pay.Bonus.ToString();
        if (txtBonusCaption != null) txtBonusCaption.Text = BonusCaptionFor(pay);
        if (txtRewardCaption != null) txtRewardCaption.Text = pay.Replay ? ReplayCaptionFor(pay) : RewardCaption;
        if (txtTotalScore != null) txtTotalScore.Text = pay.Total.ToString();
        ShowGold(pay.Gold);
        if (txtStarNote != null)
            txtStarNote.Text = !pay.Stored ? NotSavedNote : result == null ? "" : ResultText.StarNote(result, mission.target);
        if (txtBests != null) txtBests.Text = result == null ? "" : ResultText.Bests(result);
        float waited = 0f;
        if (result != null && stars != null && stars.captions.Length > 0)
        {
            string[] captions = ResultText.StarCaptions(result, mission.target);
            for (int i = 0; i < stars.captions.Length && i < captions.Length; i++) stars.captions[i].Text = captions[i];
        }
        // Each star stands for its own rule: they are revealed in turn, the won ones lit.
        for (int i = 1; i <= Progress.StarRow.Order.Length && result != null && stars != null; i++)
        {
            yield return new WaitForSeconds(StarStep);
            waited += StarStep;
            stars.ShowEarned(result.Earned, i);
        }
        yield return new WaitForSeconds(MathF.Max(0f, 1f - waited));
        GameTime.TimeScale = BehindPopup;
    }

    /// <summary>Pays a win that nothing rated (so that nothing stored it at the win): the cash, the bonus, the first win's gold.</summary>
    private Progress.WinPay PayNow(Missions mission, Progress.MissionResult? result)
    {
        bool daily = Progress.DailyChallenge.Playing != null;
        // The daily challenge pays only its reward, once a day; the campaign mission its cash and the bonuses for
        // what the player did (nothing rated the clean star here), a replay a share of that.
        var (map, group) = (levelMngr!.ActiveMap?.Id ?? 0, levelMngr.ActiveMissionGroup?.Id ?? 0);
        var pay = daily ? default : MissionPay.For(mission, Progress.ReplayRecord.PaidReplays(map, group, mission.Id),
            GameManager.Instance is { KillShotWasHead: true }, clean: false);
        int reward = daily ? result?.DailyReward ?? 0 : pay.Reward;
        int gold = daily ? 0 : FirstWinGold(mission);
        bool stored = PayAndComplete(daily ? null : mission, reward + pay.Bonus, gold, daily && reward > 0 ? Progress.DailyChallenge.Playing!.Plan.Day : null,
            pay.Replay ? (map, group, mission.Id) : null);
        return new Progress.WinPay(reward, pay.Bonus, gold, stored, pay.HeadShotBonus, pay.CleanBonus, pay.Replay, pay.Share);
    }

    /// <summary>
    /// The payment, the completion and the campaign save (or, for the daily challenge, the day marked paid) are
    /// stored together or not at all, so that no crash or full disk keeps the cash without the completion (a replay
    /// would then pay the mission again) or the completion without the cash (the reward would be lost). When the store
    /// refuses them, the balance and the campaign in memory go back to what is stored, so that no later save of
    /// one of them alone stores half of the win.
    /// </summary>
    /// <param name="mission">The mission to mark completed; null for a win that completes nothing (the daily challenge).</param>
    /// <param name="total">The cash the win pays.</param>
    /// <param name="gold">The gold the win pays (a campaign mission's first win only).</param>
    /// <param name="paidDay">The daily challenge's day whose reward <paramref name="total"/> is; it is paid only while that day is unpaid.</param>
    /// <param name="replayOf">The mission whose paid replays count one more, when this win is a replay.</param>
    private bool PayAndComplete(Missions? mission, int total, int gold, DateOnly? paidDay, (int Map, int Group, int Mission)? replayOf)
    {
        var maps = levelMngr!.mapsData;
        string campaignBefore = maps.ToDocument();
        bool stored = StoredSettings.TryRunInTransaction(() =>
        {
            if (paidDay is { } day && Progress.DailyChallenge.Pay(day) == 0) total = 0;
            if (CoinMngr != null) CoinMngr.Earn(total);
            else GlobalValue.TotalCash = Saturating.Add(GlobalValue.TotalCash, total);
            if (gold > 0)
            {
                if (DiamondMngr != null) DiamondMngr.Earn(gold);
                else GlobalValue.TotalGold = Saturating.Add(GlobalValue.TotalGold, gold);
            }
            if (mission != null) maps.MarkMissionCompleted(mission);
            if (replayOf is { } r) Progress.ReplayRecord.AddPaid(r.Map, r.Group, r.Mission);
        });
        if (stored) return true;
        maps.ApplyDocument(campaignBefore);
        CoinMngr?.Reload();
        DiamondMngr?.Reload();
        return false;
    }

    /// <summary>A campaign mission pays its gold on the first win only: replays (and the daily challenge) pay cash.</summary>
    public static int FirstWinGold(Missions mission) => mission.Completed ? 0 : Math.Max(0, mission.rewardGold);

    private void ShowGold(int gold)
    {
        txtGoldCaption?.GameObject.SetActive(gold > 0);
        txtGoldScore?.GameObject.SetActive(gold > 0);
        if (txtGoldScore != null) txtGoldScore.Text = gold.ToString();
    }

    public void OnNextClick()
    {
        soundManager?.PlayDefaultSound(soundManager.defaultSounds.buttonClickSound);
        var maps = levelMngr!;
        var group = maps.mapsData.maps[maps.ActiveMap!.Id].missionGroups[maps.ActiveMissionGroup!.Id];
        int next = maps.ActiveMission!.Id + 1;
        if (Progress.DailyChallenge.Playing != null || next >= group.missions.Count)
        {
            PopupExits.Home(this);
            return;
        }
        maps.ActiveMission = group.missions[next];
        PopupExits.Restart(this);
    }

    public void OnHomeClick() => PopupExits.Home(this);

    public void OnRateUsClick() => StorePage.Open();

    public void Dispose() => PopupExits.Close(this);
}
