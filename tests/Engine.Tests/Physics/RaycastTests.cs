/*
 * Checks rays and sphere overlaps against single colliders and a small row of them: nearest hit,
 * layer mask, distance limit, triggers, switched-off and destroyed shapes. Place creates an object
 * and its collider in the current world, and BuildRow uses it to lay out the row most tests share.
 * Expected distances are worked out from that layout, so moving or resizing a shape there changes
 * the numbers in several tests. Apart from the destruction test, queries run without stepping the
 * host, so new colliders must be visible at once.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Physics;

namespace Longshot.Engine.Tests.Physics;

using Physics = Longshot.Engine.Physics.Physics;

public class RaycastTests : IDisposable
{
    private const int TargetLayer = 13;
    private const string TargetLayerName = "Target";

    /// <summary>
    /// MaskCases builds a mask from this name, and GetMask throws for a name no layer has. A static
    /// constructor runs before the first use of a static member, so the name is set in time.
    /// </summary>
    static RaycastTests() => Layers.SetName(TargetLayer, TargetLayerName);

    private readonly EngineHost host = new(throwOnLoggedException: true);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The object is placed before its collider is added. A null configure leaves the collider at
    /// its default size.
    /// </summary>
    private static T Place<T>(string name, Vector3 position, Action<T>? configure = null, int layer = 0) where T : Collider, new()
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = position;
        return obj.AddComponent(configure);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>A row of shapes along -Z (forward), the nearest first: sphere, box, capsule.</summary>
    private void BuildRow()
    {
        // Seen from the origin, the front surfaces lie at 5 - 1 = 4, 10 - 1 = 9 and 15 - 0.5 =
        // 14.5, on layers 0, 13 and 5.
        Place<SphereCollider>("sphere", new Vector3(0, 0, -5), s => s.Radius = 1f);
        Place<BoxCollider>("box", new Vector3(0, 0, -10), b => b.Size = new Vector3(2), layer: TargetLayer);
        Place<CapsuleCollider>("capsule", new Vector3(0, 0, -15), c => c.Radius = 0.5f, layer: 5);
    }

    /// <summary>
    /// A mask that leaves out a nearer shape lets the ray through to the next: without layer 0 the
    /// sphere is ignored and the box answers at 9.
    /// </summary>
    public static TheoryData<int, string, float> MaskCases => new()
    {
        { Physics.AllLayers, "sphere", 4f },
        { LayerMask.GetMask(TargetLayer, 5), "box", 9f },
        { LayerMask.GetMask(TargetLayerName), "box", 9f },
        { LayerMask.GetMask(5), "capsule", 14.5f },
    };

    [Theory]
    [MemberData(nameof(MaskCases))]
    public void NearestHitAmongTheLayersOfTheMaskWithPointNormalAndDistance(int mask, string expected, float distance)
    {
        BuildRow();
        Assert.True(Physics.Raycast(Vector3.Zero, Transform.ForwardAxis, out var hit, layerMask: mask));
        Assert.Equal(expected, hit.Collider.Name);
        Assert.Equal(distance, hit.Distance, 4);
        // The ray runs along -Z from the origin, so the hit point is the distance negated, and the
        // surface faces back along +Z.
        AssertNear(new Vector3(0, 0, -distance), hit.Point);
        AssertNear(Vector3.UnitZ, hit.Normal);
    }

    [Fact]
    public void MaxDistanceStopsShortOfFartherShapes()
    {
        BuildRow();
        // 3.9 and 4.1 bracket the sphere's front at 4; with the mask below, 8.9 stops just before
        // the box at 9.
        Assert.False(Physics.Raycast(Vector3.Zero, Transform.ForwardAxis, 3.9f));
        Assert.True(Physics.Raycast(Vector3.Zero, Transform.ForwardAxis, 4.1f));
        Assert.False(Physics.Raycast(Vector3.Zero, Transform.ForwardAxis, 8.9f, LayerMask.GetMask(TargetLayer)));
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.Zero, 100f)); // no direction, no ray
    }

    [Fact]
    public void TriggersAreSkippedUnlessAskedFor()
    {
        BuildRow();
        // The front of the zone is at 2 - 1 = 1, nearer than the sphere, so only the trigger
        // setting decides which one is hit.
        Place<SphereCollider>("zone", new Vector3(0, 0, -2), s => { s.Radius = 1f; s.IsTrigger = true; });
        Assert.True(Physics.Raycast(Vector3.Zero, Transform.ForwardAxis, out var solid));
        Assert.Equal("sphere", solid.Collider.Name);
        Assert.True(Physics.Raycast(Vector3.Zero, Transform.ForwardAxis, out var any, hitTriggers: true));
        Assert.Equal("zone", any.Collider.Name);
        Assert.Equal(1f, any.Distance, 4);
    }

    [Fact]
    public void RayFromInsideAShapeHitsTheNextOneAndInactiveShapesAreSkipped()
    {
        BuildRow();
        // This capsule surrounds the ray's origin, and a ray that starts inside a shape does not
        // report that shape.
        var own = Place<CapsuleCollider>("shooter", Vector3.Zero);
        Assert.True(Physics.Raycast(Vector3.Zero, Transform.ForwardAxis, out var hit));
        Assert.Equal("sphere", hit.Collider.Name);

        own.GameObject.SetActive(false);
        // The row holds the only sphere collider, so index 0 is that one. Disabling the component
        // takes effect without a frame in between.
        Objects.FindAll<SphereCollider>()[0].Enabled = false;
        Assert.True(Physics.Raycast(Vector3.Zero, Transform.ForwardAxis, out hit));
        Assert.Equal("box", hit.Collider.Name);
    }

    /// <summary>
    /// The turned box shows a face to the diagonal ray 1 from its centre, which is 1/√2 = 0.70711
    /// along each axis. The scaled sphere has radius 0.5 × 3 = 1.5, although its scale along the
    /// ray is only 1.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3, Vector3> ShapeHits => new()
    {
        // shape, ray origin, direction, expected point, expected normal
        { "turned box", new Vector3(-5, 0, -5), Vector3.Normalize(new Vector3(1, 0, 1)), new Vector3(-0.70711f, 0, -0.70711f), Vector3.Normalize(new Vector3(-1, 0, -1)) },
        { "capsule side", new Vector3(-5, 0.3f, 0), Vector3.UnitX, new Vector3(-0.5f, 0.3f, 0), -Vector3.UnitX },
        { "capsule cap", new Vector3(0, 5, 0), -Vector3.UnitY, new Vector3(0, 1, 0), Vector3.UnitY },
        { "scaled sphere", new Vector3(0, 0, 5), -Vector3.UnitZ, new Vector3(0, 0, 1.5f), Vector3.UnitZ },
    };

    [Theory]
    [MemberData(nameof(ShapeHits))]
    public void EachShapeReportsItsSurfacePointAndNormal(string shape, Vector3 origin, Vector3 direction, Vector3 point, Vector3 normal)
    {
        var obj = new SceneObject(shape);
        switch (shape)
        {
            case "turned box":
                obj.Transform.Rotation = Transform.Euler(0, 45, 0);
                obj.AddComponent<BoxCollider>(b => b.Size = new Vector3(2));
                break;
            case "scaled sphere":
                obj.Transform.LocalScale = new Vector3(1, 3, 1); // radius follows the largest axis
                obj.AddComponent<SphereCollider>();
                break;
            default:
                obj.AddComponent<CapsuleCollider>(); // radius 0.5, height 2: caps end at y = ±1
                break;
        }
        // The doubled direction shows that its length does not matter: distance must still come
        // out in world units.
        Assert.True(Physics.Raycast(origin, direction * 2f, out var hit));
        AssertNear(point, hit.Point);
        AssertNear(normal, hit.Normal);
        Assert.Equal(Vector3.Distance(origin, point), hit.Distance, 3);
    }

    [Fact]
    public void OverlapSphereFindsTouchingShapesOfTheMask()
    {
        BuildRow();
        Place<SphereCollider>("zone", new Vector3(0, 0, -8), s => s.IsTrigger = true);
        // The query spans z from -5.9 to -9.1, passing the sphere edge and the box face by 0.1
        // each.
        var reached = Physics.OverlapSphere(new Vector3(0, 0, -7.5f), 1.6f);
        Assert.Equal(new[] { "sphere", "box" }, reached.Select(c => c.Name)); // sphere edge at -6, box face at -9
        Assert.Equal(new[] { "box" }, Physics.OverlapSphere(new Vector3(0, 0, -7.5f), 1.6f, LayerMask.GetMask(TargetLayer)).Select(c => c.Name));
        Assert.Contains("zone", Physics.OverlapSphere(new Vector3(0, 0, -7.5f), 1.6f, includeTriggers: true).Select(c => c.Name));
        // The zone reaches z = -7.5 and would overlap, but it is a trigger and triggers were not
        // asked for.
        Assert.Empty(Physics.OverlapSphere(new Vector3(0, 0, -7.5f), 0.4f));
    }

    [Fact]
    public void DestroyedCollidersLeaveTheQueriesAtTheEndOfTheFrame()
    {
        BuildRow();
        var sphere = Objects.FindAll<SphereCollider>()[0];
        Objects.Destroy(sphere.GameObject);
        // Destroy waits for the end of the frame, so the sphere still answers until Step has run.
        Assert.Equal("sphere", Hit());
        host.Step();
        Assert.Equal("box", Hit());
        Assert.Equal(2, PhysicsSystem.Of(host.World).Colliders.Count);

        string Hit() => Physics.Raycast(Vector3.Zero, Transform.ForwardAxis, out var hit) ? hit.Collider.Name : "";
    }
}
