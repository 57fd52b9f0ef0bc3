/*
 * Sets up one swinging steel plate for each lane. Build makes a post object that carries the
 * health, the kinematic body and RangeTarget, with the plate as its child and the head as a child
 * of the plate, so both colliders turn with the swing. A hit raises the health's Damaged event, on
 * which RangeTarget counts it and starts the swing. The drawn meshes come from a cache and are
 * sized to match the colliders, so the two have to change together.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Procedural;
using Longshot.Game.Content.Procedural.Meshes;
using Longshot.Kit.Damage;
using Longshot.Kit.Minimap;

namespace Longshot.Game.Content.Range;

/// <summary>Steel silhouette plates on posts down the lane, each as large as a standing man's trunk and head.</summary>
internal static class RangeTargets
{
    private static readonly Color Steel = new(0.86f, 0.86f, 0.82f);
    private static readonly Color Post = new(0.35f, 0.27f, 0.18f);
    private static readonly Color Flag = new(0.9f, 0.3f, 0.15f);

    public static void Build(RangeProps props, Vector3 start, (int Distance, float Side)[] lanes)
    {
        foreach (var (distance, side) in lanes)
        {
            float x = start.X + side, z = start.Z - distance;
            var obj = new SceneObject($"Target {distance} m") { Layer = RangeKit.CivilianLayer };
            obj.Transform.Position = new Vector3(x, props.GroundAt(x, z), z);
            obj.AddComponent<MeshRenderer>(r => { r.Mesh = PostMesh(); r.Material = new Material("Target Post", Color.White); });
            // The pool is so large that millions of hits leave the plate standing. The health also
            // has to be in place before RangeTarget's Awake, which looks it up once to subscribe
            // to Damaged.
            obj.AddComponent<CharacterHealth>(h => h.MaxHitPoints = 1e9f);
            obj.AddComponent<Body>(b => b.IsKinematic = true); // the plate swings when hit: a moving collider belongs on a body
            obj.AddComponent<MinimapMarker>(m => m.Kind = MarkerKind.Objective);

            var plate = new SceneObject("Plate") { Layer = RangeKit.CivilianLayer };
            plate.Transform.SetParent(obj.Transform, false);
            // The pivot sits at the top of the 0.9 m post and at the plate's lower edge, so the
            // plate tips about its foot.
            plate.Transform.LocalPosition = new Vector3(0, 0.9f, 0);
            plate.AddComponent<MeshRenderer>(r => { r.Mesh = PlateMesh(); r.Material = new Material("Target Plate", Color.White); });
            plate.AddComponent<BoxCollider>(b => { b.Size = new Vector3(0.5f, 0.75f, 0.05f); b.Center = new Vector3(0, 0.37f, 0); });
            var head = new SceneObject("Head Plate") { Layer = RangeKit.CivilianLayer };
            head.Transform.SetParent(plate.Transform, false);
            head.AddComponent<SphereCollider>(s => { s.Radius = 0.13f; s.Center = new Vector3(0, 0.9f, 0); });
            head.AddComponent<HitZone>(zone => { zone.IsHead = true; zone.DamageMultiplier = HitZone.DefaultHeadMultiplier; });
            // RangeTarget turns this plate transform: after a hit it rocks for two thirds of a
            // second, by about 24 degrees at most, and fades out.
            obj.AddComponent<RangeTarget>(t => { t.Distance = distance; t.Plate = plate.Transform; });
        }
    }

    private static Mesh PostMesh() => GeneratedCache.GetOrBuild("mesh:range-post", () =>
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, 0.45f, 0.06f), new Vector3(0.08f, 0.9f, 0.08f), Post);
        b.AddBox(new Vector3(0, 0.05f, 0.06f), new Vector3(0.6f, 0.1f, 0.3f), Post);
        b.AddBox(new Vector3(0.45f, 1.2f, 0.06f), new Vector3(0.03f, 2.4f, 0.03f), Post);
        b.AddBox(new Vector3(0.6f, 2.25f, 0.06f), new Vector3(0.3f, 0.2f, 0.02f), Flag);
        return b.Build("range-post");
    });

    private static Mesh PlateMesh() => GeneratedCache.GetOrBuild("mesh:range-plate", () =>
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, 0.37f, 0), new Vector3(0.5f, 0.75f, 0.04f), Steel);
        b.AddBox(new Vector3(0, 0.8f, 0), new Vector3(0.12f, 0.1f, 0.04f), Steel);
        b.AddSphere(new Vector3(0, 0.9f, 0), new Vector3(0.13f, 0.13f, 0.03f), 4, 10, Steel);
        // The mark's back, at Z 0.025 - 0.005 = 0.02, touches the plate's face on the +Z side,
        // which looks towards the firing point.
        b.AddBox(new Vector3(0, 0.45f, 0.025f), new Vector3(0.16f, 0.16f, 0.01f), Flag);
        return b.Build("range-plate");
    });
}
