using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;
using Longshot.Game.Arsenal;
using Longshot.Game.Content.Procedural;
using Longshot.Game.Content.Procedural.Meshes;

namespace Longshot.Game.Content.Menus;

/// <summary>
/// The weapon stand of the store window: a small studio (back wall, floor, pedestal) far above the menu's backdrop,
/// the turntable "weaponLocation" the shown model is created on, and the preview camera "Cam" on a rig whose local
/// origin is the camera's home pose. The camera draws into the stand's frame of the layout.
/// </summary>
public static class StandBuilder
{
    /// <summary>Where the studio stands: high above the backdrop diorama, out of sight of its camera.</summary>
    public static readonly Vector3 Position = new(0f, 400f, 0f);

    /// <summary>Where the camera's rig stands relative to the turntable: in front and a little above.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 0.12f, 1.5f);

    /// <summary>Height of the pedestal's foot below the turntable, on the studio floor.</summary>
    public const float PedestalBase = -1.35f;

    public static void Build(mu_Loadout view, Transform parent, UiRect frame)
    {
        var studio = new SceneObject("Stand");
        studio.Transform.SetParent(parent);
        studio.Transform.Position = Position;
        Prop("Back Wall", studio.Transform, Block(), new Vector3(0, 0.5f, -2.2f), new Vector3(14f, 9f, 0.2f), new Color(0.2f, 0.22f, 0.25f));
        Prop("Floor", studio.Transform, Block(), new Vector3(0, -1.4f, 0), new Vector3(14f, 0.1f, 8f), new Color(0.3f, 0.3f, 0.32f));
        view.pedestal = Prop("Pedestal", studio.Transform, StructureMeshes.Stand(1f), new Vector3(0, PedestalBase, 0), Vector3.One, Color.White);

        var turntable = new SceneObject("weaponLocation");
        turntable.Transform.SetParent(studio.Transform, false);
        turntable.AddComponent<Rotate_Guns>(r => r.speed = 30f);
        view.weaponLocation = turntable;

        var rig = new SceneObject("Camera Rig");
        rig.Transform.SetParent(studio.Transform, false);
        rig.Transform.LocalPosition = CameraOffset;
        rig.Transform.LocalRotation = Transform.LookRotation(-CameraOffset + new Vector3(0, 0.05f, 0), Vector3.UnitY);
        var cam = new SceneObject("Cam");
        cam.Transform.SetParent(rig.Transform, false);
        view.Cam = cam.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 36f;
            c.NearClip = 0.05f;
            c.FarClip = 40f;
            c.Depth = 5f;
            c.Enabled = false;
            // The studio's back wall fills the view, so no sky needs drawing behind it.
            c.ClearToSky = false;
        });
        cam.AddComponent<PreviewViewport>(p => p.frame = frame);
    }

    /// <summary>A plain white unit cube centred on its origin, coloured by its material.</summary>
    private static Mesh Block() => GeneratedCache.GetOrBuild("mesh:studio-block", () =>
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, Vector3.One, Color.White);
        return b.Build("studio-block");
    });

    private static Transform Prop(string name, Transform parent, Mesh mesh, Vector3 position, Vector3 scale, Color color)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        obj.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = new Material(name, color); r.CastShadows = false; });
        return obj.Transform;
    }
}
