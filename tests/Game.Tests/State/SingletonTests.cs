/*
 * Checks who holds a singleton manager's role as scenes come and go, and which objects outlive
 * their scene. Tests register scenes as builder callbacks, boot one, then load another and step
 * the host so that the change of scene can finish. CountingManager notes at each creation whether
 * it arrived as a duplicate, so the tests can assert the order of events as well as the final
 * state. The last tests cover DonotDestroy, which keeps a whole object, and Initializer, which
 * replaces a kept root.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Scenes;
using Longshot.Game.State;

namespace Longshot.Game.Tests.State;

public class SingletonTests : IDisposable
{
    private readonly EngineHost host = new(throwOnLoggedException: true);

    /// <summary>
    /// The list is static and outlives the host, so entries from an earlier test would spoil the
    /// exact sequences asserted below.
    /// </summary>
    public SingletonTests() => CountingManager.CreatedAsDuplicate.Clear();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Builds a new manager each time the scene is loaded. The object's name carries the scene's
    /// name, so a test can tell whose manager holds the role.
    /// </summary>
    private void RegisterSceneWithManager(string name, bool dontDestroy) =>
        host.World.Scenes.Register(name, () =>
            new SceneObject($"{name} managers").AddComponent<CountingManager>(m => m.dontDestroy = dontDestroy));

    [Fact]
    public void InstanceWithNothingInTheScenesCreatesAnObjectNamedAfterTheType()
    {
        host.World.Scenes.Register("Empty", () => { });
        host.Boot("Empty");
        // No object in the scene carries the component, so this read has to create one; the second
        // read must return it again and not add another.
        var first = ScreenManager.Instance;
        Assert.Equal("ScreenManager", first.GameObject.Name);
        Assert.Same(first, ScreenManager.Instance);
        Assert.Equal(Screens.Splash, first.screens);
        Assert.Single(Objects.FindAll<ScreenManager>());
    }

    [Fact]
    public void InstanceFindsTheSceneInstance()
    {
        RegisterSceneWithManager("Menu", dontDestroy: false);
        host.Boot("Menu");
        Assert.Equal("Menu managers", CountingManager.Instance.GameObject.Name);
        Assert.Equal(new[] { false }, CountingManager.CreatedAsDuplicate);
    }

    [Fact]
    public void SurvivorKeepsServingAndTheNewcomerOfALoadedSceneIsDestroyed()
    {
        RegisterSceneWithManager("Menu", dontDestroy: true);
        RegisterSceneWithManager("GamePlay", dontDestroy: false);
        host.Boot("Menu");
        var survivor = CountingManager.Instance;

        SceneManager.LoadScene("GamePlay");
        host.Step();
        host.Step();

        Assert.Same(survivor, CountingManager.Instance);
        Assert.Single(Objects.FindAll<CountingManager>());
        // The newcomer's whole object is gone, not just its component. The record below has one
        // entry per creation, in order: Menu's manager was first, GamePlay's found the role taken.
        Assert.Null(SceneObject.Find("GamePlay managers"));
        Assert.Equal(new[] { false, true }, CountingManager.CreatedAsDuplicate);
        // The survivor has left "Menu" for the world's Survivors scene, so it does not go when
        // "Menu" is unloaded.
        Assert.Equal(host.World.Survivors, survivor.GameObject.Scene);
    }

    [Fact]
    public void ManagerWithoutTheMarkDiesWithItsSceneAndTheNextSceneOwnsTheRole()
    {
        RegisterSceneWithManager("Menu", dontDestroy: false);
        RegisterSceneWithManager("GamePlay", dontDestroy: false);
        host.Boot("Menu");
        var menuManager = CountingManager.Instance;

        SceneManager.LoadScene("GamePlay");
        host.Step();
        host.Step();

        // The variable still holds a reference; its conversion to bool tells whether the engine
        // object is alive, so false means destroyed.
        Assert.False(menuManager);
        Assert.Equal("GamePlay managers", CountingManager.Instance.GameObject.Name);
        // Neither manager was a duplicate: the role was free again by the time GamePlay's manager
        // ran its creation step.
        Assert.Equal(new[] { false, false }, CountingManager.CreatedAsDuplicate);
    }

    [Fact]
    public void DontDestroyDetachesFromTheParent()
    {
        host.World.Scenes.Register("Menu", () =>
        {
            var root = new SceneObject("root");
            var child = new SceneObject("child");
            // The parent is set before the manager is added, so the manager starts as a child and
            // has to detach itself; left under the root, it would share the root's end.
            child.Transform.SetParent(root.Transform);
            child.AddComponent<CountingManager>(m => m.dontDestroy = true);
        });
        host.Boot("Menu");
        Assert.Null(CountingManager.Instance.Transform.Parent);
    }

    [Fact]
    public void InstanceFoundBeforeItsCreationStepKeepsItsRegistration()
    {
        host.World.Scenes.Register("Empty", () => { });
        host.Boot("Empty");
        // Build holds back creation steps until the callback ends. The lookup inside therefore
        // registers the manager early, and its own step must then recognise itself as the holder
        // instead of destroying itself as a duplicate.
        var early = Objects.Build(() =>
        {
            var holder = new SceneObject("holder");
            var manager = holder.AddComponent<CountingManager>();
            Assert.Same(manager, CountingManager.Instance); // looked up before its own creation step
            return manager;
        });
        host.Step();
        Assert.True(early);
        Assert.Equal(new[] { false }, CountingManager.CreatedAsDuplicate);
        Assert.True(early.RegisteredWhenOwnStepRan);
    }

    [Fact]
    public void DonotDestroyKeepsItsObjectFromTheFirstFrame()
    {
        host.World.Scenes.Register("A", () =>
        {
            new SceneObject("keeper").AddComponent<DonotDestroy>();
            new SceneObject("left behind");
        });
        host.World.Scenes.Register("B", () => new SceneObject("of B"));
        host.Boot("A");
        // Gives DonotDestroy its first frame before the load. "left behind" lacks the component
        // and is the control showing that other objects of "A" do go.
        host.Step();
        SceneManager.LoadScene("B");
        host.Step();
        Assert.Equal("B", SceneManager.ActiveSceneName);
        Assert.NotNull(SceneObject.Find("of B"));
        Assert.Null(SceneObject.Find("left behind"));
        Assert.NotNull(SceneObject.Find("keeper"));
    }

    [Fact]
    public void InitializerReplacesTheSurvivingMenuRootOnEveryVisit()
    {
        var template = new ObjectTemplate("menu root", () =>
        {
            var root = new SceneObject("menu root");
            root.AddComponent<DonotDestroy>();
            var manager = new SceneObject("manager");
            manager.Transform.SetParent(root.Transform);
            // The manager has no mark of its own, so it lives only as long as the root that
            // carries it.
            manager.AddComponent<CountingManager>();
            return root;
        });
        host.World.Scenes.Register("Menu", () =>
            new SceneObject("initializer").AddComponent<Initializer>(i => i.mainParent = template));
        host.World.Scenes.Register("Other", () => { });
        host.Boot("Menu");
        host.Step(2);
        var firstRoot = SceneObject.Find(Initializer.MainParentName);
        Assert.NotNull(firstRoot);
        var firstManager = CountingManager.Instance;

        SceneManager.LoadScene("Other");
        host.Step();
        // The root has to be alive here, or its absence after the second visit would say nothing
        // about Initializer.
        Assert.True(firstRoot);
        SceneManager.LoadScene("Menu");
        host.Step(3);

        // Counted by name over all objects, because Find returns a single object and would hide a
        // second root.
        var roots = host.World.Objects.Where(o => o.Name == Initializer.MainParentName).ToList();
        Assert.Single(roots);
        Assert.False(firstRoot);
        Assert.NotSame(firstRoot, roots[0]);
        // The fresh root's manager took the role over from the old one, which went with its root.
        Assert.False(firstManager);
        Assert.Same(roots[0], CountingManager.Instance.Transform.Parent!.GameObject);
        Assert.Single(Objects.FindAll<CountingManager>());
    }
}
