using System.Numerics;
using System.Runtime.CompilerServices;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Procedural;

namespace Longshot.Game.Tests.Mission;

/// <summary>What a run keeps of the levels it has built: the recent ones for reuse, nothing of those left long behind.</summary>
public sealed class LevelMemoryTests
{
    [Fact]
    public void ALevelUsedAgainIsKeptOverTheLeastRecentlyUsedOne()
    {
        GeneratedCache.Clear();
        object first = new();
        Assert.Same(first, GeneratedCache.GetOrBuildForLevel("level 0", "ground", () => first));
        for (int i = 1; i < GeneratedCache.KeptLevels; i++) GeneratedCache.GetOrBuildForLevel("level " + i, "ground", () => new object());
        GeneratedCache.GetOrBuildForLevel("level 0", "ground", () => new object()); // back to the oldest level
        GeneratedCache.GetOrBuildForLevel("level new", "ground", () => new object());
        Assert.Same(first, GeneratedCache.GetOrBuildForLevel("level 0", "ground", () => new object()));
        Assert.DoesNotContain("level 1", GeneratedCache.HeldLevels());
        Assert.Equal(GeneratedCache.KeptLevels, GeneratedCache.HeldLevels().Count);
        GeneratedCache.Clear();
    }

    [Fact]
    public void TheGroundAndMergedMeshesOfALevelLeftBehindAreLetGoAndBuiltAgainOnReturn()
    {
        // Start from an empty cache, so the meshes watched are built by this test's world and not shared with a
        // world an earlier test left to the collector.
        GeneratedCache.Clear();
        using var scene = new MissionScene();
        scene.Open(0, 0, 0);
        var firstKeys = GeneratedCache.HeldLevels();
        var (left, ground) = LevelMeshes(scene.Host.World);
        Assert.NotEmpty(left);
        Assert.NotEmpty(ground);

        // Another mission of the same group shares its ground and keeps the first level; as many missions of other
        // groups as the cache keeps levels push it out.
        scene.Open(0, 0, 1);
        Assert.All(left, w => Assert.True(w.IsAlive));
        var others = from map in Enumerable.Range(1, 3) from mission in Enumerable.Range(0, 6) from g in Enumerable.Range(0, 3) select (map, g, mission);
        foreach (var (map, group, mission) in others.Take(GeneratedCache.KeptLevels))
        {
            scene.Open(map, group, mission);
            Assert.InRange(GeneratedCache.HeldLevels().Count, 1, GeneratedCache.KeptLevels);
        }
        Assert.Empty(GeneratedCache.HeldLevels().Intersect(firstKeys));
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.All(left, w => Assert.False(w.IsAlive, $"{(w.Target as Mesh)?.Name} of the first level is still held"));

        scene.Open(0, 0, 0);
        Assert.Equal(ground, LevelMeshes(scene.Host.World).Ground);
    }

    /// <summary>Weak references to the level-own meshes (ground and merged statics) in the world, and the first level's ground vertices.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (List<WeakReference> Meshes, Vector3[] Ground) LevelMeshes(World world)
    {
        var meshes = new List<WeakReference>();
        Vector3[] ground = [];
        foreach (var obj in world.Objects)
        {
            if (obj.Name is not ("Ground" or "Static Batch") || obj.GetComponent<MeshRenderer>()?.Mesh is not { } mesh) continue;
            meshes.Add(new WeakReference(mesh));
            if (obj.Name == "Ground" && ground.Length == 0) ground = mesh.Vertices.ToArray();
        }
        return (meshes, ground);
    }
}
