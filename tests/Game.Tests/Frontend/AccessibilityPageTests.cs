/*
 * Checks the accessibility options at two levels. The theory works on bare engine hosts that share
 * one store: it writes raw integers under each key and reads them back through the static
 * AccessibilitySettings properties, with Read turning a key into the matching property. The fact
 * launches the whole menu through MenuFixture, presses the page's buttons, and looks for the
 * effect in the captions, the UI scale and the gains of the audio sources. Its steps run in one
 * game, so each starts from what the earlier ones left.
 */
using System.Numerics;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Ui;
using Longshot.Game.Audio;
using Longshot.Game.Frontend;
using Longshot.Game.State;
using Longshot.Game.Tests.Support;
using Longshot.Kit.Visual;

namespace Longshot.Game.Tests.Frontend;

/// <summary>The comfort and accessibility options: stored under their own keys with their defaults and bounds, and the settings page that changes them.</summary>
public class AccessibilityPageTests
{
    /// <summary>Each option: its key, what it reads with nothing stored, a stored value out of its bounds, a value it takes, and how it reads back.</summary>
    public static readonly TheoryData<string, string, int, int, string> Options = new()
    {
        { AccessibilitySettings.UiScaleKey, "100", 250, 175, "175" },
        { AccessibilitySettings.UiScaleKey, "100", 130, 75, "75" }, // off the 25 % steps
        { AccessibilitySettings.ColourVisionKey, "Off", 7, (int)ColourVision.GreenWeak, "GreenWeak" },
        { AccessibilitySettings.ReticleColourKey, "Standard", -1, (int)ReticleColour.Cyan, "Cyan" },
        { AccessibilitySettings.CaptionsKey, "False", 2, 1, "True" },
        { AccessibilitySettings.ScopeModeKey, "Toggle", 5, (int)PressMode.Hold, "Hold" },
        { AccessibilitySettings.BreathModeKey, "Hold", 5, (int)PressMode.Toggle, "Toggle" },
        { AccessibilitySettings.BulletCameraKey, "Full", 3, (int)BulletCameraLength.Skip, "Skip" },
        { AccessibilitySettings.CalmEffectsKey, "False", -4, 1, "True" },
        { AccessibilitySettings.MusicVolumeKey, "100", 101, 30, "30" },
        { AccessibilitySettings.EffectsVolumeKey, "100", -1, 0, "0" },
        { AccessibilitySettings.InterfaceVolumeKey, "100", 900, 60, "60" },
        { AccessibilitySettings.CuesVolumeKey, "100", -20, 90, "90" },
    };

    /// <summary>
    /// Gives the typed property as text, so one theory can compare numbers, switches and enum names
    /// alike. The last arm takes any key not listed above it, so a new row in Options needs its own
    /// arm here or it would be checked against the cues volume.
    /// </summary>
    private static string Read(string key) => key switch
    {
        AccessibilitySettings.UiScaleKey => AccessibilitySettings.UiScale.ToString(),
        AccessibilitySettings.ColourVisionKey => AccessibilitySettings.ColourVision.ToString(),
        AccessibilitySettings.ReticleColourKey => AccessibilitySettings.ReticleColour.ToString(),
        AccessibilitySettings.CaptionsKey => AccessibilitySettings.Captions.ToString(),
        AccessibilitySettings.ScopeModeKey => AccessibilitySettings.ScopeMode.ToString(),
        AccessibilitySettings.BreathModeKey => AccessibilitySettings.BreathMode.ToString(),
        AccessibilitySettings.BulletCameraKey => AccessibilitySettings.BulletCamera.ToString(),
        AccessibilitySettings.CalmEffectsKey => AccessibilitySettings.CalmEffects.ToString(),
        AccessibilitySettings.MusicVolumeKey => AccessibilitySettings.MusicVolume.ToString(),
        AccessibilitySettings.EffectsVolumeKey => AccessibilitySettings.EffectsVolume.ToString(),
        AccessibilitySettings.InterfaceVolumeKey => AccessibilitySettings.InterfaceVolume.ToString(),
        _ => AccessibilitySettings.CuesVolume.ToString(),
    };

