using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Scenes;
using Longshot.Game.Ads;
using Longshot.Game.Ads.Display;
using Longshot.Game.Content;
using Longshot.Game.Content.Scenes;
using Longshot.Game.State.Boot;
using Longshot.Game.Tests.Support;

namespace Longshot.Game.Tests.Boot;

/// <summary>
/// Every visit to the menu brings its own copies of the surviving managers; the copies must leave nothing
/// behind, however often the menu is loaded.
/// </summary>
public class MenuReloadTests : IDisposable
{
    private readonly KeptStore store = new();
    private readonly EngineHost host;

    public MenuReloadTests()
    {
        store.SetInt(PrivacyPolicyController.PolicyAgreedKey, 1);
        host = new EngineHost(store, throwOnLoggedException: true);
        GameSetup.Install(host.World);
        host.Boot(MenuScene.Name);
        host.Step(3);
    }

    public void Dispose() => host.Dispose();

    private (int Banners, int Objects, long Heap) Measure()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return (AdScreen.Of(host.World).Banners.Count, host.World.Objects.Count, GC.GetTotalMemory(forceFullCollection: true));
    }

    private void LoadMenu(int times)
    {
        for (int i = 0; i < times; i++)
        {
            SceneManager.LoadScene(MenuScene.Name);
            host.Step(3);
        }
    }

    [Fact]
    public void LoadingTheMenuAHundredTimesLeavesBannersObjectsAndHeapFlat()
    {
        var first = Measure();
        Assert.Equal(2, first.Banners); // the survivor's banner and rectangle

        LoadMenu(10);
        var warmed = Measure();
        LoadMenu(90);
        var after = Measure();

        Assert.Equal(first.Banners, after.Banners);
        Assert.Equal(first.Objects, warmed.Objects);
        Assert.Equal(first.Objects, after.Objects);
        // Caches settle in the first loads; after that only the log grows (a few lines a visit, up to its bound).
        Assert.True(after.Heap - warmed.Heap < 250_000, $"heap grew by {after.Heap - warmed.Heap:N0} bytes over 90 loads");
        Assert.Single(Objects.FindAll<AdMobManager>());
    }
}
