/*
 * Runs the game's scenes frame by frame from boot through splash to the menu, then through the
 * loading scene into a mission and back, checking what survives the changes. The constructor
 * launches a host over a KeptStore. A test imitates a restart by disposing the host and calling
 * Launch again, which gives a new world over the same saved values. Scene changes need frames to
 * happen, so checks come after StepUntilScene or a fixed number of steps.
 */
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Scenes;
using Longshot.Engine.Ui;
using Longshot.Game.Ads;
using Longshot.Game.Audio;
using Longshot.Game.Campaign;
using Longshot.Game.Content;
using Longshot.Game.Content.Scenes;
using Longshot.Game.State;
using Longshot.Game.State.Boot;
using Longshot.Game.Tests.Support;

namespace Longshot.Game.Tests.Boot;

/// <summary>The game's own scenes from launch to the menu and from the menu to a mission and back.</summary>
public class BootChainTests : IDisposable
{
    private static readonly string[] FirstRunKeys = { "PolicyAgreed", "FirstRun", "MusicHandler", "SoundHandler" };
    /// <summary>
    /// These must be filled after the first run and come through a second launch unchanged.
    /// </summary>
    private static readonly string[] Documents = { "SaveMapData", "SaveWeaponsData", "SaveCharactersData" };

    private readonly KeptStore store = new();
    /// <summary>
    /// Not readonly, because tests swap it for a relaunched host; Dispose then releases whichever
    /// one is current.
    /// </summary>
    private EngineHost host;

    public BootChainTests() => host = Launch();

    public void Dispose() => host.Dispose();

    private EngineHost Launch()
    {
        var launched = new EngineHost(store, throwOnLoggedException: true);
        GameSetup.Install(launched.World);
        launched.Boot(GameScenes.BootScene);
        return launched;
    }

    private void StepUntilScene(string name, float maxSeconds = 30f)
    {
        // The limit is counted on the world's unscaled clock, not in real time. If it runs out the
        // loop simply ends, and the assertion below fails showing the scene that was reached.
        double until = host.World.Clock.UnscaledTimeExact + maxSeconds;
        while (SceneManager.ActiveSceneName != name && host.World.Clock.UnscaledTimeExact < until) host.Step();
        Assert.Equal(name, SceneManager.ActiveSceneName);
    }

    /// <summary>
    /// Single throws on none or on several, so a duplicated button fails the test instead of being
    /// clicked by chance.
    /// </summary>
    private static Button ButtonNamed(string name) =>
        Objects.FindAll<Button>().Single(b => b.Name == name);

    [Fact]
    public void FirstRunPassesTheConsentPanelAndReachesTheMenuAndASecondRunSkipsIt()
    {
        // Two frames pass without leaving the boot scene: the chain waits for the click on the
        // panel.
        host.Step(2);
        Assert.Equal(GameScenes.BootScene, SceneManager.ActiveSceneName);
        UiTestInput.Click(host, ButtonNamed("btnContinue"));
        StepUntilScene(SplashSceneBuilder.Name, 1f);
        StepUntilScene(MenuScene.Name, 5f);
        host.Step(2);

        Assert.All(FirstRunKeys, key => Assert.Equal(1, store.GetInt(key)));
        Assert.All(Documents, key => Assert.NotEqual("", store.GetString(key)));
        Assert.True(SoundManager.Instance.bgmAudio!.IsPlaying);
        Assert.Equal(SoundManager.Instance.defaultSounds.bgMenuMusic, SoundManager.Instance.bgmAudio.Clip);
        // ToArray takes the texts now. A lazy query would read the store again after the relaunch
        // and compare it with itself.
        string[] saved = Documents.Select(store.GetString).ToArray();
        // After the privacy panel a new player is offered the size, the colour vision and the captions, once.
        Assert.NotNull(Objects.FindFirst<Longshot.Game.Frontend.AccessibilityManager>());
        UiTestInput.ClickWhenReady(host, Objects.FindAll<Button>().Single(b => b.Name == "btnSkip" && b.IsActiveAndEnabled));
        host.Step(2);
        Assert.Null(Objects.FindFirst<Longshot.Game.Frontend.AccessibilityManager>());

        host.Dispose();
        host = Launch();
        host.Step();
        // The pattern matches only a controller whose object is active, so a missing panel and a
        // hidden one both pass.
        Assert.False(Objects.FindFirst<PrivacyPolicyController>() is { GameObject.ActiveInHierarchy: true }, "the accepted panel is not drawn on the first frame");
        host.Step();
        Assert.Equal(SplashSceneBuilder.Name, SceneManager.ActiveSceneName);
        StepUntilScene(MenuScene.Name, 5f);
        host.Step(2);
        Assert.All(FirstRunKeys, key => Assert.Equal(1, store.GetInt(key)));
        Assert.Equal(saved, Documents.Select(store.GetString).ToArray());
        Assert.Null(Objects.FindFirst<Longshot.Game.Frontend.AccessibilityManager>());
    }

