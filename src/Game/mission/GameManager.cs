using System.Collections;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Routines;
using Longshot.Engine.Services;
using Longshot.Engine.Time;
using Longshot.Engine.Ui;
using Longshot.Game.Ads;
using Longshot.Game.Audio;
using Longshot.Game.Campaign;
using Longshot.Game.State;
using Longshot.Kit.Weapons;

namespace Longshot.Game.Mission;

/// <summary>
/// One attempt at one mission inside the mission scene: briefing, optional countdown, kill count, and the single
/// end of the attempt in success or failure, each followed by a fade and its popup.
/// </summary>
public sealed class GameManager : Singleton<GameManager>
{
    public const string FadeState = "FadeScreen";
    public const float EndDelay = 3f;

    /// <summary>Id of the active mission; read by the level manager.</summary>
    public int levelIndex;

    public Label? txtTarget;

    /// <summary>Kills counted in this attempt. The manager alone counts them and decides the win.</summary>
    public int enemyDeadCount;

    public SceneObject? player;
    public SceneObject? gamePlayMusic;
    public SceneObject? winControls;
    public SceneObject? winMain;
    public SceneObject? ratePanel;
    public ObjectTemplate? winPause;
    public ObjectTemplate? winLevelFail;
    public ObjectTemplate? winLevelComplete;
    public SceneObject? pnWait;
    public SceneObject? msnPanel;
    public Label? missionTxt;
    public Label? m_text;
    public float m_leftTime;

    /// <summary>The attempt runs against a countdown that has not ended.</summary>
    public bool CountingDown => mission is { showTime: true } && !isFinished && m_leftTime > 0f;
    public int Minutes;
    public int Seconds;
    public bool isFinished;
    public SceneObject? cutSceneStorage;
    public SceneObject? lerpCam;
    public SceneObject[] stars = Array.Empty<SceneObject>();
    public SceneObject? hand;
    public SceneObject? btnSubmit;
    public int starCount;
    public ScreenManager? screenMngr;
    public EventHandlerMaps? levelMngr;
    public SoundManager? soundManager;

    /// <summary>Rates a won attempt for the win's announcement; none where nothing rates it (a numbered level).</summary>
    public MissionTally? tally;

    /// <summary>Why the attempt failed, recorded by <see cref="Fail"/> before it calls <see cref="GameOver"/>.</summary>
    public FailReason failReason;

    /// <summary>
    /// A mission of the scene's own (a numbered level's record, built from its level number). When set before the
    /// manager is created, the manager plays it instead of the campaign's active mission and creates no group
    /// content: the scene brings its own level. Scene data.
    /// </summary>
    public Missions? missionRecord;

    /// <summary>The group content created for this mission (carries the level manager).</summary>
    public SceneObject? missionContent;

    /// <summary>Raised once when the attempt ends: true for success.</summary>
    public event Action<bool>? Finished;

    /// <summary>
    /// Raised once, at the kill that reaches the target (with that kill's shot, none when no round made it) or at a
    /// trigger's win: from here the countdown stands still and the fight is over, though the success itself follows
    /// after the bullet camera and the completion delay.
    /// </summary>
    public event Action<ShotHit?>? TargetReached;

    /// <summary>Raised once when the attempt is won, before <see cref="Finished"/>, with what was won.</summary>
    public event Action<MissionWin>? Won;

    /// <summary>The win of this attempt, once it is won (the success popup shows it).</summary>
    public MissionWin? Win { get; private set; }

    /// <summary>The kill shot that reached the target struck a head (its zone is the round's own).</summary>
    public bool KillShotWasHead => killShot is { IsHead: true };

    /// <summary>The attempt has been won and waits for its success; see <see cref="TargetReached"/>.</summary>
    public bool IsWinning { get; private set; }

    /// <summary>Real seconds the success popup shows alone before a due rating panel opens over it.</summary>
    public const float RatingDelay = 2.5f;

