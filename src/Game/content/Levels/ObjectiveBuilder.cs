/*
 * Turns the objective data of a finished layout into scene objects, all but the rider and the
 * doorway target newly made under one object below the level's root. Build tests each part of the
 * layout separately and hands the present ones to a private helper, so a layout without them
 * leaves a bare object. Those two men already stand in the enemies list and are only wired to
 * components here, so the list must be complete and in the layout's order before the call.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Levels.Landmarks;
using Longshot.Game.Content.Procedural.Meshes;
using Longshot.Game.Mission.Objectives;
using Longshot.Kit.Damage;

namespace Longshot.Game.Content.Levels;

/// <summary>
/// Builds what a level's objective adds under its root: the silent mission's alarm watch, the moving target's
/// vehicle (and a cable car's pylons and cable), the friendly and its aim line, the doorway's watch, the sabotage
/// target. People come from the cast already built, by their index in the layout.
/// </summary>
public static class ObjectiveBuilder
{
    public const string ObjectName = "Objective";

    public static void Build(Transform root, LevelLayout layout, ILevelCast cast, List<SceneObject> enemies)
    {
        var objective = new SceneObject(ObjectName);
        objective.Transform.SetParent(root);
        if (layout.Kind == MissionKind.Silent) objective.AddComponent<AlarmWatch>();
        // ObjectiveLayout sets the route and the rider's index together; the index is -1 when
        // nobody rides, so the test also guards the list access.
        if (layout.Escape is { } escape && layout.RiderIndex >= 0) Carrier(objective.Transform, escape, enemies[layout.RiderIndex], layout.Terrain);
        if (layout.FriendlyWalk is { } walk) Friendly(objective.Transform, walk, cast, layout.Look.Night);
        if (layout.DoorwayIndex >= 0)
        {
            var target = enemies[layout.DoorwayIndex];
            // The doorway is the place where the man stands at this moment, so he must already be
            // positioned.
            objective.AddComponent<DoorwayTarget>(d => { d.target = target; d.doorway = target.Transform.Position; });
        }
        if (layout.Sabotage is { } sabotage) SabotageObject(objective.Transform, sabotage);
    }

    private static void Carrier(Transform parent, ObjectiveRoute route, SceneObject rider, LevelTerrain terrain)
    {
        var carrier = new SceneObject("Moving Target Carrier");
        carrier.Transform.SetParent(parent);
        // The heading comes from the first leg only, so a route needs at least two points.
        var direction = route.Points[1] - route.Points[0];
        // Dropping the height keeps the vehicle level even if the first leg climbs; that leg must
        // still cover some ground, or no direction remains.
        carrier.Transform.SetPositionAndRotation(route.Start, Transform.LookRotation(direction with { Y = 0f }, Vector3.UnitY));
        // The vehicle's body hangs below the rider's feet; it has no colliders, so rounds reach him through it.
        var (mesh, drop, yaw) = route.Carrier switch
        {
            CarrierKind.Locomotive => (RailKit.Locomotive(0).Body, ObjectiveLayout.Footplate, 90f),
            CarrierKind.Launch => (ObjectiveKit.Launch(), ObjectiveLayout.LaunchDeck, 180f),
            CarrierKind.CableCar => (ObjectiveKit.CableCabin(), 0f, 90f),
            _ => (LevelMeshes.Truck(), ObjectiveLayout.TruckBed, 180f),
        };
        var body = new SceneObject("Vehicle");
        body.Transform.SetParent(carrier.Transform, worldPositionStays: false);
        // The route runs at the height of the rider's feet, and the drop takes that height off
        // again: a truck's route at 1.3 less a TruckBed of 1.3 puts the body's origin at 0. Change
        // the layout's constant and both move together.
        body.Transform.LocalPosition = new Vector3(0, -drop, route.Carrier == CarrierKind.Locomotive ? 0f : -1.2f);
        body.Transform.LocalRotation = Transform.Euler(0, yaw, 0);
        body.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = new Material("vehicle", Color.White); });
        carrier.AddComponent<EscapeCarrier>(c => { c.route = route.Points; c.speed = route.Speed; c.rider = rider; });
        // The cable and pylons go under the objective, not the carrier, so they do not travel with
        // the cabin.
        if (route.Carrier == CarrierKind.CableCar) Cable(parent, route, terrain);
    }

    /// <summary>A pylon at each end of the cable car's route, the cable strung between their arms.</summary>
    private static void Cable(Transform parent, ObjectiveRoute route, LevelTerrain terrain)
    {
        // The wire's height is taken from the start alone, so both ends of the route should be
        // equally high, as the layout makes them. With CableHeight 15 the wire is at 19.25.
        float wire = route.Start.Y + 4.25f;
        foreach (var end in (ReadOnlySpan<Vector3>)[route.Start, route.End])
        {
            float ground = terrain.SurfaceAt(end.X, end.Z);
            var pylon = new SceneObject("Cable Car Pylon");
            pylon.Transform.SetParent(parent);
            pylon.Transform.Position = end with { Y = ground };
            // Each pylon makes up for its own ground, rounded to whole metres: wire 19.25 over
            // ground 2 gives 17.55, so 18. Its nominal height can thus be up to half a metre off.
            pylon.AddComponent<MeshRenderer>(r => { r.Mesh = ObjectiveKit.Pylon(MathF.Round(wire - ground + 0.3f)); r.Material = new Material("pylon", Color.White); });
        }
        var cable = new SceneObject("Cable");
        cable.Transform.SetParent(parent);
        var span = route.End - route.Start;
        cable.Transform.SetPositionAndRotation(route.Start with { Y = wire + 0.3f }, Transform.LookRotation(span, Vector3.UnitY));
        // The mesh is one unit long, so the Z scale is the cable's length in metres, 160 for a
        // route from -80 to 80; X and Y only thin it.
        cable.Transform.LocalScale = new Vector3(0.6f, 0.6f, span.Length());
        cable.AddComponent<MeshRenderer>(r => { r.Mesh = Cable(); r.Material = new Material("cable", Color.White); r.CastShadows = false; });
    }

    /// <summary>
    /// One cached mesh serves routes of any length, because the length lives in the transform's
    /// scale and not in the vertices.
    /// </summary>
    private static Mesh Cable() => Procedural.GeneratedCache.GetOrBuild("mesh:cable", () =>
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, 0, -0.5f), new Vector3(0.08f, 0.08f, 1f), new Color(0.15f, 0.15f, 0.15f));
        return b.Build("cable");
    });

    private static void Friendly(Transform parent, ObjectiveRoute walk, ILevelCast cast, bool night)
    {
        var direction = walk.Points[1] - walk.Points[0];
        // The angle is 0 towards -Z and 90 towards +X, so a walk from left to right starts him at
        // 90 degrees.
        var friendly = cast.Hostage(walk.Start, MathF.Atan2(direction.X, -direction.Z) * 180f / MathF.PI);
        friendly.Name = "Friendly";
        friendly.Transform.SetParent(parent);
        if (night) LevelBuilder.NightLit(friendly);
        var line = new SceneObject("Aim Line");
        line.Transform.SetParent(parent);
        line.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = FriendlyEscort.AimLineMesh();
            r.Material = new Material("aim line", Color.White) { Unlit = true, Emission = new Color(1f, 0.15f, 0.05f) };
            r.CastShadows = false;
        });
        // The line is a sibling of the friendly, so it does not inherit his movement; the escort
        // gets it by reference.
        friendly.AddComponent<FriendlyEscort>(f => { f.route = walk.Points; f.speed = walk.Speed; f.aimLine = line; });
    }

    private static void SabotageObject(Transform parent, SabotageSpot spot)
    {
        // This object stands in for an enemy whose slot the layout removed, so it is not in the
        // enemies list; layer, collider and health are set up here instead.
        var obj = new SceneObject("Sabotage Target") { Layer = GameLayers.Enemy };
        obj.Transform.SetParent(parent);
        obj.Transform.SetPositionAndRotation(spot.Position, LevelBuilder.Facing(spot.BearingDegrees));
        obj.AddComponent<MeshRenderer>(r => { r.Mesh = ObjectiveKit.SabotageTarget(spot.Kind); r.Material = new Material("sabotage target", Color.White); });
        // These sizes are kept apart from the meshes, so a changed mesh needs its box changed too.
        // The last arm serves the generator and any kind added later.
        var size = spot.Kind switch
        {
            SabotageKind.FuelDrums => new Vector3(1.9f, 1.9f, 0.62f),
            SabotageKind.Transmitter => new Vector3(1.2f, 2f, 0.7f),
            _ => new Vector3(2f, 1.9f, 1.2f),
        };
        // Raising the centre by half the height rests the box on the object's origin: a 1.9 tall
        // box is centred at 0.95 and spans 0 to 1.9.
        obj.AddComponent<BoxCollider>(c => { c.Size = size; c.Center = new Vector3(0, size.Y * 0.5f, 0); });
        obj.AddComponent<CharacterHealth>(h => h.MaxHitPoints = SabotageTarget.HitPoints);
        obj.AddComponent<SabotageTarget>(s => s.wreck = ObjectiveKit.Wreck());
    }
}
