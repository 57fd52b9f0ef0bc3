/*
 * Checks how a transform converts between local and world placement, where its axes point, and
 * what reparenting preserves. xUnit builds a new instance per test and disposes it, so each test
 * has its own engine host. Results go through Near, since rotation maths leaves small rounding
 * errors that exact equality would reject.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;

namespace Longshot.Engine.Tests.Core;

public class TransformTests : IDisposable
{
    private readonly EngineHost host = new();

    public void Dispose() => host.Dispose();

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void ChildWorldPlacementFollowsRotatedScaledParent()
    {
        var parent = new SceneObject("p").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.Rotation = Transform.Euler(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("c").Transform;
        child.SetParent(parent, worldPositionStays: false);
        child.LocalPosition = new Vector3(1, 0, 0);
        // Yaw 90 degrees turns +X to -Z.
        Near(new Vector3(10, 0, -2), child.Position);
        Near(new Vector3(1, 0, 0), parent.InverseTransformPoint(child.Position));
        // The world offset from the parent is (0, 4, 0); yaw leaves Y alone and scale 2 halves it,
        // giving local (0, 2, 0).
        child.Position = new Vector3(10, 4, 0);
        Near(new Vector3(0, 2, 0), child.LocalPosition);
    }

    [Fact]
    public void AxesAndLookAt()
    {
        var t = new SceneObject("t").Transform;
        Near(new Vector3(0, 0, -1), t.Forward);
        Near(Vector3.UnitX, t.Right);
        Near(Vector3.UnitY, t.Up);
        t.LookAt(new Vector3(5, 0, 0));
        Near(Vector3.UnitX, t.Forward);
        Near(Vector3.UnitY, t.Up);
    }

    [Fact]
    public void ReparentingKeepsWorldPlacementByDefault()
    {
        var a = new SceneObject("a").Transform;
        a.Position = new Vector3(1, 2, 3);
        var b = new SceneObject("b").Transform;
        b.Position = new Vector3(-4, 0, 1);
        b.Rotation = Transform.Euler(0, 45, 0);
        a.SetParent(b);
        Near(new Vector3(1, 2, 3), a.Position);
        Assert.Same(b, a.Parent);
        // b is already the parent of a, so this call would close a loop.
        Assert.Throws<InvalidOperationException>(() => b.SetParent(a));
    }
}