    [Theory]
    [MemberData(nameof(Options))]
    public void EachOptionHasItsDefaultReadsAnOutOfRangeValueAsTheDefaultAndSurvivesARelaunch(string key, string fallback, int outOfRange, int chosen, string shown)
    {
        // Only this store passes from the first host to the second, so a value seen after the
        // relaunch must have been written to it.
        var store = new KeptStore();
        using (var host = new EngineHost(store, throwOnLoggedException: true))
        {
            Assert.Equal(fallback, Read(key));
            // Written as a raw integer, so the check falls on the reading side. A bad value gives
            // the default and not the nearest bound: -1 for the effects volume reads as 100,
            // although 0 is allowed.
            host.Settings.SetInt(key, outOfRange);
            Assert.Equal(fallback, Read(key));
            host.Settings.SetInt(key, chosen);
        }
        // The block above has already disposed of the first host, so the two never run together.
        using var relaunched = new EngineHost(store, throwOnLoggedException: true);
        Assert.Equal(shown, Read(key));
    }

    [Fact]
    public void ThePageStepsEachOptionShowsItAndAppliesTheSizeAndTheVolumesAtOnce()
    {
        using var game = new MenuFixture();
        game.Click("btnSettings");
        game.CloseAds();
        game.Click("btnAccessibility");
        // The name alone may fit panels of other windows, so the parent picks this page's one.
        // Single fails if there is not exactly one.
        var panel = Objects.FindAll<Image>().Single(i => i.Name == "Panel" && i.GetComponentInParent<AccessibilityManager>() != null);
        float before = panel.Rect.ComputeScreenRect().Width;

        // Two presses go from Off to GreenWeak; the value in between is not checked.
        game.Click("btnColourVision");
        game.Click("btnColourVision");
        Assert.Equal("GREEN-WEAK", Longshot.Game.Content.Menus.MenuBuild.Caption(game.Button("btnColourVision")).Text);
        Assert.Equal(ColourVision.GreenWeak, AccessibilitySettings.ColourVision);
        game.Click("btnBulletCamera");
        Assert.Equal("SHORT", Longshot.Game.Content.Menus.MenuBuild.Caption(game.Button("btnBulletCamera")).Text);

        // One step is 25 points, so 100 becomes 75 and the content scale 0.75. The panel's width
        // may differ by one pixel from three quarters of the earlier one.
        game.Click("btnUiScaleDown");
        Assert.Equal("75%", game.Label("btnUiScaleValue").Text);
        Assert.Equal(0.75f, UiSystem.For(game.Host.World).ContentScale);
        Assert.Equal(before * 0.75f, panel.Rect.ComputeScreenRect().Width, 1f); // every window shrinks with it, this one too

        var sound = SoundManager.Instance;
        // Seven steps of 10 take the volume from 100 to 30, heard as a gain of 0.3.
        for (int i = 0; i < 7; i++) game.Click("btnMusicVolumeDown");
        Assert.Equal("30%", game.Label("btnMusicVolumeValue").Text);
        var audio = AudioSystem.Of(game.Host.World);
        Assert.Equal(0.3f, audio.GainOf(sound.bgmAudio!), 3);
        GlobalValue.MusicHandler = 0; // the switch still silences its kind
        // Setting the value above does not go through a button, so the sound manager is told to
        // apply it. The gain must be 0 even though the volume is still 30.
        sound.SetVolumeForMusic();
        Assert.Equal(0f, audio.GainOf(sound.bgmAudio!));
        // The interface volume acts on another source, which goes to 0.9 while the music is
        // silenced.
        game.Click("btnInterfaceVolumeDown");
        Assert.Equal(0.9f, audio.GainOf(sound.audioSource!), 3);
    }
}
