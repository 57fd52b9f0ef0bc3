/*
 * Checks the geometry that the procedural builders produce: winding, normals, size, placement and
 * repeatability. The general test runs over a table of named builders, while the others check
 * proportions and anchor points of weapons, characters and terrain. Volume serves both the table
 * test and the MeshBuilder test as a measure of whether triangles face outward. Builders share
 * GeneratedCache, so the repeatability test clears it to force a second build.
 */
using System.Numerics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Procedural;
using Longshot.Game.Content.Procedural.Meshes;

namespace Longshot.Game.Tests.Content;

public class GeneratedMeshTests
{
    /// <summary>
    /// Only the names become test data; the test looks the builder up again by name, so a new entry
    /// in the table is tested without further changes.
    /// </summary>
    public static TheoryData<string> MeshNames => new(AllMeshes().Keys);

    /// <summary>
    /// Each entry is a delegate, so listing the names builds no mesh.
    /// </summary>
    private static Dictionary<string, Func<Mesh>> AllMeshes() => new()
    {
        ["rifle"] = () => WeaponMeshes.Rifle().Mesh,
        ["pistol"] = () => WeaponMeshes.Pistol().Mesh,
        ["shotgun"] = () => WeaponMeshes.Shotgun().Mesh,
        ["enemy"] = () => CharacterMeshes.Enemy().Body,
        ["enemy-head"] = () => CharacterMeshes.Enemy().Head,
        ["player"] = () => CharacterMeshes.Player().Body,
        ["terrain"] = () => TerrainBuilder.Build(3, 50, 40, 5).Mesh,
        ["building"] = () => StructureMeshes.Building(),
        ["wall"] = () => StructureMeshes.Wall(),
        ["crate"] = () => StructureMeshes.Crate(),
        ["road"] = () => StructureMeshes.Road(),
        ["stand"] = () => StructureMeshes.Stand(),
        ["tree-1"] = () => NatureMeshes.Tree(1),
        ["tree-2"] = () => NatureMeshes.Tree(2),
        ["rock"] = () => NatureMeshes.Rock(),
    };

