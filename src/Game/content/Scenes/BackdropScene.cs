/*
 * Sets the shared look and a camera, then places meshes through Prop, which gives each one a
 * transform and a renderer. The only behaviour added is the rifle's Turntable, so the rest of the
 * picture stands still. BootScene calls Build directly to put the same objects behind its panel,
 * so a change here shows there too. The stand, house, wall and crates are set by fixed heights,
 * while trees and rocks take theirs from the terrain.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Scenes;
using Longshot.Game.Content.Procedural.Meshes;

namespace Longshot.Game.Content.Scenes;

/// <summary>
/// The backdrop behind the splash and the menus: a rifle turning on a stand over a small terrain diorama
/// with a house, trees, rocks and a road, under a daylight sky.
/// </summary>
public static class BackdropScene
{
    public const string Name = "Backdrop";

    public static void Register(SceneRegistry scenes) => scenes.Register(Name, Build);

    public static void Build()
    {
        var look = RenderSettings.Look;
        look.Sky = new SkyMaterial
        {
            ZenithColor = new Color(0.22f, 0.42f, 0.75f),
            HorizonColor = new Color(0.78f, 0.84f, 0.9f),
            GroundColor = new Color(0.4f, 0.42f, 0.35f),
        };
        look.AmbientColor = new Color(0.42f, 0.45f, 0.5f);
        look.FogColor = new Color(0.75f, 0.81f, 0.88f);
        look.FogStart = 25f;
        look.FogEnd = 140f;

        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0.35f, 1.4f, 2.0f);
        camera.Transform.LookAt(new Vector3(-0.15f, 1.2f, 0f));
        camera.AddComponent<Camera>(c => { c.FieldOfView = 50f; c.FarClip = 300f; });

        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Transform.LookRotation(new Vector3(-0.5f, -0.7f, -0.6f), Vector3.UnitY);
        sun.AddComponent<Light>(l => { l.Intensity = 1.05f; l.Color = new Color(1f, 0.96f, 0.88f); });

        var terrain = TerrainBuilder.Build(seed: 7, size: 120f, cells: 80, maxHeight: 9f, flatRadius: 20f);
        Prop("Terrain", terrain.Mesh, Vector3.Zero, 0);
        Prop("Stand", StructureMeshes.Stand(1f), Vector3.Zero, 0);

        var rifle = Prop("Rifle", WeaponMeshes.Rifle().Mesh, new Vector3(0, 1.12f, 0), 0);
        rifle.AddComponent<Turntable>();

        Prop("House", StructureMeshes.Building(seed: 3, width: 7f, depth: 6f, floors: 2), new Vector3(-8f, 0, -15f), 20);
        Prop("Garden Wall", StructureMeshes.Wall(8f, 1.2f), new Vector3(-5f, 0, -10f), 20);
        Prop("Crate", StructureMeshes.Crate(0.9f), new Vector3(3.2f, 0, -5f), 15);
        // Its height equals the lower crate's size, 0.9, so it rests on top; change the two
        // together.
        Prop("Crate Stacked", StructureMeshes.Crate(0.7f), new Vector3(3.25f, 0.9f, -5f), 40);
        Prop("Road", StructureMeshes.Road(60f, 5f), new Vector3(8f, 0, -14f), 10);
        for (int i = 0; i < 9; i++)
        {
            float angle = i * 0.75f + 0.4f, distance = 14f + (i % 3) * 5f;
            // The absolute sine and the extra 3 keep the trees at Z -3 or farther back, away from
            // the camera at Z 2. For index 4 the angle is 3.4 and the distance 19: the sine, about
            // -0.26, gives Z -7.9, where its plain sign would give 1.9, level with the camera.
            var at = new Vector3(MathF.Cos(angle) * distance, 0, -MathF.Abs(MathF.Sin(angle)) * distance - 3f);
            // Sinking the tree by 0.1 hides the gap that a slope would leave under one side of the
            // trunk.
            Prop($"Tree {i + 1}", NatureMeshes.Tree(i + 1), at with { Y = terrain.HeightAt(at.X, at.Z) - 0.1f }, i * 37);
        }
        for (int i = 0; i < 5; i++)
        {
            var at = new Vector3(-5f + i * 2.6f, 0, -5f - (i % 2) * 3f);
            Prop($"Rock {i + 1}", NatureMeshes.Rock(i + 1, 0.5f + (i % 3) * 0.3f), at with { Y = terrain.HeightAt(at.X, at.Z) - 0.05f }, i * 53);
        }
    }

    private static SceneObject Prop(string name, Mesh mesh, Vector3 position, float yawDegrees)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.Transform.Rotation = Transform.Euler(0, yawDegrees, 0);
        obj.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = new Material(name, Color.White); });
        return obj;
    }
}
