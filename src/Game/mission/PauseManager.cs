/*
 * Runs the pause popup's buttons and keeps its two audio labels in step with the stored settings.
 * Awake attaches the click handlers, Start fills the labels from GlobalValue, and each switch then
 * flips its stored value and label together. While enabled, the popup is listed in PausePopups,
 * which PauseKey checks before it opens a pause.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Scenes;
using Longshot.Engine.Time;
using Longshot.Engine.Ui;
using Longshot.Game.Audio;
using Longshot.Game.State;

namespace Longshot.Game.Mission;

/// <summary>The pause popup: resume, restart, home, and the music and sound switches.</summary>
public sealed class PauseManager : Behaviour
{
    public Button? btnHome;
    public Button? btnRestart;
    public Button? btnResume;
    public Button? btnMusic;
    public Button? btnSound;
    public Label? txtMusic;
    public Label? txtSound;
    public SoundManager? soundManager;

    protected override void Awake()
    {
        soundManager = SoundManager.Instance;
        btnHome?.OnClick.AddListener(OnHomeClick);
        btnRestart?.OnClick.AddListener(OnRestartClick);
        btnResume?.OnClick.AddListener(OnResumeClick);
        btnMusic?.OnClick.AddListener(MusicHandler);
        btnSound?.OnClick.AddListener(SoundHandler);
    }

    protected override void OnEnable() => PausePopups.Of(World).Shown(this);

    /// <summary>
    /// Pairs with OnEnable; a popup left listed would keep PauseKey from opening the next pause.
    /// </summary>
    protected override void OnDisable() => PausePopups.Of(World).Hidden(this);

    protected override void Start()
    {
        PopupAds.ShowOnOpen();
        InitSoundAndMusic();
    }

    public void OnResumeClick()
    {
        // PauseKey ignores its button while the time scale is under 0.5, so play must be back at 1
        // for pausing to work again.
        GameTime.TimeScale = 1f;
        soundManager?.PlayDefaultSound(soundManager.defaultSounds.buttonClickSound);
        Dispose();
    }

    public void OnRestartClick() => PopupExits.Restart(this);

    public void OnHomeClick() => PopupExits.Home(this);

    public void MusicHandler()
    {
        // Zero means off and any other value on: a stored 1 gives false here, so the label reads
        // OFF and 0 is stored.
        bool on = GlobalValue.MusicHandler == 0;
        if (txtMusic != null) txtMusic.Text = on ? "ON" : "OFF";
        GlobalValue.MusicHandler = on ? 1 : 0;
        GameManager.Instance.GameMusic(on);
        soundManager?.SetVolumeForMusic();
    }

    public void SoundHandler()
    {
        bool on = GlobalValue.SoundHandler == 0;
        if (txtSound != null) txtSound.Text = on ? "ON" : "OFF";
        GlobalValue.SoundHandler = on ? 1 : 0;
        // Called after the new value is stored, since it is passed no state of its own.
        soundManager?.SetVolumeForSound();
    }

    public void InitSoundAndMusic()
    {
        if (txtSound != null) txtSound.Text = GlobalValue.SoundHandler != 0 ? "ON" : "OFF";
        if (txtMusic != null) txtMusic.Text = GlobalValue.MusicHandler != 0 ? "ON" : "OFF";
    }

    public void Dispose() => PopupExits.Close(this);
}
