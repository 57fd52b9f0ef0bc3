/*
 * Checks delayed calls and routines against a clock that moves 0.1 s per frame, so a number of
 * steps stands for an exact game time. Worker supplies the routines and writes what it did, with
 * the time where that matters, into its Done list. The tests start work on a worker, step the host
 * and compare the list. Work started by StartRoutine runs up to its first wait at once, which is
 * why some lists are filled before any step.
 */
using System.Collections;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Routines;
using Longshot.Engine.Time;

namespace Longshot.Engine.Tests.Routines;

public class TimedWorkTests : IDisposable
{
    private readonly EngineHost host = new(fixedStep: 0.1f, throwOnLoggedException: true);

    public void Dispose() => host.Dispose();

    private sealed class Worker : Behaviour
    {
        public readonly List<string> Done = new();

        /// <summary>
        /// Invoked by name through Invoke. One decimal hides the rounding error that adding up 0.1
        /// builds up.
        /// </summary>
        public void Fire() => Done.Add($"fire@{GameTime.Time:0.0}");

        public IEnumerator Wait(float seconds)
        {
            yield return new WaitForSeconds(seconds);
            Done.Add($"waited@{GameTime.Time:0.0}");
        }

        public IEnumerator Outer()
        {
            Done.Add("outer start");
            // Yielding another enumerator makes the outer routine wait until that one has run to
            // its end.
            yield return Inner();
            Done.Add("outer end");
        }

        private IEnumerator Inner()
        {
            yield return null;
            Done.Add("inner");
        }

        public IEnumerator Forever()
        {
            while (true)
            {
                // The tick comes before the yield, so starting the routine already adds one and
                // each frame adds another.
                Done.Add("tick");
                yield return null;
            }
        }
    }

    private Worker MakeWorker() => new SceneObject("w").AddComponent<Worker>();

    [Fact]
    public void DelayedCallRunsAfterItsDelayAndCanBeCancelled()
    {
        var w = MakeWorker();
        w.Invoke(nameof(Worker.Fire), 1f);
        Assert.True(w.IsInvoking(nameof(Worker.Fire)));
        // Nine frames reach 0.9 s, just short of the delay, and the tenth reaches 1.0 s.
        host.Step(9);
        Assert.Empty(w.Done);
        host.Step(1);
        Assert.Equal(new[] { "fire@1.0" }, w.Done);
        Assert.False(w.IsInvoking(nameof(Worker.Fire)));

        w.Invoke(nameof(Worker.Fire), 0.5f);
        w.CancelInvoke(nameof(Worker.Fire));
        // A full second is twice the cancelled delay, so a call that had survived would have added
        // a second entry.
        host.Step(10);
        Assert.Single(w.Done);
    }

    [Fact]
    public void WaitsAndDelayedCallsStandStillAtTimeScaleZeroWhileUnscaledTimeRuns()
    {
        var w = MakeWorker();
        w.Invoke(nameof(Worker.Fire), 0.5f);
        w.StartRoutine(w.Wait(0.5f));
        host.Step(2);
        GameTime.TimeScale = 0f;
        float unscaledBefore = GameTime.UnscaledTime;
        // The 100 frames add 10 s of unscaled time but nothing to game time, which stays at the
        // 0.2 s of the first two frames.
        host.Step(100);
        Assert.Empty(w.Done);
        Assert.Equal(0.2f, GameTime.Time, 3);
        Assert.True(GameTime.UnscaledTime - unscaledBefore > 9.9f);
        GameTime.TimeScale = 1f;
        host.Step(3);
        // Both fall due at 0.5 s, three frames after the clock resumes. The routine comes first
        // although the delayed call was set up before it.
        Assert.Equal(new[] { "waited@0.5", "fire@0.5" }, w.Done);
    }

    [Fact]
    public void NestedRoutinesRunInOrderAndRoutineCanWaitForAnother()
    {
        var w = MakeWorker();
        w.StartRoutine(w.Outer());
        Assert.Equal(new[] { "outer start" }, w.Done);
        host.Step();
        // One frame is enough: Inner reached its yield during StartRoutine, and the outer routine
        // goes on in the same frame in which Inner ends.
        Assert.Equal(new[] { "outer start", "inner", "outer end" }, w.Done);
    }

    [Fact]
    public void RoutinesStopWhenObjectIsDeactivatedOrDestroyed()
    {
        var w = MakeWorker();
        w.StartRoutine(w.Forever());
        host.Step(2);
        // One tick at the start and one for each of the two frames.
        Assert.Equal(3, w.Done.Count);
        w.GameObject.SetActive(false);
        // Activating the object again does not bring the routine back, so the count stays at 3
        // over the next frames.
        w.GameObject.SetActive(true);
        host.Step(2);
        Assert.Equal(3, w.Done.Count);

        w.StartRoutine(w.Forever());
        Objects.Destroy(w.GameObject);
        host.Step(3);
        Assert.Equal(5, w.Done.Count); // one more tick in the frame whose end destroys the object
    }

    [Fact]
    public void DelayedCallOfDestroyedComponentIsDropped()
    {
        var w = MakeWorker();
        w.Invoke(nameof(Worker.Fire), 0.2f);
        // The component goes at the end of the first frame, at 0.1 s, before the call is due at
        // 0.2 s.
        Objects.Destroy(w);
        host.Step(5);
        Assert.Empty(w.Done);
    }

    [Fact]
    public void NegativeTimeScaleIsRefused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => GameTime.TimeScale = -1f);
}