    [Fact]
    public void TheSelectionReachesTheMissionAndTheMenuComesBackWithFreshManagers()
    {
        // The constructor has already booted with an empty store, so the key is set first and the
        // game launched again to start as a returning player.
        store.SetInt(PrivacyPolicyController.PolicyAgreedKey, 1);
        host.Dispose();
        host = Launch();
        StepUntilScene(MenuScene.Name);
        host.Step(2);
        Assert.Null(Objects.FindFirst<Longshot.Game.Frontend.AccessibilityManager>()); // a player from before the panel is not offered it

        var maps = EventHandlerMaps.Instance;
        var group = maps.ActiveMissionGroup!;
        // The second mission is chosen because the first is the default, which would hide a lost
        // selection.
        var chosen = group.missions[1];
        maps.ActiveMission = chosen;
        var ads = AdMobManager.Instance;

        // The second trip starts from the managers that the first return created, so leftovers
        // from a reload would show up here.
        for (int trip = 0; trip < 2; trip++)
        {
            SceneManager.LoadScene(LoadingScene.Name);
            StepUntilScene(GamePlayScene.Name);
            host.Step();
            // Assert.Same compares identity: the mission must see the very object chosen in the
            // menu, held by the same hub.
            Assert.Same(chosen, EventHandlerMaps.Instance.ActiveMission);
            Assert.Equal(Longshot.Game.Controls.BoundKeys.Fill(chosen.missionObjective), Longshot.Game.Mission.GameManager.Instance.missionTxt!.Text);
            Assert.Same(maps.GameObject, SceneObject.FindWithTag("MainScripts"));

            SceneManager.LoadScene(MenuScene.Name);
            host.Step(3);
            Assert.Equal(MenuScene.Name, SceneManager.ActiveSceneName);
            // Back in the menu the hub is a new object, yet its missions are the same instances as
            // before, so only the choice is lost.
            Assert.NotSame(maps, EventHandlerMaps.Instance);
            Assert.Same(group.missions[0], EventHandlerMaps.Instance.ActiveMission); // nothing won yet: the first mission again
            Assert.Single(SceneObject.FindAllWithTag("MainScripts"));
            Assert.Single(Objects.FindAll<EventHandlerMaps>());
            Assert.Single(Objects.FindAll<ScreenManager>());
            Assert.Single(Objects.FindAll<CoinManager>());
            Assert.Single(Objects.FindAll<DiamondManager>());
            Assert.Single(Objects.FindAll<SoundManager>());
            Assert.Single(Objects.FindAll<AdMobManager>());
            // Unlike the hub, the ad manager is kept: the first instance outlives both trips.
            Assert.Same(ads, AdMobManager.Instance);
            Assert.Single(Objects.FindAll<AudioSource>(), s => s.Name == SoundManager.MusicObjectName);
            // The old reference belongs to the replaced hub, so the next trip must choose its
            // mission through the new one.
            maps = EventHandlerMaps.Instance;
            maps.ActiveMission = chosen = group.missions[1];
        }
    }
}
