/*
 * Links the option labels to AccessibilitySettings, which holds the values; this class keeps no
 * copy. A click method changes one setting and then calls ShowAll, which reads the settings back
 * and rewrites the labels the window has. Enum options move on through Next, switches flip, and
 * numeric options move by a signed count of steps. Music and interface volume also call the
 * SoundManager, if there is one.
 */
using System.Globalization;
using Longshot.Engine.Core;
using Longshot.Engine.Ui;
using Longshot.Game.Audio;
using Longshot.Game.State;
using Longshot.Kit.Visual;

namespace Longshot.Game.Frontend;

/// <summary>
/// The comfort and accessibility page of the settings, and the first-launch panel that offers three of its options
/// (size, colour vision, captions): each press stores its option at once and the label shows the new value. Either
/// window may carry only some of the labels; the ones it lacks are left alone.
/// </summary>
public sealed class AccessibilityManager : Singleton<AccessibilityManager>
{
    /// <summary>
    /// Assign the labels before Start runs; one set later stays unfilled until the next click calls
    /// ShowAll.
    /// </summary>
    public Label? uiScaleText;
    public Label? colourVisionText;
    public Label? reticleText;
    public Label? captionsText;
    public Label? scopeText;
    public Label? breathText;
    public Label? bulletCameraText;
    public Label? calmText;
    public Label? musicVolumeText;
    public Label? effectsVolumeText;
    public Label? interfaceVolumeText;
    public Label? cuesVolumeText;

    protected override void Start() => ShowAll();

    /// <summary>
    /// A negative count makes the interface smaller. The label is read back from the setting, so it
    /// shows what the setting holds, not the sum worked out here.
    /// </summary>
    public void OnUiScaleClick(int steps)
    {
        AccessibilitySettings.UiScale += steps * AccessibilitySettings.UiScaleStep;
        ShowAll();
    }

    /// <summary>
    /// Goes one way only; after the last value the next press returns to the first.
    /// </summary>
    public void OnColourVisionClick()
    {
        AccessibilitySettings.ColourVision = Next(AccessibilitySettings.ColourVision);
        ShowAll();
    }

    public void OnReticleClick()
    {
        AccessibilitySettings.ReticleColour = Next(AccessibilitySettings.ReticleColour);
        ShowAll();
    }

    public void OnCaptionsClick()
    {
        AccessibilitySettings.Captions = !AccessibilitySettings.Captions;
        ShowAll();
    }

    public void OnScopeClick()
    {
        AccessibilitySettings.ScopeMode = Next(AccessibilitySettings.ScopeMode);
        ShowAll();
    }

    public void OnBreathClick()
    {
        AccessibilitySettings.BreathMode = Next(AccessibilitySettings.BreathMode);
        ShowAll();
    }

    public void OnBulletCameraClick()
    {
        AccessibilitySettings.BulletCamera = Next(AccessibilitySettings.BulletCamera);
        ShowAll();
    }

    public void OnCalmClick()
    {
        AccessibilitySettings.CalmEffects = !AccessibilitySettings.CalmEffects;
        ShowAll();
    }

    /// <summary>
    /// The setting is written first because SetVolumeForMusic is given no value. Without a
    /// SoundManager the call is skipped and the setting is still changed.
    /// </summary>
    public void OnMusicVolumeClick(int steps)
    {
        AccessibilitySettings.MusicVolume += steps * AccessibilitySettings.VolumeStep;
        Objects.FindFirst<SoundManager>()?.SetVolumeForMusic();
        ShowAll();
    }

    /// <summary>
    /// Writes only the setting; no SoundManager call follows, unlike for music and interface
    /// volume.
    /// </summary>
    public void OnEffectsVolumeClick(int steps)
    {
        AccessibilitySettings.EffectsVolume += steps * AccessibilitySettings.VolumeStep;
        ShowAll();
    }

    /// <summary>
    /// The interface volume goes with SetVolumeForSound, not with a method of its own name. As with
    /// music, the setting comes first.
    /// </summary>
    public void OnInterfaceVolumeClick(int steps)
    {
        AccessibilitySettings.InterfaceVolume += steps * AccessibilitySettings.VolumeStep;
        Objects.FindFirst<SoundManager>()?.SetVolumeForSound();
        ShowAll();
    }

    public void OnCuesVolumeClick(int steps)
    {
        AccessibilitySettings.CuesVolume += steps * AccessibilitySettings.VolumeStep;
        ShowAll();
    }

    /// <summary>Closes the window; the first-launch panel is then not offered again.</summary>
    public void Dispose()
    {
        // Set whichever of the two windows is closed, so closing the settings page through here
        // also ends the first-launch offer.
        AccessibilitySettings.Offered = true;
        Objects.Destroy(GameObject);
    }

    /// <summary>The captions of each option's values, as the page shows them.</summary>
    public static string Caption(ColourVision value) => value switch
    {
        ColourVision.RedWeak => "RED-WEAK",
        ColourVision.GreenWeak => "GREEN-WEAK",
        ColourVision.BlueWeak => "BLUE-WEAK",
        _ => SettingsManager.Off,
    };

    /// <summary>
    /// Values without an arm of their own read "FULL", so a new length needs its own arm here.
    /// </summary>
    public static string Caption(BulletCameraLength value) => value switch
    {
        BulletCameraLength.Short => "SHORT",
        BulletCameraLength.Skip => "SKIP",
        _ => "FULL",
    };

    /// <summary>
    /// Refreshes the whole page after any change, so a click method need not know which label
    /// belongs to its option.
    /// </summary>
    private void ShowAll()
    {
        Show(uiScaleText, Percent(AccessibilitySettings.UiScale));
        Show(colourVisionText, Caption(AccessibilitySettings.ColourVision));
        // The enum member's own name is what the player reads, so renaming a member changes the
        // page. The scope and breath labels work the same way.
        Show(reticleText, AccessibilitySettings.ReticleColour.ToString().ToUpperInvariant());
        Show(captionsText, AccessibilitySettings.Captions ? SettingsManager.On : SettingsManager.Off);
        Show(scopeText, AccessibilitySettings.ScopeMode.ToString().ToUpperInvariant());
        Show(breathText, AccessibilitySettings.BreathMode.ToString().ToUpperInvariant());
        Show(bulletCameraText, Caption(AccessibilitySettings.BulletCamera));
        Show(calmText, AccessibilitySettings.CalmEffects ? SettingsManager.On : SettingsManager.Off);
        Show(musicVolumeText, Percent(AccessibilitySettings.MusicVolume));
        Show(effectsVolumeText, Percent(AccessibilitySettings.EffectsVolume));
        Show(interfaceVolumeText, Percent(AccessibilitySettings.InterfaceVolume));
        Show(cuesVolumeText, Percent(AccessibilitySettings.CuesVolume));
    }

    /// <summary>
    /// Takes whole percents, not a fraction: 80 gives "80%".
    /// </summary>
    private static string Percent(int value) => value.ToString(CultureInfo.InvariantCulture) + "%";

    private static void Show(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }

    /// <summary>
    /// Steps in the order of the enum's numeric values, not of declaration. With three values,
    /// index 2 gives (2 + 1) % 3 = 0, the first again. A value the enum does not define has index
    /// -1 and also leads to the first.
    /// </summary>
    private static T Next<T>(T value) where T : struct, Enum
    {
        var all = Enum.GetValues<T>();
        return all[(Array.IndexOf(all, value) + 1) % all.Length];
    }
}
