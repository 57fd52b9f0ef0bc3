/*
 * Builds small trees of props, merges them with StaticBatching.Combine and inspects the renderers
 * found under the root afterwards. Triangle and Prop supply the input, and the batches are
 * recognised by the object names that Combine gives them. One test compares the merged geometry
 * with the props' world positions, the other moves a camera to see the near and far batches change
 * places.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Rendering;

namespace Longshot.Engine.Tests.Rendering;

public class StaticBatchingTests : IDisposable
{
    private readonly EngineHost host = new(throwOnLoggedException: true);

    public void Dispose() => host.Dispose();

    private static Mesh Triangle(int extra = 0)
    {
        var vertices = new List<Vector3> { new(0, 0, 0), new(1, 0, 0), new(0, 1, 0) };
        // The extra vertices are used by no triangle. They raise the vertex count past a limit
        // while the mesh still draws a single triangle.
        for (int i = 0; i < extra; i++) vertices.Add(Vector3.Zero);
        int[] indices = new[] { 0, 1, 2 };
        return new Mesh("tri", vertices.ToArray(), vertices.Select(_ => Vector3.UnitZ).ToArray(), vertices.Select(_ => Vector2.Zero).ToArray(), indices);
    }

    private static MeshRenderer Prop(SceneObject parent, Mesh mesh, Vector3 at, float yaw, Material material)
    {
        var obj = new SceneObject("prop");
        obj.Transform.SetParent(parent.Transform);
        obj.Transform.SetPositionAndRotation(at, Transform.Euler(0, yaw, 0));
        // Mesh and material are set in the initialiser, so the renderer is complete before
        // anything merges it.
        return obj.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = material; });
    }

    [Fact]
    public void PropsThatLookAlikeInOneCellBecomeOneMeshInPlaceAndTheRestAreLeftAlone()
    {
        var root = new SceneObject("statics");
        // The root is moved off the origin so that a merge which loses the parent's transform puts
        // the vertices in the wrong place.
        root.Transform.Position = new Vector3(5, 0, 0);
        var mesh = Triangle();
        // a and b use separate material objects with different names but the same colour, so they
        // can only be grouped by look and not by reference.
        var a = Prop(root, mesh, new Vector3(1, 0, 1), 0f, new Material("a", Color.White));
        var b = Prop(root, mesh, new Vector3(3, 2, 1), 90f, new Material("b", Color.White));
        // Each of the next three breaks one condition: another colour, a place 500 m away against
        // cells of 50 m, and a mesh with three vertices more than LargestMerged.
        var lonely = Prop(root, mesh, new Vector3(1, 0, 3), 0f, new Material("red", new Color(1, 0, 0)));
        var far = Prop(root, mesh, new Vector3(500, 0, 1), 0f, new Material("c", Color.White));
        var big = Prop(root, Triangle(StaticBatching.LargestMerged), new Vector3(2, 0, 2), 0f, new Material("d", Color.White));
        // World positions are taken before the merge, in the order a, b, because the loop below
        // compares them with the batch index by index. The turn and the height of b make sure that
        // rotation and all axes count.
        var expected = new[] { a, b }.SelectMany(r => r.Mesh!.Vertices.Select(v => Vector3.Transform(v, r.Transform.LocalToWorldMatrix))).ToList();

        // One batch in total: a prop that has nothing to merge with gets no batch of its own.
        Assert.Equal(1, StaticBatching.Combine(root, cellSize: 50f));

        var batch = Assert.Single(root.GetComponentsInChildren<MeshRenderer>(), r => r.GameObject.Name == "Static Batch");
        // The merged props stay in the tree with their renderers off. Left on, they would be drawn
        // a second time on top of the batch.
        Assert.False(a.Enabled);
        Assert.False(b.Enabled);
        foreach (var kept in new[] { lonely, far, big }) Assert.True(kept.Enabled);
        // The batch's own matrix is applied too, so the test does not care where the batch object
        // sits, only where its vertices end up.
        var merged = batch.Mesh!.Vertices.Select(v => Vector3.Transform(v, batch.Transform.LocalToWorldMatrix)).ToList();
        Assert.Equal(expected.Count, merged.Count);
        for (int i = 0; i < expected.Count; i++) Assert.True(Vector3.Distance(expected[i], merged[i]) < 1e-4f, $"vertex {i}: {merged[i]} instead of {expected[i]}");
        Assert.Equal(2, batch.Mesh.TriangleCount);
    }

    [Fact]
    public void WithDistantStandInsACellShowsItsBoxesOnceTheCameraIsFarAway()
    {
        var root = new SceneObject("statics");
        var mesh = Triangle();
        for (int i = 0; i < 3; i++) Prop(root, mesh, new Vector3(i, 0, 0), 0f, new Material("a", Color.White));
        var camera = new SceneObject("camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>();

        StaticBatching.Combine(root, far: new StaticBatching.Lod(StaticBatching.BoundingBox, 50f));
        // The list is taken once and its two renderers are checked after every move below, so the
        // switch has to happen on these same objects.
        var batches = root.GetComponentsInChildren<MeshRenderer>().Where(r => r.GameObject.Name.StartsWith("Static Batch")).ToList();
        var near = Assert.Single(batches, r => r.GameObject.Name == "Static Batch");
        var far = Assert.Single(batches, r => r.GameObject.Name == "Static Batch, far");
        // A box has 12 triangles and there are three props, so the far mesh holds 36, one box for
        // each prop.
        Assert.Equal(12, far.Mesh!.TriangleCount / 3);

        // 10 and 20 lie within the switch distance of 50 and 200 beyond it. Coming back to 20
        // proves that the change works in both directions.
        foreach (var (distance, nearShown) in new[] { (10f, true), (200f, false), (20f, true) })
        {
            camera.Transform.Position = new Vector3(0, 0, distance);
            // The camera's new place shows in the renderers only after a frame has run.
            host.Step();
            Assert.Equal(nearShown, near.Enabled);
            Assert.Equal(!nearShown, far.Enabled);
        }
    }
}
