/*
 * Drives the settings window in a launched game and compares three things: the raw values in the
 * store, the texts the window shows, and what the game or the kit reads. The test framework builds
 * a new instance for each test, so each starts with an empty store and the window already open.
 * The store belongs to the test and outlives the game; a restart is played by disposing of the
 * fixture and launching another on the same store.
 */
using Longshot.Engine.Core;
using Longshot.Game.Audio;
using Longshot.Game.Frontend;
using Longshot.Game.State;
using Longshot.Game.Tests.Support;

namespace Longshot.Game.Tests.Frontend;

/// <summary>The settings window: every switch writes through at once and survives a restart.</summary>
public class SettingsTests : IDisposable
{
    private readonly KeptStore store = new();
    /// <summary>
    /// Not readonly, because the restart tests put a second game here; Dispose then closes
    /// whichever is current.
    /// </summary>
    private MenuFixture game;

    public SettingsTests()
    {
        game = new MenuFixture(store);
        OpenSettings();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up on each use, so it follows the window through closing, reopening and a restart.
    /// </summary>
    private SettingsManager Settings => game.Window<SettingsManager>()!;

    private void OpenSettings()
    {
        game.Click("btnSettings");
        game.CloseAds();
    }

    [Fact]
    public void FreshInstallShowsBothSwitchesOnAndTheMusicSwitchMutesAndRestoresAtOnce()
    {
        Assert.Equal(("ON", "ON"), (Settings.musicText!.Text, Settings.soundText!.Text));
        // The same source is read after each press, so its volume must change while it exists,
        // without a reload.
        var music = Objects.FindFirst<SoundManager>()!.bgmAudio!;
        game.Click("btnMusic");
        Assert.Equal(("OFF", 0, 0f), (Settings.musicText.Text, store.GetInt("MusicHandler"), music.Volume));
        game.Click("btnMusic");
        Assert.Equal(("ON", 1, 1f), (Settings.musicText.Text, store.GetInt("MusicHandler"), music.Volume));
        game.Click("btnSound");
        Assert.Equal(("OFF", 0), (Settings.soundText.Text, store.GetInt("SoundHandler")));
    }

    /// <summary>
    /// Every stored value but 0 counts as on, and a press writes a plain 0 or 1: a stored 7 shows
    /// ON and becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0, "OFF", 1)]
    [InlineData(1, "ON", 0)]
    [InlineData(7, "ON", 0)]
    [InlineData(-2, "ON", 0)]
    public void AStoredSwitchShowsItsStateAndToggles(int stored, string shown, int afterPress)
    {
        // The window is closed before the store is changed behind its back, so the reopened one
        // has to read the new value.
        Settings.Dispose();
        game.Host.Step(2);
        store.SetInt("SoundHandler", stored);
        OpenSettings();
        Assert.Equal(shown, Settings.soundText!.Text);
        game.Click("btnSound");
        Assert.Equal(afterPress, store.GetInt("SoundHandler"));
    }

    [Fact]
    public void TheDesktopSettingsAreStoredAtOnceAndShownAgainAfterARestart()
    {
        game.Click("btnAutoFire");
        game.Click("btnInvertLook");
        game.Click("btnEasyAim");
        game.Click("btnFullscreen");
        // Each press moves the multiplier by 0.1, so two up give 1.2 and one down gives 0.9 for
        // the pad. The render scale moves by 5, from 100 to 95.
        game.Click("btnLookUp");
        game.Click("btnLookUp");
        game.Click("btnPadLookDown");
        game.Click("btnRenderScaleDown");
        game.Click("btnMsaa");
        game.Click("btnFrameTimes");
        Assert.Equal((1, 1, 1, 1), (store.GetInt("AutoFire"), store.GetInt("InvertLook"), store.GetInt("EasyAim"), store.GetInt("Fullscreen")));
        Assert.Equal((95, 1, 1), (store.GetInt("RenderScale"), store.GetInt("Msaa"), store.GetInt("ShowFrameTimes")));
        // In the kit's units: degrees per pixel and degrees per second, 1.2 and 0.9 times its defaults.
        Assert.Equal(1.2f * 0.12f, store.GetFloat("LookSensitivity"), 4);
        Assert.Equal(0.9f * 140f, store.GetFloat("PadLookSensitivity"), 2);
        Assert.True(game.Host.World.App.Fullscreen);
        Assert.True(GlobalValue.AutoFire);

        // The first game must be gone before the second starts. Fullscreen is then checked before
        // the settings are opened, which shows that the launch applies it and not the window.
        game.Dispose();
        game = new MenuFixture(store);
        Assert.True(game.Host.World.App.Fullscreen);
        OpenSettings();
        Assert.Equal(new[] { "ON", "ON", "ON", "ON", "1.2x", "0.9x", "95%", "ON", "ON" },
            new[] { Settings.autoFireText!.Text, Settings.invertLookText!.Text, Settings.easyAimText!.Text, Settings.fullscreenText!.Text,
                    Settings.lookSensitivityText!.Text, Settings.padLookSensitivityText!.Text, Settings.renderScaleText!.Text, Settings.msaaText!.Text,
                    Settings.frameTimesText!.Text });
    }

    [Fact]
    public void F11AndTheFullscreenSwitchAreOneSettingShownAsTheWindowIs()
    {
        game.Press(Longshot.Engine.Input.Key.F11);
        Assert.True(game.Host.World.App.Fullscreen);
        Assert.Equal((1, "ON"), (store.GetInt("Fullscreen"), Settings.fullscreenText!.Text));
        game.Click("btnFullscreen"); // one press takes the window back
        Assert.False(game.Host.World.App.Fullscreen);
        Assert.Equal((0, "OFF"), (store.GetInt("Fullscreen"), Settings.fullscreenText.Text));
        // Leaves fullscreen on, so that the restart has a choice to bring back that differs from
        // the windowed start.
        game.Press(Longshot.Engine.Input.Key.F11);
        game.Dispose();
        game = new MenuFixture(store);
        Assert.True(game.Host.World.App.Fullscreen, "F11's choice is the one the next start opens with");
    }

    [Fact]
    public void RenderResolutionStartsAtTheWindowsDefaultAndStaysBetweenHalfAndFull()
    {
        Assert.Equal("100%", Settings.renderScaleText!.Text);
        for (int i = 0; i < 3; i++) game.Click("btnRenderScaleUp");
        Assert.Equal((100, "100%"), (store.GetInt("RenderScale"), Settings.renderScaleText.Text));
        // Ten steps of 5 reach 50 and the other ten must change nothing. The handler is called
        // directly, which needs no frames between presses.
        for (int i = 0; i < 20; i++) Settings.OnRenderScaleClick(-1);
        Assert.Equal(50, store.GetInt("RenderScale"));
        // A value too large in the store is brought down to the maximum when read, not replaced by
        // a default.
        store.SetInt("RenderScale", 400);
        Assert.Equal(PlayerSettings.MaxRenderScale, PlayerSettings.RenderScale);
    }

    [Fact]
    public void SensitivityStaysInsideItsRange()
    {
        // Forty steps of 0.1 are more than the whole range from 0.2 to 3, so both loops run into
        // their bound.
        for (int i = 0; i < 40; i++) Settings.OnLookSensitivityClick(1);
        Assert.Equal(PlayerSettings.MaxSensitivity, PlayerSettings.LookSensitivity, 3);
        for (int i = 0; i < 40; i++) Settings.OnLookSensitivityClick(-1);
        Assert.Equal(PlayerSettings.MinSensitivity, PlayerSettings.LookSensitivity, 3);
        Assert.Equal("0.2x", Settings.lookSensitivityText!.Text);
    }

    /// <summary>
    /// Values that are not finite and positive read as the default 1; the rest are divided by the
    /// kit's default and held between 0.2 and 3. So 0.24 / 0.12 gives 2, and 5000 gives 3.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 1f)]
    [InlineData(-1f, 1f)]
    [InlineData(0f, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(1e-45f, 0.2f)]
    [InlineData(5000f, 3f)]
    [InlineData(0.24f, 2f)]
    public void AStoredLookSpeedIsReadByTheKitAsTheWindowShowsIt(float stored, float shown)
    {
        store.SetFloat("LookSensitivity", stored);
        // Rescaled to the stick's unit so that both speeds come to the same multiplier: 0.24
        // becomes 280, and 280 / 140 is again 2.
        store.SetFloat("PadLookSensitivity", stored * 140f / 0.12f);
        // The kit reads the same keys by its own path, so it must reach the same result as
        // PlayerSettings, bad values included.
        var kit = Kit.Input.LookSettings.Load(game.Host.Settings);
        Assert.Equal((shown, shown), (PlayerSettings.LookSensitivity, PlayerSettings.PadLookSensitivity));
        Assert.Equal(shown * 0.12f, kit.MouseSensitivity, 5);
        Assert.Equal(shown * 140f, kit.StickSensitivity, 2);
    }

    [Fact]
    public void LinksGoThroughTheLinkOpenerAndTheControlsViewClosesWithEscape()
    {
        foreach (string? name in new[] { "btnAboutUs", "btnCommunity", "btnForum", "btnPrivacy" }) game.Click(name);
        // The opener's list keeps the order of the presses, and three of the four buttons lead to
        // the same page.
        Assert.Equal(new[] { GameLinks.DeveloperPage, GameLinks.DeveloperPage, GameLinks.DeveloperPage, GameLinks.PrivacyPolicy },
            game.Host.Links!.Opened);
        game.Click("btnControls");
        Assert.NotNull(game.Window<ControlsManager>());
        // Escape closes only the view on top: the first press leaves the settings open, the second
        // closes them.
        game.Press(Engine.Input.Key.Escape);
        Assert.Null(game.Window<ControlsManager>());
        Assert.NotNull(Settings);
        game.Press(Engine.Input.Key.Escape);
        Assert.Null(game.Window<SettingsManager>());
    }

    [Fact]
    public void SwitchingTheWindowOffDisposesOfIt()
    {
        Settings.GameObject.SetActive(false);
        game.Host.Step();
        // Inactive objects are searched too, since a window that was merely hidden would otherwise
        // pass as disposed.
        Assert.Null(Objects.FindFirst<SettingsManager>(includeInactive: true));
    }
}
