using System.Collections;
using Longshot.Engine.Core;
using Longshot.Engine.Routines;
using Longshot.Engine.Time;
using Longshot.Engine.Ui;
using Longshot.Game.Ads;
using Longshot.Game.Audio;
using Longshot.Game.Campaign;
using Longshot.Game.Frontend;
using Longshot.Game.State;

namespace Longshot.Game.Mission;

/// <summary>
/// A popup of one kind (pause, level up, level fail) that takes the shared managers from the object tagged
/// "MainScripts". On level up it marks the mission completed and saves, but pays nothing.
/// </summary>
public sealed class PopupGameplay : Behaviour
{
    public const string MainScriptsTag = "MainScripts";

    /// <summary>Replay goes through the loader, which brings the level in again.</summary>
    public const string LoadingScene = State.SceneNames.Loading;

    public Popup popup;
    public Label? txtPauseTarget;
    public Label? txtPauseDetail;
    public Label? txtMissionScore;
    public Label? txtHeadshotScore;
    public Label? txtBodyScore;
    public Label? txtTotalScore;
    public CoinManager? CoinMngr;
    public DiamondManager? DiamondMngr;
    public EventHandlerMaps? levelMngr;
    public SoundManager? SoundMngr;
    public ScreenManager? ScreenMngr;
    public SceneObject? mainScripts;

    protected override void Awake()
    {
        mainScripts = SceneObject.FindWithTag(MainScriptsTag);
        levelMngr = mainScripts?.GetComponent<EventHandlerMaps>();
        CoinMngr = mainScripts?.GetComponent<CoinManager>();
        DiamondMngr = mainScripts?.GetComponent<DiamondManager>();
        SoundMngr = mainScripts?.GetComponent<SoundManager>();
        ScreenMngr = mainScripts?.GetComponent<ScreenManager>();
    }

    protected override void OnEnable() => PausePopups.Of(World).Shown(this);

    protected override void OnDisable() => PausePopups.Of(World).Hidden(this);

    protected override void Start()
    {
        AdMobManager.Instance.ShowInterstitial();
        switch (popup)
        {
            case Popup.LevelUp: StartRoutine(ILevelUp()); break;
            case Popup.LevelFail: StartRoutine(ILevelFail()); break;
            case Popup.Pause: StartRoutine(IPause()); break;
        }
    }

    private IEnumerator ILevelUp()
    {
        // A numbered level plays a record of its own: winning it leaves the campaign's progress alone.
        var mission = levelMngr?.ActiveMission;
        bool campaign = Objects.FindFirst<GameManager>() is not { PlaysCampaignMission: false };
        if (mission != null && campaign) levelMngr!.mapsData.MarkMissionCompleted(mission);
        yield return SlowDown();
    }

    private IEnumerator ILevelFail() => SlowDown();

    private IEnumerator IPause() => SlowDown();

    private static IEnumerator SlowDown()
    {
        yield return new WaitForSeconds(1f);
        GameTime.TimeScale = MissionSuccess.BehindPopup;
    }

    public void BtnResume() => Dispose();

    /// <summary>Back to the level panel, with the mode chosen before.</summary>
    public void BtnMainMenu()
    {
        PopupAds.HideBanner();
        NumberedLevelFlow.ToLevels();
        Dispose();
    }

    /// <summary>The next level with the same mode and gun; after the last level (or one not opened), the level panel.</summary>
    public void BtnNext()
    {
        PopupAds.HideBanner();
        NumberedLevelFlow.PlayNext(GetComponent<NumberedLevelReward>()?.lastLevel ?? int.MaxValue);
        Dispose();
    }

    public void BtnReplay() => PopupExits.LoadThenClose(this, LoadingScene);

    public void BtnRate() => StorePage.Open();

    public void WatchVideo()
    {
        AdMobManager.isCash = true;
        var ads = AdMobManager.Instance;
        ads.RewardAmount(500);
        ads.ShowRewardedVideo();
    }

    public void Share() { }

    /// <summary>Time runs at normal speed again, the banner goes and the popup is removed.</summary>
    public void Dispose() => PopupExits.Close(this);
}
