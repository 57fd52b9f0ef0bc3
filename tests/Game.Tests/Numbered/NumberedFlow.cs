using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Scenes;
using Longshot.Engine.Ui;
using Longshot.Game.Content.Scenes;
using Longshot.Game.Tests.Support;
using AdDisplay = Longshot.Game.Ads.Display;

namespace Longshot.Game.Tests.Numbered;

/// <summary>The whole game in a headless host, for walking the numbered levels' screens by their buttons.</summary>
public sealed class NumberedFlow : IDisposable
{
    public NumberedFlow(KeptStore? store = null, string scene = "Menu", float fixedStep = 1f / 30f)
    {
        Store = store ?? new KeptStore();
        // Guarded as in the game: a refused write is reported and the frame goes on.
        Host = new EngineHost(new Longshot.Engine.Settings.GuardedSettingsStore(Store), fixedStep, throwOnLoggedException: true);
        Longshot.Game.Content.GameSetup.Install(Host.World);
        Host.Boot(scene);
        Host.Step(3);
    }

    public KeptStore Store { get; }
    public EngineHost Host { get; }
    public string ActiveScene => SceneManager.ActiveSceneName;

    public static Button ButtonNamed(string name) => Objects.FindAll<Button>().First(b => b.Name == name && b.IsActiveAndEnabled);

    public static bool HasButton(string name) => Objects.FindAll<Button>().Exists(b => b.Name == name && b.IsActiveAndEnabled);

    /// <summary>Clicks a shown button the way the pointer would, once its window takes presses (a locked one does not react).</summary>
    public void Click(string name)
    {
        CloseAd();
        UiTestInput.ClickWhenReady(Host, ButtonNamed(name));
        Host.Step();
    }

    /// <summary>An interstitial covers the screen until its countdown lets it be closed; closes it if one shows.</summary>
    public void CloseAd()
    {
        if (AdDisplay.AdScreen.Current.Card == null) return;
        StepUntil(() => AdDisplay.AdScreen.Current.Card is not { CanClose: false }, 15f, "the ad can be closed");
        if (AdDisplay.AdScreen.Current.Card == null) return;
        UiTestInput.Click(Host, AdDisplay.AdOverlay.Find()!.CardButton);
        Host.Step(2);
    }

    public void StepUntil(Func<bool> done, float maxSeconds, string what)
    {
        double until = Host.World.Clock.UnscaledTimeExact + maxSeconds;
        while (!done() && Host.World.Clock.UnscaledTimeExact < until) Host.Step();
        Assert.True(done(), $"not within {maxSeconds} s: {what}");
    }

    /// <summary>Waits for a scene to be the active one and settled.</summary>
    public void Arrive(string scene, float maxSeconds = 30f)
    {
        StepUntil(() => ActiveScene == scene, maxSeconds, "scene " + scene);
        Host.Step(3);
    }

    public void Dispose() => Host.Dispose();
}
