/*
 * Boots the hub scene in a host and checks what it puts in the store, which managers it carries
 * and how progress returns on a later launch. Launch stands for one run of the game; two launches
 * on the same KeptStore stand for closing and reopening it. GlobalValue and the Instance
 * properties are static, so the first host is disposed before the second one starts.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Scenes;
using Longshot.Game.Campaign;
using Longshot.Game.Content;
using Longshot.Game.State;
using Longshot.Game.Tests.State;
using Longshot.Game.Tests.Support;

namespace Longshot.Game.Tests.Content;

public class HubTests
{
    /// <summary>Starts the game on <paramref name="store"/> with a scene holding only the hub, as a launch would.</summary>
    private static EngineHost Launch(KeptStore store, out GameContent content)
    {
        var host = new EngineHost(store, throwOnLoggedException: true);
        // Created outside the scene factory so that the caller receives the very content the hub
        // was built on. The caller owns the returned host and must dispose it.
        var run = GameContent.CreateShipped();
        host.World.Scenes.Register("Hub", () => HubBuilder.Build(run));
        host.Boot("Hub");
        host.Step();
        content = run;
        return host;
    }

    [Fact]
    public void FirstLaunchFillsTheStoreAndASecondLaunchLeavesItUnchanged()
    {
        var store = new KeptStore();
        string[] afterFirst;
        using (var first = Launch(store, out _))
        {
            Assert.Equal((1, 1, 1), (GlobalValue.FirstRun, GlobalValue.MusicHandler, GlobalValue.SoundHandler));
            // Copied while the first host is alive, to be compared with what the second launch
            // reads.
            afterFirst = new[] { GlobalValue.SaveMapData, GlobalValue.SaveWeaponsData, GlobalValue.SaveCharactersData };
            Assert.Equal(new[] { ShippedDocuments.Campaign(), ShippedDocuments.Weapons(), ShippedDocuments.Characters() }, afterFirst);
        }
        using var second = Launch(store, out var content);
        Assert.Equal(afterFirst, new[] { GlobalValue.SaveMapData, GlobalValue.SaveWeaponsData, GlobalValue.SaveCharactersData });
        Assert.Equal((1, 1, 1), (GlobalValue.FirstRun, GlobalValue.MusicHandler, GlobalValue.SoundHandler));
        Assert.Equal("Harbor District", content.Campaign.maps[0].name); // names come from the asset on later runs
    }

    [Fact]
    public void HubCarriesTheSharedManagersUnderItsTag()
    {
        using var host = Launch(new KeptStore(), out var content);
        var hub = SceneObject.FindWithTag("MainScripts");
        Assert.NotNull(hub);
        Assert.NotNull(hub.GetComponent<ScreenManager>());
        Assert.NotNull(hub.GetComponent<CoinManager>());
        Assert.NotNull(hub.GetComponent<DiamondManager>());
        var controller = hub.GetComponent<EventHandlerMaps>();
        Assert.Same(content.Campaign, controller!.mapsData);
        Assert.Same(content.Campaign.maps[0].missionGroups[0].missions[0], controller.ActiveMission);
        // Finds the object by a component instead of the tag, which shows that the managers sit on
        // one object.
        Assert.Same(controller, Objects.FindFirst<ScreenManager>()!.GetComponent<EventHandlerMaps>());
    }

    [Fact]
    public void BuilderTakesExtraManagersOnTheSameObject()
    {
        using var host = new EngineHost(throwOnLoggedException: true);
        // The callback receives the hub object itself, so the added manager must end up under the
        // same tag.
        host.World.Scenes.Register("Hub", () => HubBuilder.Build(GameContent.CreateShipped(), hub => hub.AddComponent<CountingManager>()));
        host.Boot("Hub");
        Assert.Same(SceneObject.FindWithTag("MainScripts"), CountingManager.Instance.GameObject);
    }

    [Fact]
    public void MarkingEveryMissionOfTheFirstRegionOpensTheSecondOnTheNextLaunch()
    {
        var store = new KeptStore();
        using (var first = Launch(store, out var content))
        {
            // Nothing is saved explicitly here. The second launch creates new content, so the
            // unlocked region can reach it only through the store.
            foreach (var mission in content.Campaign.maps[0].missionGroups.SelectMany(g => g.missions))
                content.Campaign.MarkMissionCompleted(mission);
        }
        using var second = Launch(store, out var reopened);
        var controller = EventHandlerMaps.Instance;
        Assert.True(reopened.Campaign.maps[1].unlock);
        // The selection has moved on as well: the newly opened region is active, starting at its
        // first mission.
        Assert.Same(reopened.Campaign.maps[1], controller.ActiveMap);
        Assert.Same(reopened.Campaign.maps[1].missionGroups[0].missions[0], controller.ActiveMission);
    }
}
