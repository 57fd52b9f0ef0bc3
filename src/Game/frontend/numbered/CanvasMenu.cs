using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Services;
using Longshot.Engine.Time;
using Longshot.Game.Ads;
using Longshot.Game.Mission;

namespace Longshot.Game.Frontend;

/// <summary>
/// The single-canvas menu of the numbered levels: one canvas whose panels (main, exit confirmation, level
/// selection) are switched on and off instead of windows being created.
/// </summary>
public sealed class CanvasMenu : Behaviour
{
    /// <summary>The menu created last.</summary>
    public static CanvasMenu? instance;

    public SceneObject? dailMainMenu;
    public SceneObject? dailExit;
    public SceneObject? dailLevelSelection;
    public AudioSource? audioSource;
    public AudioClip? buttonSound;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        Ads.ShowAdMobBanner();
        audioSource = GetComponent<AudioSource>();
        GameTime.TimeScale = 1f;
        // Back from a level's popup or briefing, the level panel is where the player was.
        if (NumberedLevelFlow.TakeOpenOnLevels() && dailLevelSelection != null) dailLevelSelection.SetActive(true);
        else dailMainMenu?.SetActive(true);
    }

    private static AdMobManager Ads => AdMobManager.Instance;

    private void Click() => audioSource?.PlayOneShot(buttonSound);

    /// <summary>
    /// On to the mode panel. Only the banner shows here: the medium rectangle's corner would sit on the main
    /// panel's buttons once the mode panel is backed out of, and on the level tiles.
    /// </summary>
    public void BtnPlay()
    {
        Ads.ShowAdMobBanner();
        Ads.ShowInterstitial();
        Click();
        dailMainMenu?.SetActive(false);
        dailLevelSelection?.SetActive(true);
    }

    public void LevelBack()
    {
        Ads.HideAdMobBanner();
        Click();
        dailLevelSelection?.SetActive(false);
        dailMainMenu?.SetActive(true);
    }

    /// <param name="ambulanceAnim">Not used.</param>
    public void BtnExit(SceneObject? ambulanceAnim)
    {
        Click();
        Ads.ShowAdMobBanner();
        Ads.ShowAdMobRectangle();
        dailMainMenu?.SetActive(false);
        dailExit?.SetActive(true);
    }

    public void BtnExitNo()
    {
        Ads.HideAdMobBanner();
        Click();
        dailMainMenu?.SetActive(true);
        dailExit?.SetActive(false);
    }

    public void BtnExitYes()
    {
        Click();
        Application.Quit();
    }

    public void BtnMainMenu()
    {
        Ads.ShowAdMobBanner();
        Ads.ShowInterstitial();
        Click();
        dailMainMenu?.SetActive(true);
        dailLevelSelection?.SetActive(false);
    }

    public void RateNow()
    {
        Click();
        StorePage.Open();
    }

    public void MoreGames()
    {
        Click();
        GameLinks.Open(GameLinks.DeveloperPage);
    }

    public void OtherGameAd(string gameUrl) => Application.OpenUrl(gameUrl);

    /// <summary>
    /// Public so that LevelSelection.PressLevel can play the click through the static instance.
    /// </summary>
    public void BtnSound() => Click();
}
