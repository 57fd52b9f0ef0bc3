/*
 * Tests the consent panel, the splash and loading screens and the mission loader on small scenes
 * that each test registers for itself. The constructor registers bare scenes under the names the
 * controllers load, so the outcome can be read from ActiveSceneName alone. A test boots its scene,
 * steps the host and compares the result with the host's clock, with GameTime.TimeScale deciding
 * how fast the waits pass.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Rendering;
using Longshot.Engine.Scenes;
using Longshot.Engine.Time;
using Longshot.Engine.Ui;
using Longshot.Game.Ads;
using Longshot.Game.State.Boot;

namespace Longshot.Game.Tests.Boot;

public class BootControllerTests : IDisposable
{
    private readonly EngineHost host = new(throwOnLoggedException: true);

    public BootControllerTests()
    {
        // This flag is static and outlives a host; a value left by another test would change which
        // loading picture comes first.
        SplashController.val = false;
        host.World.Scenes.Register("SplashScene", () => new SceneObject("splash"));
        host.World.Scenes.Register("Menu", () => new SceneObject("menu"));
        host.World.Scenes.Register("GamePlay", () => new SceneObject("mission"));
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Only a stored 1 counts as consent. With nothing stored, or with 2, the panel stays, so the
    /// check is for that exact value and not for any number other than zero.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void ConsentPanelWaitsUnlessPolicyAgreedIsOne(int? stored, bool waits)
    {
        if (stored is int v) host.Settings.SetInt("PolicyAgreed", v);
        host.World.Scenes.Register("Consent", () => new SceneObject("panel").AddComponent<PrivacyPolicyController>());
        host.Boot("Consent");
        host.Step(3);
        Assert.Equal(waits ? "Consent" : "SplashScene", SceneManager.ActiveSceneName);
        // With consent stored the splash scene is already active, and there is no panel left to
        // click.
        if (!waits) return;

        var consent = Objects.FindFirst<PrivacyPolicyController>()!;
        consent.OnClickPrivayButton();
        consent.OnClickContinueButton();
        // Hiding the panel and storing the consent happen within the click itself; the scene
        // change needs the next step.
        Assert.False(consent.GameObject.ActiveSelf);
        Assert.Equal(1, host.Settings.GetInt("PolicyAgreed"));
        host.Step();
        Assert.Equal("SplashScene", SceneManager.ActiveSceneName);
        Assert.Equal(new[] { "" }, host.Links!.Opened);
    }

    [Fact]
    public void QuitButtonAsksTheApplicationToQuit()
    {
        host.World.Scenes.Register("Consent", () => new SceneObject("panel").AddComponent<PrivacyPolicyController>());
        host.Boot("Consent");
        // No frame is stepped before the check: the request must be set within the call.
        Objects.FindFirst<PrivacyPolicyController>()!.OnClickQuitButton();
        Assert.True(host.World.App.QuitRequested);
    }

    [Fact]
    public void LoadingScreensAlternatePictureOneThenZeroAndAskForAds()
    {
        var pictures = new[] { Picture("zero"), Picture("one") };
        Image? shown = null;
        host.World.Scenes.Register("Loading", () =>
        {
            var canvas = new SceneObject("canvas");
            canvas.AddComponent<Canvas>();
            var image = new SceneObject("bg");
            image.Transform.SetParent(canvas.Transform);
            shown = image.AddComponent<Image>();
            // The callback fills the fields while the component is being added, so they are ready
            // when it picks its picture during Boot.
            canvas.AddComponent<SplashController>(s =>
            {
                s.isSplash = false;
                s.imgLoading = shown;
                s.sprite = pictures;
                s.loadTime = 100f;
            });
        });
        var seen = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            // Booting again on the same host rebuilds the scene and assigns a new image to shown,
            // while the static flag carries over. That gives the indexes 1, 0, 1 over three
            // passes.
            host.Boot("Loading");
            seen.Add(shown!.Sprite!.Name);
        }
        Assert.Equal(new[] { "one", "zero", "one" }, seen);
        Assert.NotNull(AdMobManager.Instance);
    }

    [Fact]
    public void SplashWaitsItsLoadTimeInGameTimeAndActivatesAtNinetyPercent()
    {
        Slider? bar = null;
        host.World.Scenes.Register("Splash", () =>
        {
            var obj = new SceneObject("splash bar");
            bar = obj.AddComponent<Slider>();
            obj.AddComponent<SplashController>(s => { s.isSplash = true; s.slider = bar; s.loadTime = 1f; });
        });
        host.Boot("Splash");
        // At scale zero, five seconds of steps add no game time, so the bar must stay at 0 and the
        // scene must not change.
        GameTime.TimeScale = 0f;
        host.StepSeconds(5f);
        Assert.Equal("Splash", SceneManager.ActiveSceneName);
        Assert.Equal(0f, bar!.Value);

        GameTime.TimeScale = 1f;
        var values = new List<float>();
        bar.OnValueChanged.AddListener(values.Add);
        // The cap of 120 steps makes a splash that never leaves fail at the assertion below
        // instead of looping for ever.
        for (int i = 0; i < 120 && SceneManager.ActiveSceneName == "Splash"; i++) host.Step();
        Assert.Equal("Menu", SceneManager.ActiveSceneName);
        Assert.True(host.World.Clock.TimeExact >= 1f);
        Assert.Equal(1f, values[^1]);
        Assert.Contains(values, v => v > 0f && v < 1f);
    }

    [Fact]
    public void MissionLoaderActivatesOnlyAfterItsTenSecondFill()
    {
        Image? fill = null;
        host.World.Scenes.Register("Loader", () =>
        {
            var canvas = new SceneObject("canvas");
            canvas.AddComponent<Canvas>();
            var bar = new SceneObject("fill");
            bar.Transform.SetParent(canvas.Transform);
            fill = bar.AddComponent<Image>(i => i.FillAmount = 0f);
            canvas.AddComponent<Loading>(l => l.fillImag = fill);
        });
        host.Boot("Loader");
        // Half speed is set before the first step to show that the loader puts the scale back to
        // 1; otherwise its fill would take twice as long.
        GameTime.TimeScale = 0.5f;
        host.Step();
        Assert.Equal(1f, GameTime.TimeScale);

        var loading = Objects.FindFirst<Loading>()!;
        // Holds the game time at which the load first reports 0.9 or more; 0 means that this has
        // not happened yet.
        double nearlyDone = 0;
        while (SceneManager.ActiveSceneName == "Loader" && host.World.Clock.TimeExact < 30)
        {
            if (loading.async!.Progress >= 0.9f && nearlyDone == 0) nearlyDone = host.World.Clock.TimeExact;
            // While the image exists, activation may be allowed only once it is full: allowed at a
            // fill of 0.99, the test fails.
            if (fill!) Assert.False(loading.async.AllowSceneActivation && fill!.FillAmount < 1f);
            host.Step();
        }
        Assert.Equal("GamePlay", SceneManager.ActiveSceneName);
        Assert.True(nearlyDone > 0);
        // The ten seconds count from the moment the load is ready, not from the start of the
        // scene: ready at 2 s, it may not switch before 12 s.
        Assert.True(host.World.Clock.TimeExact - nearlyDone >= 10f, "the final fill takes ten seconds after the load is ready");
    }

    [Fact]
    public void ShortSplashLoadsMainMenuAfterOneSecond()
    {
        host.World.Scenes.Register("MainMenu", () => new SceneObject("main menu"));
        host.World.Scenes.Register("Short", () => new SceneObject("s").AddComponent<SplashScreen>());
        host.Boot("Short");
        // The two steps stop on either side of one second: at 0.95 s the scene must still be
        // there, at 1.05 s it must be gone.
        host.StepSeconds(0.95f);
        Assert.Equal("Short", SceneManager.ActiveSceneName);
        host.StepSeconds(0.1f);
        Assert.Equal("MainMenu", SceneManager.ActiveSceneName);
    }

    private static Sprite Picture(string name) => new(name, new Texture(name, 2, 2));
}
