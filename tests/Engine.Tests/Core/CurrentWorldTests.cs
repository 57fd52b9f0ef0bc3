/*
 * Checks that the current world belongs to a flow of execution and not to the whole process. The
 * tests run two hosts side by side, nest one world inside another, and look from flows that have
 * cleared the world or never inherited it. Creating an EngineHost makes its world current, which
 * is why the static GameTime and World calls need no host argument.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Time;

namespace Longshot.Engine.Tests.Core;

/// <summary>Each flow of execution (a test, a thread it starts) sees the world it made current, and only that one.</summary>
public class CurrentWorldTests
{
    [Fact]
    public async Task WorldsOnTwoThreadsEachSeeTheirOwnTimeAndObjects()
    {
        using var start = new Barrier(2);
        (float Time, int Objects) Run(float scale, int objects) // both hosts exist and step at once
        {
            using var host = new EngineHost(throwOnLoggedException: true);
            GameTime.TimeScale = scale;
            for (int i = 0; i < objects; i++) _ = new SceneObject($"o{i}");
            // Neither thread steps until both have set their scale and created their objects, so
            // shared state would show up in the results.
            start.SignalAndWait();
            for (int frame = 0; frame < 60; frame++)
            {
                host.Step();
                Thread.Yield();
            }
            return (GameTime.Time, World.Current.Objects.Count);
        }
        var runs = await Task.WhenAll(Task.Run(() => Run(0.5f, 3)), Task.Run(() => Run(2f, 7)));
        // 60 steps of 1/60 s make one second, scaled to 0.5 here and 2 below; rounding absorbs the
        // float error of the sum.
        Assert.Equal((0.5f, 3), (MathF.Round(runs[0].Time, 3), runs[0].Objects));
        Assert.Equal((2f, 7), (MathF.Round(runs[1].Time, 3), runs[1].Objects));
    }

    [Fact]
    public void ScopeMakesAWorldCurrentAndPutsBackTheOneBefore()
    {
        using var outer = new EngineHost();
        using var inner = new World();
        using (inner.MakeCurrent())
        {
            Assert.Same(inner, World.Current);
        }
        Assert.Same(outer.World, World.Current);
    }

    [Fact]
    public async Task FlowWithoutAWorldSeesNoneWhileOthersRun()
    {
        using var other = new EngineHost();
        bool clearedSeesOne = await Task.Run(() =>
        {
            // Clearing affects only this task's flow; the caller still sees its own world at the
            // end.
            World.SetCurrent(null);
            return World.HasCurrent;
        });
        Task<bool> unrelated;
        // Task.Run normally carries the caller's context along, and with it the current world.
        // Flow is restored before the await, as that must happen on the thread that suppressed it.
        using (ExecutionContext.SuppressFlow()) unrelated = Task.Run(() => World.HasCurrent); // as a thread of its own
        Assert.False(clearedSeesOne);
        Assert.False(await unrelated);
        Assert.Same(other.World, World.Current);
    }
}
