/*
 * Lays out a fixed grid of mixed meshes and turns it into engine objects. Items computes mesh,
 * tint and world matrix from the index alone, with no randomness, so repeated calls place
 * everything identically. Build adds the camera and sun, then splits each matrix back into
 * position, rotation and scale for its object. Changing the layout in Items therefore changes what
 * every caller draws.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Procedural.Meshes;

namespace Longshot.Bench.RenderBench;

/// <summary>300 lit meshes on a 20 x 15 grid under one sun: the same list both the engine and the bare loop draw.</summary>
public static class LitMeshScene
{
    public const string Name = "Lit Meshes";
    public const int Count = 300;

    public static readonly Vector3 CameraPosition = new(0, 14, 22);
    public static readonly Vector3 CameraTarget = new(0, 0, -4);
    public static readonly Vector3 SunForward = Vector3.Normalize(new Vector3(-0.4f, -0.8f, -0.45f));

    /// <summary>Mesh, colour and world matrix of each of the 300 items.</summary>
    public static IReadOnlyList<(Mesh Mesh, Color Color, Matrix4x4 World)> Items()
    {
        Mesh[] meshes = [StructureMeshes.Crate(1f), NatureMeshes.Rock(1, 1.2f), NatureMeshes.Tree(2), WeaponMeshes.Rifle().Mesh, CharacterMeshes.Enemy().Body, StructureMeshes.Wall(2f, 1f)];
        var items = new List<(Mesh, Color, Matrix4x4)>();
        for (int i = 0; i < Count; i++)
        {
            int x = i % 20, z = i / 20;
            // Column 0 to 19 spans x from -20.9 to 20.9, centred on zero; row 0 to 14 spans z from
            // -19.4 to 11.4, centred on the camera target's -4.
            var position = new Vector3((x - 9.5f) * 2.2f, 0, (z - 7f) * 2.2f - 4f);
            var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.7f);
            float scale = meshes[i % meshes.Length] == WeaponMeshes.Rifle().Mesh ? 2f : 1f;
            // Row-vector order: scale, then turn, then move. Putting the translation first would
            // swing items around the origin.
            var world = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
            // The blend runs from 0 to 6/7, so the second colour is approached but not reached.
            items.Add((meshes[i % meshes.Length], Color.Lerp(new Color(0.8f, 0.8f, 0.8f), new Color(1f, 0.9f, 0.7f), (i % 7) / 7f), world));
        }
        return items;
    }

    /// <summary>The engine version: one scene object per item.</summary>
    public static void Build()
    {
        var camera = new SceneObject("Camera");
        camera.Transform.Position = CameraPosition;
        camera.Transform.LookAt(CameraTarget);
        camera.AddComponent<Camera>(c => c.FieldOfView = 55f);
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Transform.LookRotation(SunForward, Vector3.UnitY);
        sun.AddComponent<Light>();
        int n = 0;
        foreach (var (mesh, color, world) in Items())
        {
            // The objects have no parent, so the decomposed world values serve as local ones.
            Matrix4x4.Decompose(world, out var scale, out var rotation, out var translation);
            var obj = new SceneObject($"Item {++n}");
            obj.Transform.LocalPosition = translation;
            obj.Transform.LocalRotation = rotation;
            obj.Transform.LocalScale = scale;
            obj.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = new Material("Item", color); });
        }
    }
}
