using System.Numerics;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Kit.Visual;

namespace Longshot.Game.Content.Numbered;

/// <summary>Small builders for the numbered levels' own objects: drawn shapes, beacons, trigger volumes.</summary>
public static class LevelProps
{
    public static SceneObject Shape(string name, Transform? parent, Mesh mesh, Vector3 at, Vector3 scale, Color tint, Color? glow = null)
    {
        var obj = new SceneObject(name);
        if (parent != null) obj.Transform.SetParent(parent);
        obj.Transform.Position = at;
        obj.Transform.LocalScale = scale;
        obj.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = new Material(name, tint) { Emission = glow ?? Color.Black };
            r.CastShadows = glow == null;
        });
        return obj;
    }

    /// <summary>A solid box the player stands on or bumps into, drawn as a cube of that size.</summary>
    public static SceneObject Block(string name, Transform? parent, Vector3 centre, Vector3 size, Color tint)
    {
        var obj = Shape(name, parent, KitMeshes.Cube, centre, size, tint);
        obj.AddComponent<BoxCollider>(c => c.Size = Vector3.One);
        return obj;
    }

    /// <summary>A tall glowing column that marks a place from afar.</summary>
    public static SceneObject Beacon(string name, Transform? parent, Vector3 ground, Color glow)
    {
        var root = new SceneObject(name);
        if (parent != null) root.Transform.SetParent(parent);
        root.Transform.Position = ground;
        var column = Shape("Column", root.Transform, KitMeshes.Cube, ground + new Vector3(0, 6f, 0), new Vector3(0.5f, 12f, 0.5f), glow * 0.6f, glow);
        column.Transform.SetParent(root.Transform);
        var pad = Shape("Pad", root.Transform, KitMeshes.Cube, ground + new Vector3(0, 0.05f, 0), new Vector3(5f, 0.1f, 5f), glow * 0.5f, glow * 0.5f);
        pad.Transform.SetParent(root.Transform);
        return root;
    }

    /// <summary>A box trigger volume of <paramref name="size"/> standing on <paramref name="ground"/>.</summary>
    public static BoxCollider Volume(SceneObject obj, Vector3 ground, Vector3 size)
    {
        obj.Transform.Position = ground;
        return obj.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = size; c.Center = new Vector3(0, size.Y * 0.5f, 0); });
    }

    public static AudioSource Sound(SceneObject obj, AudioClip? clip) => obj.AddComponent<AudioSource>(a => { a.Clip = clip; a.SpatialBlend = 0f; });
}