    [Theory]
    [MemberData(nameof(MeshNames))]
    public void EveryMeshFacesOutwardAndFitsA16BitIndexUpload(string name)
    {
        var mesh = AllMeshes()[name]();
        Assert.True(mesh.TriangleCount > 0);
        Assert.True(mesh.Vertices.Length <= ushort.MaxValue, "the renderer uploads 16-bit indices");
        Assert.NotNull(mesh.Colors);
        // Three indices make a triangle, and the cross product of two of its edges gives the
        // direction its winding faces. A dot product above 0.99 allows about 8 degrees between
        // that and the stored normal. A triangle without area normalizes to NaN and fails too.
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            Vector3 a = mesh.Vertices[mesh.Indices[i]], b = mesh.Vertices[mesh.Indices[i + 1]], c = mesh.Vertices[mesh.Indices[i + 2]];
            var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            Assert.True(Vector3.Dot(n, mesh.Normals[mesh.Indices[i]]) > 0.99f, "stored normal follows the winding");
        }
        // Terrain and road are open surfaces that enclose nothing, so their normals are checked
        // instead of a volume.
        if (name is "terrain" or "road")
            Assert.All(mesh.Normals, n => Assert.True(n.Y > 0, "ground faces up"));
        else
            Assert.True(Volume(mesh) > 0, $"{name} is wound inside out");
    }

    // The divergence theorem gives a closed mesh's volume from its outward-wound triangles; inward ones count negative.
    private static float Volume(Mesh m)
    {
        // Each triangle adds the signed volume of the tetrahedron it forms with the origin:
        // corners (1,0,0), (0,1,0), (0,0,1) add 1/6. In a closed mesh the parts outside the body
        // cancel, so its position does not matter.
        float v = 0;
        for (int i = 0; i < m.Indices.Length; i += 3)
            v += Vector3.Dot(m.Vertices[m.Indices[i]], Vector3.Cross(m.Vertices[m.Indices[i + 1]], m.Vertices[m.Indices[i + 2]])) / 6f;
        return v;
    }

    [Fact]
    public void MeshBuilderPrimitivesEncloseTheirVolume()
    {
        var box = new MeshBuilder();
        // The dimensions are full extents: 1 * 2 * 3 = 6, where half extents would give 48. The
        // turn and the offset must not change the volume.
        box.AddBox(new Vector3(1, 2, 3), new Vector3(1, 2, 3), Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f), Color.White);
        Assert.Equal(6f, Volume(box.Build("box")), 3);

        var cylinder = new MeshBuilder();
        // A 64-sided prism holds slightly less than the true cylinder, about 6.273 against 6.283,
        // so the comparison is made at one decimal, where both round to 6.3.
        cylinder.AddCylinder(new Vector3(0, 0, 0), new Vector3(0, 0, 2), 1, 64, Color.White);
        Assert.Equal(MathF.PI * 2, Volume(cylinder.Build("cylinder")), 1);

        var cone = new MeshBuilder();
        cone.AddCone(Vector3.Zero, new Vector3(3, 0, 0), 1, 64, Color.White);
        Assert.Equal(MathF.PI, Volume(cone.Build("cone")), 1);

        var sphere = new MeshBuilder();
        sphere.AddSphere(Vector3.One, new Vector3(1), 32, 64, Color.White);
        Assert.Equal(4f / 3f * MathF.PI, Volume(sphere.Build("sphere")), 1);
    }

    [Fact]
    public void WeaponsAreLongerThanTallWithMuzzleInFrontAndSightAbove()
    {
        foreach (var weapon in new[] { WeaponMeshes.Rifle(), WeaponMeshes.Shotgun(), WeaponMeshes.Pistol() })
        {
            var size = weapon.Mesh.Bounds.Size;
            Assert.True(size.Z > size.Y && size.Y > size.X, $"{weapon.Mesh.Name}: {size}");
            // Weapons point along negative Z, so the muzzle lies at the smallest Z and "behind" it
            // means a larger Z.
            Assert.Equal(weapon.Mesh.Bounds.Min.Z, weapon.Muzzle.Z, 2);
            Assert.True(weapon.Sight.Y > weapon.Muzzle.Y && weapon.Sight.Z > weapon.Muzzle.Z, "sight above and behind the muzzle");
            Assert.True(weapon.Mesh.Bounds.Contains(weapon.Sight) && weapon.Mesh.Bounds.Contains(weapon.Muzzle));
        }
        float rifle = WeaponMeshes.Rifle().Mesh.Bounds.Size.Z, pistol = WeaponMeshes.Pistol().Mesh.Bounds.Size.Z;
        Assert.InRange(rifle, 1.0f, 1.5f);
        Assert.InRange(pistol, 0.15f, 0.3f);
    }

    [Fact]
    public void CharactersStandOnTheOriginWithTheHeadOnTop()
    {
        foreach (var who in new[] { CharacterMeshes.Enemy(1), CharacterMeshes.Enemy(2), CharacterMeshes.Player() })
        {
            Assert.InRange(who.Height, 1.65f, 2.0f);
            Assert.Equal(0f, who.Body.Bounds.Min.Y, 3);
            // The left side is the lowest point of the head; it may sink at most 0.1 into the top
            // of the body.
            Assert.True(who.HeadPosition.Y - who.HeadRadius >= who.Body.Bounds.Max.Y - 0.1f, "head sits on the neck");
            // The head mesh has its own local origin, so whoever draws it must move it to
            // HeadPosition.
            Assert.True(who.Head.Bounds.Contains(Vector3.Zero), "head mesh is built around its centre");
            Assert.True(who.Body.Bounds.Size.Y > who.Body.Bounds.Size.X * 2);
        }
    }

    [Fact]
    public void TerrainHasTheRequestedSizeAndHeightsMatchTheMesh()
    {
        var terrain = TerrainBuilder.Build(seed: 9, size: 120, cells: 60, maxHeight: 8, flatRadius: 10);
        Assert.Equal(120f, terrain.Mesh.Bounds.Size.X, 3);
        Assert.Equal(120f, terrain.Mesh.Bounds.Size.Z, 3);
        // Sixty cells need 61 samples along a side, and 120 / 60 gives a cell size of 2.
        Assert.Equal(61, terrain.Samples);
        Assert.Equal(2f, terrain.CellSize, 4);
        Assert.InRange(terrain.Mesh.Bounds.Max.Y, 0.5f, 8f);
        Assert.True(terrain.Mesh.Bounds.Min.Y >= 0);
        Assert.Equal(0f, terrain.HeightAt(0, 0), 4);

        // Every mesh vertex lies on the height field at its (x, z).
        foreach (var v in terrain.Mesh.Vertices.Take(2000))
            Assert.Equal(v.Y, terrain.HeightAt(v.X, v.Z), 0.001f);
        // Between samples, too: a triangle's centroid is on the surface.
        for (int i = 0; i < 600; i += 3)
        {
            // The first 200 triangles are checked. A centroid matches only if HeightAt splits each
            // cell along the same diagonal as the mesh; blending all four corners would miss it
            // wherever a cell is not flat.
            var m = terrain.Mesh;
            var centroid = (m.Vertices[m.Indices[i]] + m.Vertices[m.Indices[i + 1]] + m.Vertices[m.Indices[i + 2]]) / 3;
            Assert.Equal(centroid.Y, terrain.HeightAt(centroid.X, centroid.Z), 0.001f);
        }
    }

    /// <summary>
    /// Both sides of the permitted range: a grid needs at least one cell, and 101 is already too
    /// many.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(101)]
    public void TerrainRejectsGridsItCannotUpload(int cells)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => TerrainBuilder.Build(1, 10, cells, 1));
    }

    [Fact]
    public void BuildersAreDeterministicAndTheSeedMatters()
    {
        var first = WeaponMeshes.Rifle(5);
        var terrain = TerrainBuilder.Build(5, 40, 20, 3);
        var tree = NatureMeshes.Tree(5);
        Assert.Same(first, WeaponMeshes.Rifle(5));

        // Until this call the same seed returns the cached object, and comparing it with itself
        // would prove nothing. NotSame below confirms that a real rebuild took place.
        GeneratedCache.Clear();
        var again = WeaponMeshes.Rifle(5);
        Assert.NotSame(first, again);
        Assert.Equal(first.Mesh.Vertices, again.Mesh.Vertices);
        Assert.Equal(first.Mesh.Colors, again.Mesh.Colors);
        Assert.Equal(first.AttachmentPoints, again.AttachmentPoints);
        Assert.Equal(terrain.Mesh.Vertices, TerrainBuilder.Build(5, 40, 20, 3).Mesh.Vertices);
        Assert.Equal(tree.Vertices, NatureMeshes.Tree(5).Vertices);

        Assert.NotEqual(first.Mesh.Vertices, WeaponMeshes.Rifle(6).Mesh.Vertices);
        Assert.NotEqual(terrain.Heights.Cast<float>(), TerrainBuilder.Build(6, 40, 20, 3).Heights.Cast<float>());
    }
}
