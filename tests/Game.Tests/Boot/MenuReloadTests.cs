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

    private const int LoadsPerWindow = 20;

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

        // Caches settle in the first loads. After that, what a leak keeps grows with every load, so it shows in
        // every window of loads; the heap is the whole process's, and the runtime now and then keeps a few hundred
        // KB of its own once (a jump in one window, never again), which the smallest window's growth is immune to.
        LoadMenu(20);
        var warmed = Measure();
        var growth = new List<long>();
        var before = warmed;
        for (int window = 0; window < 4; window++)
        {
            LoadMenu(LoadsPerWindow);
            var now = Measure();
            Assert.Equal(first.Objects, now.Objects);
            Assert.Equal(first.Banners, now.Banners);
            growth.Add(now.Heap - before.Heap);
            before = now;
        }

        Assert.Equal(first.Objects, warmed.Objects);
        // 160 bytes a load: a destroyed menu object kept alive by anything is several times that.
        Assert.True(growth.Min() < 160 * LoadsPerWindow,
            $"the heap grew in every window of {LoadsPerWindow} loads: {string.Join(", ", growth.Select(g => g.ToString("N0")))} bytes");
        Assert.Single(Objects.FindAll<AdMobManager>());
    }
}