    private Missions? mission;
    private int lastShownSeconds = -1;
    private ShotHit? killShot;

    /// <summary>The mission being played.</summary>
    public Missions? ActiveMission => mission;

    /// <summary>The attempt plays the campaign's active mission (not a mission record of the scene's own).</summary>
    public bool PlaysCampaignMission => missionRecord == null;

    /// <summary>Kills the mission being played asks for.</summary>
    public int Target => TargetOf(mission);

    /// <summary>Kills a mission asks for: its target, or one when there is no mission.</summary>
    public static int TargetOf(Missions? mission) => mission?.target ?? 1;

    protected override void OnCreated()
    {
        if (IsDuplicate) return;
        AdMobManager.Instance.HideAdMobBanner();
        soundManager = SoundManager.Instance;
        soundManager.StartMusic(soundManager.defaultSounds.bgGamePlayMusic, true);
        gamePlayMusic?.SetActive(GlobalValue.MusicHandler != 0);
        screenMngr = ScreenManager.Instance;
        levelMngr = screenMngr.GetComponent<EventHandlerMaps>() ?? EventHandlerMaps.Instance;
        var daily = Progress.DailyChallenge.Playing;
        mission = missionRecord ?? daily?.Mission ?? levelMngr.ActiveMission;
        levelIndex = mission?.Id ?? 0;
        m_leftTime = mission?.time ?? 0f;
        enemyDeadCount = 0;
        if (missionRecord != null) return;
        var content = daily?.Content ?? levelMngr.mapsData.maps[levelMngr.ActiveMap!.Id].missionGroups[levelMngr.ActiveMissionGroup!.Id].prefabsMissions;
        if (content != null) missionContent = Objects.Instantiate(content);
    }

    protected override void Start()
    {
        // A new attempt: the rating of an earlier one must never reach this mission's success popup.
        GameTime.TimeScale = 1f;
        winMain?.SetActive(false);
        winControls?.SetActive(false);
        msnPanel?.SetActive(true);
        if (missionTxt != null) missionTxt.Text = Controls.BoundKeys.Fill(mission?.missionObjective ?? "");
    }

    protected override void Update()
    {
        if (mission is not { showTime: true } || m_leftTime <= 0f || isFinished || IsWinning) return;
        // The clock is the player's: it starts at START, so the time the briefing shows is the time there is.
        if (msnPanel is { ActiveSelf: true }) return;
        // A full-window ad covers the mission (the loading window's may outlast the load): the clock waits for the player.
        if (Ads.Display.AdScreen.Of(World.Current).Card != null) return;
        m_leftTime -= GameTime.DeltaTime;
        Minutes = (int)MathF.Floor(m_leftTime / 60f);
        Seconds = (int)MathF.Floor(m_leftTime % 60f);
        if (m_leftTime > 0f) ShowCountdown();
        else Fail(FailReason.TimeUp);
    }

    // The text only changes once a second; formatting it only then keeps the frame free of allocations.
    private void ShowCountdown()
    {
        int shown = Minutes * 60 + Seconds;
        if (m_text == null || shown == lastShownSeconds) return;
        lastShownSeconds = shown;
        m_text.Text = CountdownText.Format(Minutes, Seconds);
    }

    /// <summary>
    /// Counts one kill; reaching the target schedules the success 3 s later (scaled time). A target of 0 or less
    /// is a mission won some other way (reaching a place): kills are counted and shown, and never end it.
    /// </summary>
    public void OnDieEnemy() => OnDieEnemy(null);

    /// <summary>Counts one kill made by <paramref name="shot"/> (null when no round made it).</summary>
    public void OnDieEnemy(ShotHit? shot)
    {
        enemyDeadCount += 1;
        if (txtTarget != null) txtTarget.Text = KillCounterText.Format(enemyDeadCount, Target);
        if (Target <= 0 || enemyDeadCount < Target || IsWinning || isFinished) return;
        ReachTarget(shot);
        Invoke(nameof(LevelComplete), EndDelay);
    }

