using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Input;
using Longshot.Engine.Scenes;
using Longshot.Engine.Settings;
using Longshot.Engine.Ui;
using Longshot.Game.Ads.Display;
using Longshot.Game.Campaign;
using Longshot.Game.Content;
using Longshot.Game.Content.Scenes;
using Longshot.Game.Frontend;
using Longshot.Game.State;
using Longshot.Game.State.Boot;
using Longshot.Game.Tests.Support;

namespace Longshot.Game.Tests.Frontend;

/// <summary>
/// The game launched on a kept store with consent already given, run until the menu shows the top panel over
/// the adventure screen. Helpers press buttons the way a player does (pointer or keys), close full-window ads
/// and follow scene loads.
/// </summary>
public sealed class MenuFixture : IDisposable
{
    public MenuFixture(KeptStore? store = null, Vector2? screen = null)
    {
        Store = store ?? new KeptStore();
        Store.SetInt(PrivacyPolicyController.PolicyAgreedKey, 1);
        // Guarded as in the game: a refused write is reported and the frame goes on.
        Host = new EngineHost(new GuardedSettingsStore(Store), throwOnLoggedException: true);
        if (screen is { } size) Host.World.ScreenSize = size;
        Content = GameSetup.Install(Host.World);
        Host.Boot(GameScenes.BootScene);
        StepUntilScene(MenuScene.Name);
        StepUntil(() => Objects.FindFirst<TopPanelController>() != null, "the top panel");
        Host.Step(2);
    }

    public KeptStore Store { get; }
    public EngineHost Host { get; }
    public GameContent Content { get; }

    public EventHandlerMaps Maps => Objects.FindFirst<EventHandlerMaps>()!;
    public ScreenManager Screens => Objects.FindFirst<ScreenManager>()!;
    public T? Window<T>() where T : class => Objects.FindFirst<T>();

    /// <summary>The live button of that name; where two windows both have one, the one the player can reach.</summary>
    public Button Button(string name)
    {
        var all = Objects.FindAll<Button>().Where(b => b.Name == name && !b.GameObject.IsPendingDestroy).ToList();
        return all.Count == 1 ? all[0] : all.Single(b => UiSystem.For(Host.World).Navigation.Reachable.Contains(b));
    }

    public Label Label(string name) => Objects.FindAll<Label>().Single(l => l.Name == name && !l.GameObject.IsPendingDestroy);

    /// <summary>Clicks a button with the pointer once its window takes presses, then runs one more frame so created windows start.</summary>
    public void Click(string name)
    {
        var button = Button(name);
        Assert.True(button.Interactable, $"{name} is not interactable");
        var reachable = UiSystem.For(Host.World).Navigation.Reachable;
        Assert.True(reachable.Contains(button),
            $"{name} is covered by {UiHitTest.TopmostTargetAt(Host.World, button.Rect.ComputeScreenRect().Center)?.Name}; reachable: {string.Join(", ", reachable.Select(b => b.Name))}");
        UiTestInput.ClickWhenReady(Host, button);
        Host.Step();
    }

    /// <summary>Holds a key for two frames and lets it go, then runs one more frame.</summary>
    public void Press(Key key)
    {
        Host.Input.SetKey(key, true);
        Host.Step(2);
        Host.Input.SetKey(key, false);
        Host.Step(2);
    }

    public void StepUntilScene(string name, float maxSeconds = 30f) =>
        StepUntil(() => SceneManager.ActiveSceneName == name, $"scene {name}", maxSeconds);

    public void StepUntil(Func<bool> done, string what, float maxSeconds = 30f)
    {
        double until = Host.World.Clock.UnscaledTimeExact + maxSeconds;
        while (!done())
        {
            Assert.True(Host.World.Clock.UnscaledTimeExact < until, $"waited {maxSeconds} s for {what}");
            Host.Step();
        }
    }

    /// <summary>Closes a full-window ad once its close button can be used.</summary>
    public void CloseAds()
    {
        var overlay = AdOverlay.Find();
        for (int i = 0; i < 3000 && AdScreen.Of(Host.World).Card != null; i++)
        {
            if (overlay != null && overlay.CardButton.Interactable && overlay.CardButton.IsActiveAndEnabled) UiTestInput.Click(Host, overlay.CardButton);
            else Host.Step();
        }
        Assert.Null(AdScreen.Of(Host.World).Card);
        Host.Step();
    }

    /// <summary>What the success popup does for a won mission: pay its cash, mark it completed and save.</summary>
    public void Win(Missions mission)
    {
        var coins = Objects.FindFirst<CoinManager>()!;
        coins.Coin += mission.rewardCash;
        Content.Campaign.MarkMissionCompleted(mission);
    }

    /// <summary>From the hub: campaign, then play, through the loading window into the mission scene.</summary>
    public void PlayFromHub()
    {
        Click("btnCampaign");
        Click("btnStart");
        CloseAds();
        StepUntilScene(GamePlayScene.Name);
        Host.Step();
        // The mission manager hides the loading screen's banner and rectangle when the mission starts.
        Objects.FindFirst<Longshot.Game.Ads.AdMobManager>()?.HideAdMobBanner();
    }

    /// <summary>The popup's home button: back to the menu, run until its windows are up.</summary>
    public void Home()
    {
        SceneManager.LoadScene(MenuScene.Name);
        Host.Step(); // the switch takes effect at the end of this frame
        StepUntilScene(MenuScene.Name);
        StepUntil(() => Objects.FindFirst<TopPanelController>() != null, "the top panel");
        Host.Step(2);
    }

    public void Dispose() => Host.Dispose();
}
