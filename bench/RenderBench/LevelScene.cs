using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Procedural.Meshes;

namespace Longshot.Bench.RenderBench;

/// <summary>
/// A mission-sized level as a sniper sees it: 300 m of terrain under the sky and fog, 1,000 static props of 8 kinds
/// and 30 figures walking circles, seen from a rise at the south edge, with the held rifle drawn over it by a second
/// camera. The engine and the bare loop draw the same list, placed by the same functions; the engine merges the
/// static props as the game's levels do, the bare loop draws them one by one.
/// </summary>
public static class LevelScene
{
    public const string Name = "Level";
    public const int PropCount = 1000, FigureCount = 30;
    public const float FieldOfView = 60f, FarClip = 1000f, WeaponFieldOfView = 50f;

    /// <summary>Beyond this distance from the camera a patch of props is drawn as boxes (fog is thick there).</summary>
    public const float FarDistance = 130f;
    public const int WeaponLayer = 9;

    public static readonly Vector3 CameraPosition = new(0, 14, 140);
    public static readonly Vector3 CameraTarget = new(0, 2, 60);
    public static readonly Vector3 SunForward = Vector3.Normalize(new Vector3(-0.5f, -0.7f, -0.6f));

    private static TerrainData? terrain;

    public static TerrainData Terrain => terrain ??= TerrainBuilder.Build(seed: 5, size: 300f, cells: 100, maxHeight: 10f, flatRadius: 30f);

    /// <summary>Applies the level's sky, ambient light and fog to a look.</summary>
    public static void Dress(SceneLook look)
    {
        look.Sky = new SkyMaterial
        {
            ZenithColor = new Color(0.22f, 0.42f, 0.75f),
            HorizonColor = new Color(0.78f, 0.84f, 0.9f),
            GroundColor = new Color(0.4f, 0.42f, 0.35f),
        };
        look.AmbientColor = new Color(0.42f, 0.45f, 0.5f);
        look.FogColor = new Color(0.78f, 0.84f, 0.9f);
        look.FogStart = 60f;
        look.FogEnd = 260f;
    }

    /// <summary>Mesh, colour and world matrix of the terrain and each static prop.</summary>
    public static IReadOnlyList<(Mesh Mesh, Color Color, Matrix4x4 World)> Statics()
    {
        Mesh[] kinds =
        [
            StructureMeshes.Crate(1f), NatureMeshes.Rock(1, 1.2f), NatureMeshes.Tree(1), NatureMeshes.Tree(2),
            StructureMeshes.Wall(4f, 1.5f), StructureMeshes.Building(seed: 2, width: 6f, depth: 5f, floors: 1),
            StructureMeshes.Stand(1f), NatureMeshes.Rock(3, 0.7f),
        ];
        var items = new List<(Mesh, Color, Matrix4x4)> { (Terrain.Mesh, Color.White, Matrix4x4.Identity) };
        var random = new Random(3);
        for (int i = 0; i < PropCount; i++)
        {
            float x = (random.NextSingle() - 0.5f) * 280f, z = (random.NextSingle() - 0.5f) * 280f;
            var at = new Vector3(x, Terrain.HeightAt(x, z) - 0.05f, z);
            var world = Matrix4x4.CreateRotationY(random.NextSingle() * MathF.Tau) * Matrix4x4.CreateTranslation(at);
            items.Add((kinds[i % kinds.Length], Color.Lerp(new Color(0.85f, 0.85f, 0.85f), Color.White, (i % 5) / 5f), world));
        }
        return items;
    }

    public static Mesh FigureMesh => CharacterMeshes.Enemy().Body;

    public static Mesh RifleMesh => WeaponMeshes.Rifle().Mesh;

    /// <summary>The held rifle in the weapon camera's own frame: low on the right, pointing ahead.</summary>
    public static Matrix4x4 RifleInView =>
        Matrix4x4.CreateTranslation(0.25f, -0.28f, -0.7f);

    /// <summary>Where figure <paramref name="i"/> stands at time <paramref name="t"/> (seconds).</summary>
    public static Matrix4x4 FigureAt(int i, float t)
    {
        float angle = t * 0.3f + i * 0.9f, radius = 4f + i % 5 * 2f;
        var centre = new Vector3((i % 6 - 2.5f) * 20f, 0, 100f - i / 6 * 22f);
        float x = centre.X + MathF.Cos(angle) * radius, z = centre.Z + MathF.Sin(angle) * radius;
        return Matrix4x4.CreateRotationY(-angle) * Matrix4x4.CreateTranslation(x, Terrain.HeightAt(x, z), z);
    }

    /// <summary>The engine version: a camera, the sun, one scene object per static item and 30 walking figures.</summary>
    public static void Build()
    {
        Dress(RenderSettings.Look);
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = CameraPosition;
        camera.Transform.LookAt(CameraTarget);
        camera.AddComponent<Camera>(c => { c.FieldOfView = FieldOfView; c.FarClip = FarClip; c.CullingMask = ~(1 << WeaponLayer); });
        var weaponCamera = new SceneObject("Weapon Camera");
        weaponCamera.Transform.SetParent(camera.Transform, worldPositionStays: false);
        weaponCamera.AddComponent<Camera>(c =>
        {
            c.Depth = 1;
            c.ClearToSky = false;
            c.FieldOfView = WeaponFieldOfView;
            c.NearClip = 0.01f;
            c.FarClip = 10f;
            c.CullingMask = 1 << WeaponLayer;
        });
        var rifle = new SceneObject("Rifle") { Layer = WeaponLayer };
        rifle.Transform.SetParent(weaponCamera.Transform, worldPositionStays: false);
        Place(rifle.Transform, RifleInView);
        rifle.AddComponent<MeshRenderer>(r => { r.Mesh = RifleMesh; r.Material = new Material("Rifle", Color.White); });
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Transform.LookRotation(SunForward, Vector3.UnitY);
        sun.AddComponent<Light>();
        int n = 0;
        var statics = new SceneObject("Statics");
        foreach (var (mesh, color, world) in Statics())
        {
            var obj = new SceneObject($"Static {++n}");
            obj.Transform.SetParent(statics.Transform);
            Place(obj.Transform, world);
            obj.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = new Material("Prop", color); });
        }
        // As the game's levels do: the props that never move are merged per material and per patch of ground;
        // patches deep in the fog are drawn as boxes.
        StaticBatching.Combine(statics.Transform.GameObject, far: new StaticBatching.Lod(StaticBatching.BoundingBox, FarDistance));
        for (int i = 0; i < FigureCount; i++)
        {
            var figure = new SceneObject($"Figure {i}");
            figure.AddComponent<MeshRenderer>(r => { r.Mesh = FigureMesh; r.Material = new Material("Figure", Color.White); });
            figure.AddComponent<Walker>(w => w.Index = i);
        }
    }

    public static void Place(Transform transform, Matrix4x4 world)
    {
        Matrix4x4.Decompose(world, out var scale, out var rotation, out var translation);
        transform.LocalPosition = translation;
        transform.LocalRotation = rotation;
        transform.LocalScale = scale;
    }
}
