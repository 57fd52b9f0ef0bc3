/*
 * Loads tiny registered scenes and checks when the switch between them happens and what lives
 * through it. Each scene holds one object with a Recorder, which writes its lifecycle calls into
 * the shared journal. A load is only a request: the old scene finishes its frame, and the new one
 * is there after the next host.Step. For that reason the tests step once between asking for a
 * scene and looking at it.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Scenes;
using Longshot.Engine.Tests.Core;

namespace Longshot.Engine.Tests.Scenes;

public class SceneLoadingTests : IDisposable
{
    private readonly EngineHost host = new(throwOnLoggedException: true);
    private readonly List<string> journal = new();

    public SceneLoadingTests()
    {
        // The builder is registered but not run here. Loading the scene calls it, so each load
        // produces new objects.
        host.World.Scenes.Register("A", () => new SceneObject("a").AddComponent<Recorder>(r => r.Journal = journal));
        host.World.Scenes.Register("B", () => new SceneObject("b").AddComponent<Recorder>(r => r.Journal = journal));
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void LoadRequestedInHandlerTakesEffectAfterFrameAndLaterStatementsRun()
    {
        host.Boot("A");
        bool after = false;
        // The request is made from inside an update, where a switch on the spot would destroy the
        // very object whose handler is running.
        Objects.FindFirst<Recorder>()!.OnUpdate = _ =>
        {
            SceneManager.LoadScene("B");
            after = true;
            journal.Add("after load request");
        };
        host.Step();
        Assert.True(after);
        Assert.Equal("B", SceneManager.ActiveSceneName);
        int request = journal.IndexOf("after load request");
        Assert.True(request < journal.IndexOf("a.LateUpdate"), "the frame finishes before the switch");
        // The old scene is torn down before the new one wakes, so their objects do not meet.
        Assert.True(journal.IndexOf("a.OnDestroy") < journal.IndexOf("b.Awake"));
        Assert.Null(SceneObject.Find("a"));
        Assert.NotNull(SceneObject.Find("b"));
    }

    [Fact]
    public void AsyncLoadHoldsAtExactlyNinetyPercentUntilAllowed()
    {
        host.Boot("A");
        var op = SceneManager.LoadSceneAsync("B");
        // Set before the first step, since the load could otherwise complete on its own.
        op.AllowSceneActivation = false;
        var seen = new List<float>();
        for (int i = 0; i < 10; i++)
        {
            host.Step();
            seen.Add(op.Progress);
        }
        // Exact equality is intended: code that waits for activation commonly compares progress
        // with 0.9.
        Assert.Equal(0.9f, op.Progress);
        // The earlier values may climb in any way but must not pass 0.9 while activation is held
        // back.
        Assert.All(seen, p => Assert.InRange(p, 0f, 0.9f));
        Assert.False(op.IsDone);
        Assert.Equal("A", SceneManager.ActiveSceneName);
        op.AllowSceneActivation = true;
        // Once allowed, a single frame completes the operation and switches the scene.
        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("B", SceneManager.ActiveSceneName);
    }

    [Fact]
    public void ReloadingActiveSceneByNameBuildsItAfresh()
    {
        host.Boot("A");
        var first = SceneObject.Find("a");
        SceneManager.LoadScene(SceneManager.ActiveSceneName);
        host.Step();
        var second = SceneObject.Find("a");
        Assert.NotNull(second);
        // A scene object converts to false once it is destroyed, although the variable still
        // refers to it. Assert.Null would fail here.
        Assert.False(first);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void SurvivorsOutliveSceneLoadsAndOthersAreDestroyed()
    {
        host.Boot("A");
        var keeper = new SceneObject("keeper");
        var child = new SceneObject("child");
        child.Transform.SetParent(keeper.Transform);
        // Only the parent is marked, after the child was attached. The child has to follow it into
        // the survivors' scene.
        keeper.KeepAcrossSceneLoads();
        SceneManager.LoadScene("B");
        host.Step();
        Assert.True(keeper);
        Assert.True(child);
        Assert.Same(host.World.Survivors, child.Scene);
        Assert.Null(SceneObject.Find("a"));
    }

    [Fact]
    public void UnknownSceneNameFailsInTheCaller()
    {
        // The exception comes from the call itself, not from the end of the frame, where the
        // caller would no longer be on the stack.
        var ex = Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("Nowhere"));
        Assert.Contains("Nowhere", ex.Message);
    }
}
