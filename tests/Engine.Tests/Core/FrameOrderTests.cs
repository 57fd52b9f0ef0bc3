/*
 * Builds a small scene with a trigger, a body and a default button, then steps an engine host
 * frame by frame and compares a shared journal of callbacks with an expected list. BuildScene is
 * used twice: as a registered scene that is booted, and from inside a running update. The probes
 * add " before Start" to a callback that comes too early, so an exact match proves both the order
 * and that Start came first.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Input;
using Longshot.Engine.Physics;
using Longshot.Engine.Tests.Ui;
using Longshot.Engine.Ui;

namespace Longshot.Engine.Tests.Core;

/// <summary>What reaches an object in the first frame after it was created, and in what order.</summary>
public class FrameOrderTests : IDisposable
{
    private readonly EngineHost host = new(throwOnLoggedException: true);
    private readonly List<string> journal = new();

    public void Dispose() => host.Dispose();

    /// <summary>A trigger volume with an overlapping body already inside it, and a default button, each with a probe.</summary>
    private void BuildScene()
    {
        var volume = new SceneObject("volume");
        volume.AddComponent<FirstFrameProbe>(p => p.Journal = journal);
        volume.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(2); });

        var walker = new SceneObject("walker");
        walker.AddComponent<Body>(b => b.IsKinematic = true);
        walker.AddComponent<SphereCollider>(s => s.Radius = 0.5f);

        var canvas = UiScene.Canvas();
        var window = canvas.GameObject.AddComponent<FirstFrameProbe>(p => p.Journal = journal);
        var ok = UiScene.Button(canvas, "ok", 0, 0);
        // Enter is routed to the default button, so the tests can click it with a key and need no
        // pointer position.
        ok.IsDefault = true;
        ok.OnClick.AddListener(window.OnSubmitClick);
    }

    [Fact]
    public void ObjectsOfANewSceneStartBeforeTheFirstFramesTriggerAndSubmitReachThem()
    {
        host.World.Scenes.Register("first", BuildScene);
        host.Boot("first");
        host.Input.SetKey(Key.Enter, true);
        host.Step();
        Assert.Equal(new[] { "volume.Start", "canvas.Start", "canvas.Click", "volume.Enter" }, journal);
    }

    [Fact]
    public void ObjectsCreatedDuringAFrameStartBeforeTheNextFramesCallbacks()
    {
        bool built = false;
        new SceneObject("builder").AddComponent<Recorder>().OnUpdate = _ =>
        {
            // Without this guard the second step would build another scene and double the journal
            // entries.
            if (built) return;
            built = true;
            Objects.Build(() => { BuildScene(); return 0; });
        };
        host.Step(); // the objects appear in this frame's per-frame pass
        // Built in the middle of the frame, the objects have run nothing yet; their Start waits
        // for the next step.
        Assert.Empty(journal);
        host.Input.SetKey(Key.Enter, true);
        host.Step();
        Assert.Equal(new[] { "volume.Start", "canvas.Start", "canvas.Click", "volume.Enter" }, journal);
    }

    [Fact]
    public void AnObjectDestroyedInUpdateStillHasItsLateUpdateThatFrameAndIsGoneAfterIt()
    {
        var doomed = new SceneObject("doomed").AddComponent<Recorder>(r => r.Journal = journal);
        bool kill = false;
        new SceneObject("killer").AddComponent<Recorder>().OnUpdate = _ =>
        {
            if (kill) Objects.Destroy(doomed.GameObject);
        };
        host.Step();
        // Drops the entries of creation and the first frame, leaving those of the frame that
        // destroys.
        journal.Clear();
        kill = true;
        host.Step();
        Assert.Equal(new[] { "doomed.Update", "doomed.LateUpdate", "doomed.OnDisable", "doomed.OnDestroy" }, journal);
        host.Step();
        Assert.Equal(4, journal.Count);
    }

    [Fact]
    public void AHostWithoutAStepOfItsOwnRunsSixtyFramesASecond()
    {
        using var plain = new EngineHost();
        plain.Step(60);
        // 60 steps of 1/60 s make 1.0 s, compared to six decimals because the steps are summed in
        // floating point.
        Assert.Equal(1.0, plain.World.Clock.UnscaledTimeExact, 6);
    }
}
