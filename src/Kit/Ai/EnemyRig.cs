using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Kit.Damage;
using Longshot.Kit.Minimap;

namespace Longshot.Kit.Ai;

/// <summary>
/// Builds a character as the kit expects it: the body with hit points, a mind and a minimap marker, a capsule
/// for the trunk and a sphere with a head zone for the head. Armed characters go on the enemy layer (what auto
/// fire shoots at); civilians on a layer of the game's. Meshes are the game's. Call it inside a scene build.
/// </summary>
public static class EnemyRig
{
    /// <summary>A character at <paramref name="position"/>, turned <paramref name="yaw"/> degrees; a civilian goes on <paramref name="civilianLayer"/>.</summary>
    public static EnemyAi Build(string name, Vector3 position, float yaw, CharacterLook look, bool civilian = false,
                                int civilianLayer = 0, float hitPoints = 100f)
    {
        var kit = FirstPersonKit.Of(World.Current);
        int layer = civilian ? civilianLayer : kit.Config.EnemyLayer;
        var body = new SceneObject(name) { Layer = layer, Tag = civilian ? "Civilian" : "Enemy" };
        body.Transform.Position = position;
        body.Transform.Rotation = Transform.Euler(0, -yaw, 0);
        float trunk = look.HeadPosition.Y - look.HeadRadius;
        body.AddComponent<CapsuleCollider>(c => { c.Radius = 0.3f; c.Height = trunk; c.Center = new Vector3(0, trunk / 2f, 0); });
        body.AddComponent<Body>(b => b.IsKinematic = true);
        body.AddComponent<CharacterHealth>(h => { h.MaxHitPoints = hitPoints; h.IsCivilian = civilian; });
        body.AddComponent<MinimapMarker>(m => m.Kind = civilian ? MarkerKind.Civilian : MarkerKind.Enemy);
        body.AddComponent<MeshRenderer>(r => { r.Mesh = look.Body; r.Material = look.BodyMaterial; });

        var head = new SceneObject("Head") { Layer = layer };
        head.Transform.SetParent(body.Transform, false);
        head.Transform.LocalPosition = look.HeadPosition;
        head.AddComponent<SphereCollider>(s => s.Radius = look.HeadRadius);
        head.AddComponent<HitZone>(z => { z.IsHead = true; z.DamageMultiplier = HitZone.DefaultHeadMultiplier; });
        head.AddComponent<MeshRenderer>(r => { r.Mesh = look.Head; r.Material = look.HeadMaterial; });

        if (!civilian && look.Weapon != null)
        {
            var gun = new SceneObject("Weapon") { Layer = layer };
            gun.Transform.SetParent(body.Transform, false);
            gun.Transform.LocalPosition = look.WeaponPosition;
            gun.Transform.LocalScale = new Vector3(look.WeaponScale);
            gun.AddComponent<MeshRenderer>(r => { r.Mesh = look.Weapon; r.Material = look.WeaponMaterial ?? new Material("Weapon", Color.White); });
        }

        var marker = new SceneObject("Alert Marker") { Layer = layer };
        marker.Transform.SetParent(body.Transform, false);
        marker.Transform.LocalPosition = look.HeadPosition + new Vector3(0, 0.6f, 0);
        var markerRenderer = marker.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Visual.KitMeshes.Diamond;
            r.Material = Visual.ThreatPalette.Standard.MaterialOf(Threat.Suspicious);
            r.CastShadows = false;
            r.Enabled = false;
        });

        return body.AddComponent<EnemyAi>(ai =>
        {
            ai.Armed = !civilian;
            ai.EyeHeight = look.HeadPosition.Y;
            ai.Marker = markerRenderer;
        });
    }
}
