using System.Globalization;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;
using Longshot.Game.Ads;
using Longshot.Game.Audio;
using Longshot.Game.State;

namespace Longshot.Game.Frontend;

/// <summary>
/// The settings window: the music and sound switches and the maker's links, and the desktop player's own
/// settings (auto fire, look sensitivity for mouse and gamepad, inverted look, easy aim, fullscreen, render
/// resolution, anti-aliasing, difficulty, field of view, the frame-time readout, the controls view). Every switch is stored at once and its label shows the new state. Opening it asks for an interstitial;
/// switching it off disposes of it.
/// </summary>
public sealed class SettingsManager : Singleton<SettingsManager>
{
    public const string On = "ON";
    public const string Off = "OFF";

    /// <summary>A switch's button is green while on and slate grey while off, so its state reads at a glance.</summary>
    public static readonly Color OnColor = new(0.24f, 0.58f, 0.32f);
    public static readonly Color OffColor = new(0.3f, 0.36f, 0.42f);

    public Label? soundText;
    public Label? musicText;
    public Label? autoFireText;
    public Label? lookSensitivityText;
    public Label? padLookSensitivityText;
    public Label? invertLookText;
    public Label? easyAimText;
    public Label? fullscreenText;
    public Label? renderScaleText;
    public Label? msaaText;
    public Label? frameTimesText;
    public Label? difficultyText;
    public Label? fieldOfViewText;
    public ObjectTemplate? winControls;
    public ObjectTemplate? winAccessibility;

    protected override void Start()
    {
        Objects.FindFirst<AdMobManager>()?.ShowInterstitial();
        Show(musicText, GlobalValue.MusicHandler != 0);
        Show(soundText, GlobalValue.SoundHandler != 0);
        ShowExtras();
    }

    protected override void OnDisable() => Dispose();

    // F11 may change the window while this window is open: the switch follows it.
    protected override void Update()
    {
        string shown = PlayerSettings.Fullscreen ? On : Off;
        if (fullscreenText != null && fullscreenText.Text != shown) ShowExtras();
    }

    public void MusicHandler()
    {
        GlobalValue.MusicHandler = Toggle(GlobalValue.MusicHandler, musicText);
        Objects.FindFirst<SoundManager>()?.SetVolumeForMusic();
    }

    public void SoundHandler()
    {
        GlobalValue.SoundHandler = Toggle(GlobalValue.SoundHandler, soundText);
        Objects.FindFirst<SoundManager>()?.SetVolumeForSound();
    }

    public void AdoutUs() => GameLinks.Open(GameLinks.DeveloperPage);

    public void Community() => GameLinks.Open(GameLinks.DeveloperPage);

    public void Forum() => GameLinks.Open(GameLinks.DeveloperPage);

    public void PrivacyAndTerms() => GameLinks.Open(GameLinks.PrivacyPolicy);

    public void OnAutoFireClick()
    {
        GlobalValue.AutoFire = !GlobalValue.AutoFire;
        ShowExtras();
    }

    public void OnInvertLookClick()
    {
        PlayerSettings.InvertLook = !PlayerSettings.InvertLook;
        ShowExtras();
    }

    public void OnEasyAimClick()
    {
        PlayerSettings.EasyAim = !PlayerSettings.EasyAim;
        ShowExtras();
    }

    public void OnFullscreenClick()
    {
        PlayerSettings.Fullscreen = !PlayerSettings.Fullscreen;
        ShowExtras();
    }

    public void OnFrameTimesClick()
    {
        PlayerSettings.ShowFrameTimes = !PlayerSettings.ShowFrameTimes;
        ShowExtras();
    }

    public void OnMsaaClick()
    {
        PlayerSettings.Msaa = !PlayerSettings.Msaa;
        ShowExtras();
    }

    public void OnRenderScaleClick(int steps)
    {
        PlayerSettings.RenderScale += steps * PlayerSettings.RenderScaleStep;
        ShowExtras();
    }

    public void OnLookSensitivityClick(int steps)
    {
        PlayerSettings.LookSensitivity = PlayerSettings.Step(PlayerSettings.LookSensitivity, steps);
        ShowExtras();
    }

    public void OnPadLookSensitivityClick(int steps)
    {
        PlayerSettings.PadLookSensitivity = PlayerSettings.Step(PlayerSettings.PadLookSensitivity, steps);
        ShowExtras();
    }

    /// <summary>Goes round easy, normal and hard; the next mission's enemies follow it.</summary>
    public void OnDifficultyClick()
    {
        DifficultySetting.Current = (Difficulty)(((int)DifficultySetting.Current + 1) % 3);
        ShowExtras();
    }

    public void OnFieldOfViewClick(int steps)
    {
        FieldOfViewSetting.Current += steps * FieldOfViewSetting.Step;
        ShowExtras();
    }

    public void OnControlsClick()
    {
        if (winControls is not null) Objects.Instantiate(winControls);
    }

    public void OnAccessibilityClick()
    {
        if (winAccessibility is not null) Objects.Instantiate(winAccessibility);
    }

    public void Dispose() => Objects.Destroy(GameObject);

    /// <summary>Non-zero turns off, zero turns on; the label shows the new state.</summary>
    private static int Toggle(int stored, Label? label)
    {
        int next = stored != 0 ? 0 : 1;
        Show(label, next != 0);
        return next;
    }

    private void ShowExtras()
    {
        Show(autoFireText, GlobalValue.AutoFire);
        Show(invertLookText, PlayerSettings.InvertLook);
        Show(easyAimText, PlayerSettings.EasyAim);
        Show(fullscreenText, PlayerSettings.Fullscreen);
        Show(msaaText, PlayerSettings.Msaa);
        Show(frameTimesText, PlayerSettings.ShowFrameTimes);
        if (difficultyText != null) difficultyText.Text = DifficultySetting.Caption(DifficultySetting.Current);
        if (fieldOfViewText != null) fieldOfViewText.Text = FieldOfViewSetting.Current.ToString(CultureInfo.InvariantCulture);
        if (renderScaleText != null) renderScaleText.Text = PlayerSettings.RenderScale.ToString(CultureInfo.InvariantCulture) + "%";
        if (lookSensitivityText != null) lookSensitivityText.Text = Multiplier(PlayerSettings.LookSensitivity);
        if (padLookSensitivityText != null) padLookSensitivityText.Text = Multiplier(PlayerSettings.PadLookSensitivity);
    }

    private static string Multiplier(float value) => value.ToString("0.0", CultureInfo.InvariantCulture) + "x";

    private static void Show(Label? label, bool on)
    {
        if (label == null) return;
        label.Text = on ? On : Off;
        var face = label.Transform.Parent?.GameObject.GetComponent<Image>();
        if (face != null) face.Color = on ? OnColor : OffColor;
    }
}