    /// <summary>Marks the attempt as won from this moment (once; not after it has ended): see <see cref="TargetReached"/>.</summary>
    /// <param name="shot">The kill shot that reached the target; none for a win that no kill made.</param>
    public void ReachTarget(ShotHit? shot = null)
    {
        if (IsWinning || isFinished) return;
        IsWinning = true;
        killShot = shot;
        TargetReached?.Invoke(shot);
    }

    /// <summary>Records why the attempt fails (the first reason wins) and ends it.</summary>
    public void Fail(FailReason reason)
    {
        if (!isFinished) failReason = reason;
        GameOver();
    }

    public void GameOver()
    {
        if (isFinished) return;
        isFinished = true;
        Log.Info("Game Over");
        FadeScreen();
        StartRoutine(ILevelFailCall(EndDelay));
        Finished?.Invoke(false);
    }

    private IEnumerator ILevelFailCall(float wait)
    {
        yield return new WaitForSeconds(wait);
        if (winLevelFail != null) Objects.Instantiate(winLevelFail);
    }

    /// <summary>
    /// Ends the attempt in success: the fade, then the success popup at once; where a rating is due (missions 1,
    /// 4, 7, ... until the player has rated once) the rating panel follows over the result, never over play.
    /// </summary>
    public void LevelComplete()
    {
        if (isFinished) return;
        ReachTarget();
        var win = new MissionWin(enemyDeadCount, killShot, tally?.RecordWin());
        enemyDeadCount = 0;
        isFinished = true;
        Win = win;
        FadeScreen();
        winControls?.SetActive(false);
        Won?.Invoke(win);
        Finished?.Invoke(true);
        ShowResult();
        if (GlobalValue.GameRated != 1 && levelIndex % 3 == 1 && ratePanel != null) StartRoutine(AskRatingOverResult());
    }

    private IEnumerator AskRatingOverResult()
    {
        yield return new WaitForUnscaledSeconds(RatingDelay);
        // An advert the result opened covers the screen: the question waits until it is closed.
        yield return new WaitUntil(() => Ads.Display.AdScreen.Of(World.Current).Card == null);
        ratePanel?.SetActive(true);
    }

    private bool resultShown;

    private void ShowResult()
    {
        if (resultShown || winLevelComplete == null) return;
        resultShown = true;
        Objects.Instantiate(winLevelComplete);
    }

    public void FadeScreen() => pnWait?.GetComponent<Animator>()?.Play(FadeState);

    public void StartGame() => LevelManager.Instance.StartGame();

    public void BtnPause()
    {
        if (winPause != null) Objects.Instantiate(winPause);
    }

    public void GameMusic(bool val) => gamePlayMusic?.SetActive(val);

    public void RateStarClick(int val)
    {
        starCount = val;
        for (int i = 0; i < val && i < stars.Length; i++) stars[i].SetActive(true);
        hand?.SetActive(false);
        btnSubmit?.SetActive(true);
    }

    public void SubmitRating()
    {
        GlobalValue.GameRated = 1;
        if (starCount < 4) RateNo();
        else BtnRateGame();
    }

    /// <summary>Closes the rating panel onto the success popup (opening it, if it is not open yet).</summary>
    public void RateNo()
    {
        ratePanel?.SetActive(false);
        ShowResult();
    }

    public void BtnRateGame()
    {
        StorePage.Open();
        GlobalValue.GameRated = 1;
        RateNo();
    }

    public void OtherGameAd(string gameUrl) => Application.OpenUrl(gameUrl);

    public void SkipButtonClick() { }

    public int GetLeftMinutes() => (int)MathF.Floor(m_leftTime / 60f);

    public int GetLeftSeconds() => (int)MathF.Floor(m_leftTime % 60f);

    public float GetInitialTime() => Minutes * 60 + Seconds;
}
