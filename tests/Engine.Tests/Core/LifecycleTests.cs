/*
 * Checks when behaviours receive their callbacks as objects are created, switched off and on, and
 * destroyed. Recorders write "name.Callback" entries into one shared journal, which the tests
 * clear before the phase of interest and then compare, so a surplus callback fails an exact list
 * just as a missing one does. Time passes only through host.Step, while activation callbacks
 * arrive inside the SetActive call itself. The host turns logged exceptions into failures unless a
 * test switches that off.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;

namespace Longshot.Engine.Tests.Core;

public class LifecycleTests : IDisposable
{
    private readonly EngineHost host = new(throwOnLoggedException: true);
    private readonly List<string> journal = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Parent and active state are set before the component is added, so an inactive object never
    /// counts as active when its recorder arrives. The journal is handed over in the configure
    /// callback, early enough for the Awake entry to land in it.
    /// </summary>
    private Recorder Make(string name, SceneObject? parent = null, bool active = true)
    {
        var obj = new SceneObject(name);
        if (parent != null) obj.Transform.SetParent(parent.Transform);
        if (!active) obj.SetActive(false);
        return obj.AddComponent<Recorder>(r => r.Journal = journal);
    }

    [Fact]
    public void TemplateTreeAwakensAfterBuildThenStartsBeforeFirstUpdate()
    {
        var template = new ObjectTemplate("pair", () =>
        {
            var a = new SceneObject("a");
            a.AddComponent<Recorder>(r => r.Journal = journal);
            var b = new SceneObject("b");
            b.Transform.SetParent(a.Transform);
            b.AddComponent<Recorder>(r => r.Journal = journal);
            journal.Add("built");
            return a;
        });
        Objects.Instantiate(template);
        // "built" comes first because Awake is held back until the whole tree exists, so a
        // behaviour can find its children in Awake. Each object then gets Awake and OnEnable
        // together, parent before child.
        Assert.Equal(new[] { "built", "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable" }, journal);
        journal.Clear();
        host.Step();
        // Each pass covers all objects before the next begins: both Starts, both Updates, then
        // both LateUpdates.
        Assert.Equal(new[] { "a.Start", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate" }, journal);
    }

    [Fact]
    public void DeactivatingParentDisablesChildrenAndReactivatingEnablesWithoutSecondAwake()
    {
        var parent = Make("p");
        var child = Make("c", parent.GameObject);
        host.Step();
        journal.Clear();
        parent.GameObject.SetActive(false);
        // No step lies between the call and this check, so the callbacks ran within SetActive, and
        // the child was disabled through its parent alone.
        Assert.Equal(new[] { "p.OnDisable", "c.OnDisable" }, journal);
        Assert.False(child.IsActiveAndEnabled);
        journal.Clear();
        host.Step();
        Assert.Empty(journal);
        parent.GameObject.SetActive(true);
        Assert.Equal(new[] { "p.OnEnable", "c.OnEnable" }, journal);
    }

    [Fact]
    public void ObjectCreatedInactiveAwakensOnFirstActivation()
    {
        var r = Make("late", active: false);
        host.Step();
        // Not even Awake runs while the object is inactive; the whole sequence is saved for the
        // first activation.
        Assert.Empty(journal);
        r.GameObject.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "late.Awake", "late.OnEnable", "late.Start", "late.Update", "late.LateUpdate" }, journal);
    }

    [Fact]
    public void DestroyTakesEffectAtEndOfFrame()
    {
        var victim = Make("v");
        bool aliveInSameFrame = false;
        var killer = Make("k");
        killer.OnUpdate = _ =>
        {
            Objects.Destroy(victim.GameObject);
            aliveInSameFrame = victim.GameObject; // still present until the frame ends
        };
        host.Step();
        Assert.True(aliveInSameFrame);
        // The variable still refers to the destroyed object, yet it compares equal to null, and
        // the component converts to false.
        Assert.True(victim.GameObject == null);
        Assert.False(victim);
        Assert.Contains("v.OnDisable", journal);
        Assert.Equal("v.OnDestroy", journal.Last(e => e.StartsWith("v.")));
        Assert.Null(SceneObject.Find("v"));
        journal.Clear();
        host.Step();
        Assert.DoesNotContain(journal, e => e.StartsWith("v."));
    }

    [Fact]
    public void DelayedDestroyWaitsInGameTime()
    {
        var r = Make("timed");
        Objects.Destroy(r.GameObject, 1f);
        // At 60 frames a second, 59 steps are about 0.98 s, just short of the delay; two more
        // reach about 1.02 s, which leaves room for rounding at exactly 60.
        host.Step(59);
        Assert.True(r.GameObject);
        host.Step(2);
        Assert.False(r.GameObject);
    }

    [Fact]
    public void HandlerExceptionIsLoggedWithNamesAndFrameGoesOn()
    {
        // The host was created to throw on logged exceptions, which would end the step here before
        // the log could be examined.
        host.ThrowOnLoggedException = false;
        var bad = Make("bad");
        bad.OnUpdate = _ => throw new InvalidOperationException("boom");
        // Created after the faulty one, so its Update comes later in the same pass and shows that
        // the pass continued.
        var good = Make("good");
        host.Step();
        Assert.Contains("good.Update", journal);
        var entry = Assert.Single(host.Log.Entries, e => e.Level == Services.LogLevel.Exception);
        Assert.Contains("Recorder.Update on 'bad'", entry.Text);
        Assert.Contains("boom", entry.Text);
    }

    [Fact]
    public void LoggedExceptionFailsStepWhenAsked()
    {
        Make("bad").OnUpdate = _ => throw new InvalidOperationException("boom");
        var ex = Assert.Throws<InvalidOperationException>(() => host.Step());
        Assert.Contains("boom", ex.Message);
    }

    [Fact]
    public void DisablingComponentStopsUpdatesButKeepsObjectActive()
    {
        var r = Make("r");
        host.Step();
        journal.Clear();
        r.Enabled = false;
        host.Step();
        Assert.Equal(new[] { "r.OnDisable" }, journal);
    }

    [Fact]
    public void FindsByTypeNameAndTagSkipInactiveObjects()
    {
        var r = Make("x");
        r.GameObject.Tag = "MainScripts";
        Assert.Same(r, Objects.FindFirst<Recorder>());
        Assert.Same(r.GameObject, SceneObject.Find("x"));
        Assert.Same(r.GameObject, SceneObject.FindWithTag("MainScripts"));
        r.GameObject.SetActive(false);
        Assert.Null(Objects.FindFirst<Recorder>());
        // The object still exists and can be found on request; deactivation only hides it from the
        // default search.
        Assert.Same(r, Objects.FindFirst<Recorder>(includeInactive: true));
        Assert.Null(SceneObject.FindWithTag("MainScripts"));
    }

    [Fact]
    public void ObjectThatDestroysItselfWhileTheSceneIsBuiltIsGoneBeforeTheFirstFrameAndNeverStarts()
    {
        host.World.Scenes.Register("s", () =>
        {
            Make("keeper");
            // The handler can be set after Make returns because Awake waits until the scene has
            // been built.
            Make("copy").OnAwake = r => Objects.Destroy(r.GameObject);
            var doomedChild = Make("child", Make("parent").GameObject);
            // Destroys the parent by way of its child, so the child must go along with it.
            Objects.Destroy(doomedChild.GameObject.Transform.Parent!.GameObject);
        });
        host.Boot("s");

        Assert.Null(SceneObject.Find("copy"));
        Assert.Null(SceneObject.Find("parent"));
        Assert.Contains("copy.Awake", journal);     // its own creation step still ran
        Assert.Contains("copy.OnDestroy", journal);
        journal.Clear();
        host.Step(2);
        // Two steps give one Start but two Updates, and the destroyed copy, parent and child add
        // nothing.
        Assert.Equal(new[] { "keeper.Start", "keeper.Update", "keeper.LateUpdate", "keeper.Update", "keeper.LateUpdate" }, journal);
    }

    [Fact]
    public void ObjectWhoseDestructionIsPendingGetsNoFirstFrameOrUpdateBeforeItGoes()
    {
        // Here the copy is created while a frame is running, not during a scene build, and is
        // marked for destruction before its own Start is due.
        Make("spawner").OnStart = _ =>
        {
            var copy = Make("copy");
            Objects.Destroy(copy.GameObject); // as a duplicate singleton does in its creation step
        };
        host.Step();

        Assert.DoesNotContain("copy.Start", journal);
        Assert.DoesNotContain("copy.Update", journal);
        Assert.Equal("copy.OnDestroy", journal.Last(e => e.StartsWith("copy.")));
        Assert.Null(SceneObject.Find("copy"));
    }

    [Fact]
    public void ABehaviourDestroyedAloneLeavesItsObjectAndItsPendingWorkDiesWithIt()
    {
        var keeper = Make("keeper");
        var obj = keeper.GameObject;
        var doomed = obj.AddComponent<Pinger>(p => p.Journal = journal);
        host.Step();
        doomed.StartRoutine(doomed.Tick());
        // Due after half a second, about 30 frames, so the call is still pending when the
        // component is destroyed one step later.
        doomed.Invoke(nameof(Pinger.Ping), 0.5f);
        host.Step();
        int ticks = doomed.Ticks;
        journal.Clear();
        // Passing the component instead of its GameObject removes only that behaviour; the
        // recorder beside it keeps updating.
        Objects.Destroy(doomed);
        // One second takes the clock well past the moment Ping was due, so a count of zero shows
        // that the call was dropped, not merely late.
        host.Step(60);
        Assert.Equal(new[] { "pinger.OnDisable", "pinger.OnDestroy" }, journal.Where(j => j.StartsWith("pinger")));
        Assert.True(doomed.IsDestroyed);
        Assert.Null(obj.GetComponent<Pinger>());
        Assert.Same(keeper, obj.GetComponent<Recorder>());
        Assert.True(keeper.IsActiveAndEnabled);
        Assert.Contains("keeper.Update", journal);
        Assert.InRange(doomed.Ticks, ticks, ticks + 1); // at most the frame it was destroyed in
        Assert.Equal(0, doomed.Pings);
    }

    [Fact]
    public void ADestroyedChildIsNoLongerAChildOfItsParent()
    {
        var parent = Make("parent").GameObject;
        var child = Make("child", parent).GameObject;
        host.Step();
        Objects.Destroy(child);
        host.Step();
        // The parent's list must lose the entry by the end of the frame, or code walking the
        // children would meet a destroyed object.
        Assert.Empty(parent.Transform.Children);
        Assert.True(child.IsDestroyed);
    }
}
