using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Physics;

namespace Longshot.Engine.Tests.Physics;

using Physics = Longshot.Engine.Physics.Physics;

public class HeightFieldTests : IDisposable
{
    private readonly EngineHost host = new(throwOnLoggedException: true);
    private readonly HeightFieldCollider ground;

    /// <summary>
    /// 10 m by 10 m from (-5, -1, -5), 11 by 11 grid points 1 m apart: flat at height 0 (world y = -1) for x below 0,
    /// then rising 0.5 m per metre along +X (a 26.57° slope) up to 2.5 at the east edge.
    /// </summary>
    public HeightFieldTests()
    {
        float[,] heights = new float[11, 11];
        for (int z = 0; z < 11; z++)
            for (int x = 0; x < 11; x++)
                heights[z, x] = MathF.Max(0, x - 5) * 0.5f;
        var obj = new SceneObject("ground");
        obj.Transform.Position = new Vector3(-5, -1, -5);
        ground = obj.AddComponent<HeightFieldCollider>(h => { h.Width = 10; h.Length = 10; h.Heights = heights; });
    }

    public void Dispose() => host.Dispose();

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    public static TheoryData<Vector3, Vector3, Vector3, Vector3> Rays => new()
    {
        // origin, direction, expected point, expected normal
        { new Vector3(-2.3f, 10, 1.7f), -Vector3.UnitY, new Vector3(-2.3f, -1, 1.7f), Vector3.UnitY },
        { new Vector3(2.5f, 10, -3.2f), -Vector3.UnitY, new Vector3(2.5f, 0.25f, -3.2f), Vector3.Normalize(new Vector3(-0.5f, 1, 0)) },
        // A shallow ray from the west crosses several flat cells before meeting the slope at x = 1.
        { new Vector3(-4.5f, -0.5f, 0.5f), new Vector3(1, 0, 0), new Vector3(1, -0.5f, 0.5f), Vector3.Normalize(new Vector3(-0.5f, 1, 0)) },
        // A diagonal sniper shot from high up.
        { new Vector3(-10, 9, -10), Vector3.Normalize(new Vector3(1, -1, 1)), new Vector3(0, -1, 0), Vector3.UnitY },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void RayMeetsTheSurfaceWithItsSlopeNormal(Vector3 origin, Vector3 direction, Vector3 point, Vector3 normal)
    {
        Assert.True(Physics.Raycast(origin, direction, out var hit));
        Assert.Same(ground, hit.Collider);
        AssertNear(point, hit.Point);
        AssertNear(normal, hit.Normal);
        Assert.Equal(Vector3.Distance(origin, point), hit.Distance, 3);
    }

    [Fact]
    public void RaysThatMissTheFieldOrComeFromBelowHitNothing()
    {
        Assert.False(Physics.Raycast(new Vector3(6, 10, 0), -Vector3.UnitY)); // beside the field
        Assert.False(Physics.Raycast(new Vector3(-2, 10, 0), -Vector3.UnitY, 10.9f)); // too short
        Assert.False(Physics.Raycast(new Vector3(-2, -3, 0), Vector3.UnitY)); // underside
        Assert.False(Physics.Raycast(new Vector3(-4, 0, 0), Vector3.UnitX, 4.9f)); // flies over the flat part, stops before the slope
    }

    [Fact]
    public void SampledHeightFollowsTheTrianglesAndOverlapCountsTheSolidGround()
    {
        Assert.Equal(-1f, ground.SampleHeight(new Vector3(-3, 50, 2)), 4);
        Assert.Equal(0.75f, ground.SampleHeight(new Vector3(3.5f, 0, 0)), 4);
        Assert.Equal(1.5f, ground.SampleHeight(new Vector3(99, 0, 0)), 4); // clamped to the east edge

        Assert.Contains(ground, Physics.OverlapSphere(new Vector3(-2, -0.6f, 0), 0.5f)); // resting on the flat part
        Assert.DoesNotContain(ground, Physics.OverlapSphere(new Vector3(-2, 0, 0), 0.5f));
        Assert.Contains(ground, Physics.OverlapSphere(new Vector3(4, 1.2f, 0), 0.5f)); // surface there is 1.5
    }
}
