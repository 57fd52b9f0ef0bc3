using System.Collections;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Routines;
using Longshot.Engine.Scenes;
using Longshot.Engine.Ui;
using Longshot.Game.Ads;

namespace Longshot.Game.State.Boot;

/// <summary>
/// The splash and loading screen: waits <see cref="loadTime"/> seconds of game time, loads
/// <see cref="nextSceneName"/> in the background with its progress on <see cref="slider"/>, and lets it replace
/// this scene once the load holds at 0.9. As a loading screen it also asks for the banner, the rectangle and an
/// interstitial, and alternates its background between two pictures from one loading screen to the next.
/// </summary>
public sealed class SplashController : Behaviour
{
    public bool isSplash;
    public Slider? slider;
    public string nextSceneName = SceneNames.Menu;
    public float loadTime;
    public Image? imgLoading;
    public Sprite[] sprite = Array.Empty<Sprite>();

    /// <summary>Which picture the next loading screen shows; shared by all loading screens of the run.</summary>
    public static bool val;

    protected override void Awake()
    {
        if (isSplash) return;
        var ads = AdMobManager.Instance;
        ads.ShowAdMobBanner();
        ads.ShowAdMobRectangle();
        ads.ShowInterstitial();
        if (imgLoading != null) imgLoading.Sprite = val ? sprite[0] : sprite[1];
        val = !val;
    }

    protected override void Start() => StartRoutine(AsynchronousLoad(nextSceneName));

    private IEnumerator AsynchronousLoad(string scene)
    {
        yield return new WaitForSeconds(loadTime);
        var operation = SceneManager.LoadSceneAsync(scene);
        operation.AllowSceneActivation = false;
        while (!operation.IsDone)
        {
            float progress = Math.Clamp(operation.Progress / 0.9f, 0f, 1f);
            if (slider != null) slider.Value = progress;
            if (operation.Progress == 0.9f) operation.AllowSceneActivation = true;
            yield return null;
        }
    }
}
