/*
 * Shows the result of a failed attempt, created by GameManager from its winLevelFail template once
 * the delay after GameOver has passed. Awake wires the buttons and fetches the sound manager,
 * which Start then uses for the music after filling in the texts. Leaving goes through PopupExits.
 */
using System.Collections;
using Longshot.Engine.Core;
using Longshot.Engine.Routines;
using Longshot.Engine.Scenes;
using Longshot.Engine.Time;
using Longshot.Engine.Ui;
using Longshot.Game.Audio;

namespace Longshot.Game.Mission;

/// <summary>The failure popup: says why the attempt failed and offers restart or home. It stores nothing.</summary>
public sealed class MissionFail : Behaviour
{
    public Button? btnHome;
    public Button? btnSkipLevel;
    public Button? btnRestart;
    public SoundManager? soundManager;

    /// <summary>Headline and advice for the recorded failure reason.</summary>
    public Label? txtReason;
    public Label? txtAdvice;

    protected override void Awake()
    {
        btnHome?.OnClick.AddListener(OnHomeClick);
        btnRestart?.OnClick.AddListener(OnRestartClick);
        btnSkipLevel?.OnClick.AddListener(() => { });
        soundManager = SoundManager.Instance;
    }

    protected override void Start()
    {
        // Fail stores the reason before the popup is created, so it can be read here once; without
        // a manager, or after a bare GameOver, it is Unknown and the general texts appear.
        var reason = Objects.FindFirst<GameManager>()?.failReason ?? FailReason.Unknown;
        if (txtReason != null) txtReason.Text = FailReasonText.Headline(reason);
        if (txtAdvice != null) txtAdvice.Text = FailReasonText.Advice(reason);
        PopupAds.ShowOnOpen();
        StartRoutine(ILevelFail());
        soundManager?.StartMusic(soundManager.defaultSounds.levelFailMusic, false);
    }

    public IEnumerator ILevelFail()
    {
        // This wait counts scaled time, so it has to come before the time scale changes.
        yield return new WaitForSeconds(1f);
        GameTime.TimeScale = MissionSuccess.BehindPopup;
    }

    public void OnRestartClick()
    {
        soundManager?.PlayDefaultSound(soundManager.defaultSounds.buttonClickSound);
        PopupExits.Restart(this);
    }

    public void OnHomeClick() => PopupExits.Home(this);

    public void OnRateUsClick() => StorePage.Open();

    public void OnShareClick() { }

    public void Dispose() => PopupExits.Close(this);
}
