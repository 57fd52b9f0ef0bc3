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
        var mission = levelMngr!.ActiveMission!;
        int total = mission.rewardCash + headShot;
        if (txtMissionScore != null) txtMissionScore.Text = mission.rewardCash.ToString();
        if (txtHeadshotScore != null) txtHeadshotScore.Text = headShot.ToString();
        if (txtTotalScore != null) txtTotalScore.Text = total.ToString();
        if (CoinMngr != null) CoinMngr.Coin += total;
        else GlobalValue.TotalCash += total;
        // Gold is paid for the first win only: replays pay cash.
        if (!mission.Completed && mission.rewardGold > 0)
        {
            if (DiamondMngr != null) DiamondMngr.Diamond += mission.rewardGold;
            else GlobalValue.TotalGold += mission.rewardGold;
        }
        levelMngr.mapsData.MarkMissionCompleted(mission);
        yield return new WaitForSeconds(1f);
        GameTime.TimeScale = SlowMotion;
    }

    public void OnNextClick()
    {
        soundManager?.PlayDefaultSound(soundManager.defaultSounds.buttonClickSound);
        PopupAds.HideBanner();
        var maps = levelMngr!;
        var group = maps.mapsData.maps[maps.ActiveMap!.Id].missionGroups[maps.ActiveMissionGroup!.Id];
        int next = maps.ActiveMission!.Id + 1;
        if (next < group.missions.Count)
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
