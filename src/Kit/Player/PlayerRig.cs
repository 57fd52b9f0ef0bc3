/*
 * Assembles the player's object tree in one call: body, head under it, weapon camera under the
 * head, weapons under that camera. Body yaw and head pitch therefore carry down to the weapons.
 * Build creates the parts from the top down because later ones take references to earlier ones,
 * and it returns the controller, which is added last. BuildWeapon makes one weapon object and, if
 * a mesh is given, its drawn child.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Kit.Visual;
using Longshot.Kit.Weapons;

namespace Longshot.Kit.Player;

/// <summary>
/// Builds the player as the kit expects it: the body (controller, hit points, a capsule on the player layer), the
/// head with the world camera and the aiming component, the weapon camera on the head drawing only the weapon
/// layer over the world, and one object per weapon under it, in list order. Call it inside a scene build.
/// </summary>
public static class PlayerRig
{
    public static FirstPersonController Build(string name, Vector3 position, float yaw, IReadOnlyList<WeaponSetup> weapons, int startingWeapon = 0)
    {
        var kit = FirstPersonKit.Of(World.Current);
        var body = new SceneObject(name) { Tag = "Player", Layer = kit.Config.PlayerLayer };
        body.Transform.Position = position;
        // With height 1.8 centred at 0.9 the capsule spans 0 to 1.8, so the body's origin lies at
        // the feet, where the controller's ground probe puts it. Radius and height repeat the
        // controller's defaults; change them together.
        body.AddComponent<CapsuleCollider>(c => { c.Radius = 0.35f; c.Height = 1.8f; c.Center = new Vector3(0, 0.9f, 0); });
        body.AddComponent<Body>(b => b.IsKinematic = true);
        body.AddComponent<PlayerHealth>();

        var head = new SceneObject("Head") { Tag = "MainCamera", Layer = kit.Config.PlayerLayer };
        head.Transform.SetParent(body.Transform, false);
        var worldCamera = head.AddComponent<Camera>(c => { c.FieldOfView = 65f; c.NearClip = 0.05f; c.FarClip = 1200f; });
        var aiming = head.AddComponent<Aiming>(a => a.WorldCamera = worldCamera);
        head.AddComponent<Ai.EnemyTagging>(t => t.Aiming = aiming);

        var weaponView = new SceneObject("Weapon Camera") { Layer = kit.Config.WeaponLayer };
        weaponView.Transform.SetParent(head.Transform, false);
        aiming.WeaponCamera = weaponView.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 55f;
            c.NearClip = 0.01f;
            c.FarClip = 5f;
            c.Depth = 1f;
            c.ClearToSky = false;
        });
        // Needs both cameras. Afterwards an object shows in the weapon view only if its own layer
        // is the weapon layer.
        CameraLayers.Split(worldCamera, aiming.WeaponCamera, kit.Config.WeaponLayer);

        var list = body.AddComponent<PlayerWeapons>(w => { w.Aiming = aiming; w.StartingWeaponIndex = startingWeapon; });
        foreach (var setup in weapons) list.Weapons.Add(BuildWeapon(setup, weaponView.Transform, kit.Config.WeaponLayer));

        // The controller's Awake looks for PlayerHealth on this body and Aiming on Head, so both
        // exist by now. Yaw is only stored here; the controller's Update turns the body.
        return body.AddComponent<FirstPersonController>(c =>
        {
            c.Head = head.Transform;
            c.Yaw = yaw;
        });
    }

    private static SceneObject BuildWeapon(WeaponSetup setup, Transform parent, int layer)
    {
        var obj = new SceneObject(setup.Name) { Layer = layer };
        obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = setup.ModelPosition;
        obj.Transform.LocalRotation = setup.ModelRotation;
        var weapon = obj.AddComponent<Weapon>(w => w.DisplayName = setup.Name);
        // Runs after DisplayName is set, so it can replace the name, but before the model is
        // built, so a Model it assigns is overwritten when the setup has a mesh.
        setup.Configure(weapon);
        if (setup.Model != null)
        {
            var model = new SceneObject("Model") { Layer = layer };
            model.Transform.SetParent(obj.Transform, false);
            // Scale goes on the child alone, leaving the weapon object unscaled.
            model.Transform.LocalScale = setup.ModelScale;
            model.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = setup.Model;
                r.Material = setup.Material ?? new Material(setup.Name, Color.White);
                r.CastShadows = false;
            });
            weapon.Model = model;
        }
        return obj;
    }
}
