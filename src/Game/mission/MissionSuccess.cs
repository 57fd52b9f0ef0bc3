using System.Collections;
using Longshot.Engine.Core;
using Longshot.Engine.Routines;
using Longshot.Engine.Scenes;
using Longshot.Engine.Time;
using Longshot.Engine.Ui;
using Longshot.Game.Audio;
using Longshot.Game.Campaign;
using Longshot.Game.State;

namespace Longshot.Game.Mission;

/// <summary>
/// The success popup: pays the mission's cash plus the head-shot bonus (and its gold on the first win), marks the mission completed (which may
/// complete its group and region and open the next region) and saves, then offers the next mission or home.
/// </summary>
public sealed class MissionSuccess : Behaviour
{
    public const float SlowMotion = 0.05f;

    public Button? btnHome;
    public Button? btnRate;
    public Button? btnNext;
    public Label? txtHeadshotScore;
    public Label? txtMissionScore;
    public Label? txtTotalScore;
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

    /// <summary>Bonus added to every success.</summary>
    public int headShot = 100;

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
        var result = MissionTally.Last;
        bool daily = Progress.DailyChallenge.Playing != null;
        var mission = levelMngr!.ActiveMission!;
        // The daily challenge pays only its reward, once a day; the campaign mission its cash and the bonus.
        int reward = daily ? result?.DailyReward ?? 0 : mission.rewardCash;
        int bonus = daily ? 0 : headShot;
        int total = reward + bonus;
        if (txtMissionScore != null) txtMissionScore.Text = reward.ToString();
        if (txtHeadshotScore != null) txtHeadshotScore.Text = bonus.ToString();
        if (txtTotalScore != null) txtTotalScore.Text = total.ToString();
        if (CoinMngr != null) CoinMngr.Coin += total;
        else GlobalValue.TotalCash += total;
        // Gold is paid for a campaign mission's first win only: replays and the daily challenge pay cash.
        if (!daily && !mission.Completed && mission.rewardGold > 0)
        {
            if (DiamondMngr != null) DiamondMngr.Diamond += mission.rewardGold;
            else GlobalValue.TotalGold += mission.rewardGold;
        }
        if (!daily) levelMngr.mapsData.MarkMissionCompleted(mission);
        if (txtStarNote != null) txtStarNote.Text = result == null ? "" : ResultText.StarNote(result, mission.target);
        if (txtBests != null) txtBests.Text = result == null ? "" : ResultText.Bests(result);
        float waited = 0f;
        int earned = result == null ? 0 : Progress.StarRecord.Count(result.Earned);
        for (int i = 1; i <= earned && stars != null; i++)
        {
            yield return new WaitForSeconds(StarStep);
            waited += StarStep;
            stars.Show(i);
        }
        yield return new WaitForSeconds(MathF.Max(0f, 1f - waited));
        GameTime.TimeScale = SlowMotion;
    }

    public void OnNextClick()
    {
        soundManager?.PlayDefaultSound(soundManager.defaultSounds.buttonClickSound);
        PopupAds.HideBanner();
        var maps = levelMngr!;
        var group = maps.mapsData.maps[maps.ActiveMap!.Id].missionGroups[maps.ActiveMissionGroup!.Id];
        int next = maps.ActiveMission!.Id + 1;
        if (Progress.DailyChallenge.Playing != null) SceneManager.LoadScene("Menu");
        else if (next < group.missions.Count)
        {
            maps.ActiveMission = group.missions[next];
            SceneManager.LoadScene(SceneManager.ActiveSceneName);
        }
        else SceneManager.LoadScene("Menu");
        Dispose();
    }

    public void OnHomeClick()
    {
        PopupAds.HideBanner();
        SceneManager.LoadScene("Menu");
        Dispose();
    }

    public void OnRateUsClick() => StorePage.Open();

    public void Dispose()
    {
        GameTime.TimeScale = 1f;
        PopupAds.HideBanner();
        Objects.Destroy(GameObject);
    }
}
