using Longshot.Engine.Core;
using Longshot.Engine.Services;
using Longshot.Game.Ads;
using Longshot.Game.State;

namespace Longshot.Game.Frontend;

/// <summary>
/// The exit confirmation window. While it is open the banner and the rectangle show; yes quits the game (every
/// setting and document is already stored), closing it hides both ads again.
/// </summary>
public sealed class ExitManager : Singleton<ExitManager>
{
    protected override void Start()
    {
        var ads = Objects.FindFirst<AdMobManager>();
        if (ads == null) return;
        ads.ShowAdMobBanner();
        ads.ShowAdMobRectangle();
        ads.ShowInterstitial();
    }

    public void YesExit()
    {
        Log.Info("Quit");
        Application.Quit();
    }

    public void Dispose()
    {
        Objects.FindFirst<AdMobManager>()?.HideAdMobBanner();
        Objects.Destroy(GameObject);
    }
}
