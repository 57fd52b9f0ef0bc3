/*
 * Builds a level's scene from its layout: Build makes a root, hangs the pieces on it and hands it
 * back switched off. Geometry that stays put goes under the Statics child, which
 * StaticBatching.Combine merges near the end, while people, the truck and the start point hang on
 * the root. Solid makes a drawn object with a box collider and serves the nest, props, boats and
 * truck; BuildLandmark and Waterfront add their own meshes. Positions are in level space, with
 * ground height measured from y = 0 and the sea running from the shore line towards negative z.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Levels.Landmarks;
using Longshot.Game.Content.Procedural;
using Longshot.Game.Content.Procedural.Meshes;
using Longshot.Game.Mission;

namespace Longshot.Game.Content.Levels;

/// <summary>
/// Turns a level layout into scene objects under one inactive root: the shaped ground, the player's nest and start
/// point, the named landmarks, cover and dressing with colliders (all that never moves merged for drawing), the
/// truck, the people (through the cast), what the objective adds and the atmosphere.
/// </summary>
public static class LevelBuilder
{
    public const float GroundSize = LevelTerrain.Size;
    public const string StartName = "Start";
    public const string StaticsName = "Statics";

    /// <summary>Beyond this distance from the nest, trees are drawn as one cone, an eighth of their triangles.</summary>
    public const float FarTreeDistance = 110f;

    /// <summary>
    /// Height of the water surface, 1.2 m under y = 0. The water plane, the trawlers and the pier
    /// boats take their height from it, so they move together when it changes.
    /// </summary>
    public const float SeaLevel = -1.2f;

    /// <summary>Half the width of the square nest the player starts on.</summary>
    public const float NestHalfWidth = 2f;

    /// <summary>
    /// Order matters here: statics must be filled before Combine, and the enemy list must be
    /// complete before ObjectiveBuilder reads it. The caller gets an inactive root and has to
    /// activate it for the level to appear.
    /// </summary>
    public static SceneObject Build(string name, LevelLayout layout, ILevelCast cast, Light? sun, string? batchKey = null)
    {
        var root = new SceneObject(name);
        // A null sun is accepted, because LevelAtmosphere looks for a Light itself when it is
        // enabled.
        root.AddComponent<LevelAtmosphere>(a => { a.look = layout.Look; a.sun = sun; a.wind = layout.Wind; });
        var statics = new SceneObject(StaticsName);
        statics.Transform.SetParent(root.Transform);
        var parent = statics.Transform;
        Ground(parent, layout);
        if (layout.ShoreZ is float shore) Waterfront(parent, shore, layout.PierEnd);
        // The 4 m footprint is twice NestHalfWidth, so the two must change together.
        var nest = Solid("Nest", parent, LevelMeshes.Nest(layout.NestHeight), Vector3.Zero, 0f, new Vector3(4f, layout.NestHeight, 4f), Color.White);
        // Height is dropped to 0 because the nest's box rises from its origin to NestHeight. The
        // player's own height stays in the Start object below.
        nest.Transform.Position = layout.StartPosition with { Y = 0f };
        // The parapet is solid: it stops the player, the enemies' view of a crouching player and their rounds.
        foreach (var (centre, size) in layout.OpenNest ? [] : LevelMeshes.ParapetWalls(layout.NestHeight))
        {
            var wall = new SceneObject("Parapet");
            wall.Transform.SetParent(nest.Transform, false);
            // The walls are given in the nest's own space, so the parapet object stays at the
            // nest's origin and the offset goes into the collider's Center.
            wall.AddComponent<BoxCollider>(c => { c.Size = size; c.Center = centre; });
        }
        var start = new SceneObject(StartName);
        start.Transform.SetParent(root.Transform);
        start.Transform.SetPositionAndRotation(layout.StartPosition, Facing(layout.StartFacingDegrees, layout.StartPitchDegrees));

        foreach (var spot in layout.Landmarks) BuildLandmark(parent, spot, layout);
        // Dressing is set down at the terrain's surface height under its x and z.
        foreach (var spot in layout.Dressing) LandmarkBuilder.Build(parent, spot, layout.Look, marked: false, layout.Terrain.SurfaceAt(spot.Position.X, spot.Position.Z));
        foreach (var p in layout.Props) Prop(parent, p, layout.Look.Night);
        // Enemies get consecutive seeds in layout order: with a terrain seed of 40 the first three
        // receive 40, 41 and 42. Reordering layout.Enemies therefore changes which seed each one
        // gets.
        int seed = layout.TerrainSeed;
        var people = new List<SceneObject>(layout.Enemies.Count);
        foreach (var e in layout.Enemies)
        {
            var enemy = cast.Enemy(e, seed++);
            enemy.Transform.SetParent(root.Transform);
            if (layout.Look.Night) NightLit(enemy);
            people.Add(enemy);
        }
        foreach (var h in layout.Hostages)
        {
            // Bearing gives the direction from the level origin to the hostage, and adding 180
            // reverses it. A hostage at (10, 0, -10) has bearing 45 and is passed 225.
            var hostage = cast.Hostage(h, Bearing(h) + 180f);
            hostage.Transform.SetParent(root.Transform);
            if (layout.Look.Night) NightLit(hostage);
        }
        // Parented to the root and not to statics, since TruckDeparture has to move it and merged
        // geometry stays where it was baked.
        if (layout.Truck != null) Truck(root.Transform, layout.Truck);
        ObjectiveBuilder.Build(root.Transform, layout, cast, people);
        // Runs after the builders above so that what they put under statics is included. The
        // callback uses batchKey as the level's cache key, so it relies on being called with a key
        // present.
        StaticBatching.Combine(statics, cellSize: 40f, cache: (key, build) => GeneratedCache.GetOrBuildForLevel(batchKey!, key, build), cacheKey: batchKey);
        // LevelAtmosphere writes to the shared RenderSettings when enabled, so the level's look
        // takes effect when the root is switched on.
        root.SetActive(false);
        return root;
    }

    /// <summary>The warm glow a night level's people get from the yard lamps, so a target stands out through the scope.</summary>
    public static readonly Color NightGlow = new(0.34f, 0.3f, 0.24f);

    /// <summary>Gives a person's lit parts the night glow (on copies of their materials).</summary>
    public static void NightLit(SceneObject person)
    {
        foreach (var r in person.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            // The pattern also fails for a null material, so renderers without one are skipped
            // along with unlit ones.
            if (r.Material is not { Unlit: false } material) continue;
            // Materials can be shared between renderers, and setting Emission on the shared one
            // would make its other users glow too.
            var lit = material.Clone();
            lit.Emission = NightGlow;
            r.Material = lit;
        }
    }

    /// <summary>A named landmark; areas are made here from the ground up, the rest by the landmark kit.</summary>
    private static void BuildLandmark(Transform parent, LandmarkSpot spot, LevelLayout layout)
    {
        // The builder's object comes first for each kind, and the switch then adds meshes to some.
        // A kind whose guard fails, such as a river without a channel, keeps just what the builder
        // made.
        var obj = LandmarkBuilder.Build(parent, spot, layout.Look, marked: true);
        switch (spot.Kind)
        {
            case Landmark.MooredBoats when layout.ShoreZ is float shore:
                // The group goes to the origin because the boats below are placed by level
                // coordinates.
                obj.Transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
                for (int i = 0; i < 4; i++)
                {
                    // Offsets of -27, -9, 9 and 27 m centre the row on the spot, 7.5 m out from
                    // the shore. Yaw alternates between 177 and 183 degrees so that the boats
                    // don't line up exactly.
                    var at = new Vector3(spot.Position.X - 27f + i * 18f, SeaLevel, shore - 7.5f);
                    var boat = LandmarkBuilder.Build(obj.Transform, new LandmarkSpot(Landmark.MooredBoats, at, 180f + (i % 2) * 6f - 3f, Vector2.Zero), layout.Look, marked: false, SeaLevel);
                    boat.AddComponent<MeshRenderer>(r => { r.Mesh = Landmarks.HarbourKit.Trawler(i + spot.Variant).Body; r.Material = new Material("boat", Color.White); });
                    foreach (var (centre, size, _) in Landmarks.HarbourKit.Trawler(i + spot.Variant).Boxes)
                    {
                        var box = new SceneObject("Solid");
                        // Keeping the local pose makes each box follow its boat's position and
                        // yaw.
                        box.Transform.SetParent(boat.Transform, worldPositionStays: false);
                        box.Transform.LocalPosition = centre;
                        box.AddComponent<BoxCollider>(c => c.Size = size);
                    }
                }
                break;
            case Landmark.Tracks:
                obj.Transform.SetPositionAndRotation(spot.Position, Quaternion.Identity);
                obj.AddComponent<MeshRenderer>(r => { r.Mesh = Landmarks.RailKit.Tracks(2); r.Material = new Material("tracks", Color.White); r.CastShadows = false; });
                break;
            case Landmark.FrozenLake:
                // Raised 3 cm so the ice doesn't flicker against ground at y = 0. The rotation set
                // by the builder is kept.
                obj.Transform.Position = spot.Position with { Y = 0.03f };
                obj.AddComponent<MeshRenderer>(r => { r.Mesh = AreaMeshes.Ice(spot.HalfSize.X, spot.HalfSize.Y); r.Material = new Material("ice", Color.White); r.CastShadows = false; });
                break;
            case Landmark.River when layout.Terrain.Channel is { } river:
                // The channel mesh is already in level coordinates, so the spot's own position and
                // yaw must be cleared or they would shift the water.
                obj.Transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
                obj.AddComponent<MeshRenderer>(r => { r.Mesh = AreaMeshes.ChannelWater(river, GroundSize); r.Material = new Material("river", Color.White); r.CastShadows = false; });
                break;
            // A road needs two points to have a direction, so shorter lists draw nothing here.
            case Landmark.MountainRoad when layout.Road.Count > 1:
                obj.Transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
                obj.AddComponent<MeshRenderer>(r => { r.Mesh = AreaMeshes.Road(layout.Road, LandmarkPlacer.RoadHalfWidth, layout.Terrain); r.Material = new Material("road", Color.White); r.CastShadows = false; });
                break;
            case Landmark.StoneBridge when layout.Terrain.Channel is { } gorge:
                // The water gets its own object under the parent because obj keeps the bridge's
                // placement, which would displace a mesh laid out in level coordinates.
                var water = new SceneObject("Gorge Water");
                water.Transform.SetParent(parent);
                water.AddComponent<MeshRenderer>(r => { r.Mesh = AreaMeshes.ChannelWater(gorge, GroundSize); r.Material = new Material("river", Color.White); r.CastShadows = false; });
                break;
        }
    }

    /// <summary>
    /// Turns a bearing and pitch into a rotation, with positive pitch looking up: at -30 degrees
    /// the flat part is scaled by 0.87 and y is -0.5. Keep pitch short of 90 either way, where the
    /// direction runs along the up axis and the bearing is lost.
    /// </summary>
    public static Quaternion Facing(float degrees, float pitchDegrees = 0f)
    {
        var flat = LevelGenerator.AtBearing(degrees, 1f);
        float pitch = pitchDegrees * MathF.PI / 180f;
        return Transform.LookRotation(flat * MathF.Cos(pitch) + new Vector3(0, MathF.Sin(pitch), 0), Vector3.UnitY);
    }

    /// <summary>
    /// Degrees from the level origin, ignoring height: negative z is 0, positive x is 90 and
    /// negative x is -90.
    /// </summary>
    private static float Bearing(Vector3 p) => MathF.Atan2(p.X, -p.Z) * 180f / MathF.PI;

    private static void Ground(Transform parent, LevelLayout layout)
    {
        var look = layout.Look;
        // One terrain build supplies both the mesh and the collider heights, so what is seen and
        // what is stood on agree.
        var terrain = layout.Terrain.Build(look.GroundLow, look.GroundHigh);
        var ground = new SceneObject("Ground");
        ground.Transform.SetParent(parent);
        ground.AddComponent<MeshRenderer>(r => { r.Mesh = terrain.Mesh; r.Material = new Material("ground", Color.White); r.CastShadows = false; });
        var field = new SceneObject("Ground Collider");
        field.Transform.SetParent(parent);
        // The height field is laid out from its corner, so it is moved back half its size on x and
        // z to be centred on the origin like the ground mesh.
        field.Transform.Position = new Vector3(-GroundSize * 0.5f, 0, -GroundSize * 0.5f);
        field.AddComponent<HeightFieldCollider>(c => { c.Width = GroundSize; c.Length = GroundSize; c.Heights = terrain.Heights; });
    }

    /// <summary>
    /// The sea beyond the quay edge, the quay's concrete face with bollards along it, and (for the first mission) a
    /// pier with two boats moored beside its end. The pier's deck carries a collider for the man who stands on it.
    /// </summary>
    private static void Waterfront(Transform parent, float shore, Vector3? pierEnd)
    {
        const float width = 1400f;
        var water = new SceneObject("Water");
        water.Transform.SetParent(parent);
        water.Transform.Position = new Vector3(0, SeaLevel, shore);
        water.AddComponent<MeshRenderer>(r => { r.Mesh = HarbourMeshes.Water(width, 700f); r.Material = new Material("water", Color.White); r.CastShadows = false; });
        var quay = new SceneObject("Quay Edge");
        quay.Transform.SetParent(parent);
        quay.Transform.Position = new Vector3(0, 0, shore);
        quay.AddComponent<MeshRenderer>(r => { r.Mesh = AreaMeshes.QuayEdge(GroundSize, LevelTerrain.SeaFloor); r.Material = new Material("quay", Color.White); r.CastShadows = false; });
        if (pierEnd is not Vector3 end) return;
        // The pier runs towards negative z, so its end must have a smaller z than the shore: a
        // shore at -20 and an end at -50 give 30 m.
        float length = shore - end.Z;
        var pier = new SceneObject("Pier");
        pier.Transform.SetParent(parent);
        pier.Transform.Position = new Vector3(end.X, 0, shore);
        pier.AddComponent<MeshRenderer>(r => { r.Mesh = HarbourMeshes.Pier(length, end.Y); r.Material = new Material("pier", Color.White); });
        // The object sits at the shore, so half the length back centres the box on the deck.
        // Lowering it by half its 0.2 m thickness puts the top exactly at end.Y.
        pier.AddComponent<BoxCollider>(c => { c.Size = new Vector3(2.4f, 0.2f, length); c.Center = new Vector3(0, end.Y - 0.1f, -length * 0.5f); });
        Boat(parent, new Vector3(end.X + 3.2f, SeaLevel + 0.2f, end.Z + 2.5f), 8f, 0);
        Boat(parent, new Vector3(end.X - 3.6f, SeaLevel + 0.2f, end.Z + 6f), -15f, 1);
    }

    private static void Boat(Transform parent, Vector3 at, float yaw, int variant) =>
        Solid("Boat", parent, HarbourMeshes.Boat(variant), at, yaw, new Vector3(2f, 1.7f, 6f), Color.White);

    private static void Prop(Transform parent, PropSpot p, bool night)
    {
        switch (p.Kind)
        {
            case PropKind.Crate: Solid("Crate", parent, StructureMeshes.Crate(1f), p.Position, p.YawDegrees, new Vector3(1f), Color.White); break;
            case PropKind.Sandbags: Solid("Sandbags", parent, LevelMeshes.Sandbags(), p.Position, p.YawDegrees, new Vector3(2.2f, 0.9f, 0.6f), Color.White); break;
            case PropKind.Barrel: Solid("Barrel", parent, LevelMeshes.Barrel(), p.Position, 0f, new Vector3(0.6f, 0.9f, 0.6f), Color.White); break;
            // Centred on its position, unlike the other props, with a box 0.8 of the rock's size:
            // a 2 m rock gets 1.6 m sides.
            case PropKind.Rock: Solid("Rock", parent, NatureMeshes.Rock(p.Variant, p.Size), p.Position, p.YawDegrees, new Vector3(p.Size * 0.8f), Color.White, centred: true); break;
            case PropKind.Wall: Solid("Wall", parent, StructureMeshes.Wall(8f, 2.5f), p.Position, p.YawDegrees, new Vector3(8f, 2.6f, 0.4f), Color.White); break;
            case PropKind.Container: Solid("Container", parent, LevelMeshes.Container(p.Variant), p.Position, p.YawDegrees, new Vector3(6f, 2.6f, 2.4f), Color.White); break;
            // A size below 1 counts as 1, giving a box 3 m high; size 3 gives 9 m.
            case PropKind.Building: Solid("Building", parent, StructureMeshes.Building(p.Variant, 8f, 6f, (int)MathF.Max(1f, p.Size)), p.Position, p.YawDegrees, new Vector3(8f, 3f * MathF.Max(1f, p.Size), 6f), Color.White); break;
            case PropKind.Tree: Solid("Tree", parent, NatureMeshes.Tree(p.Variant), p.Position, p.YawDegrees, new Vector3(0.6f, 5f, 0.6f), Color.White); break;
            case PropKind.Pine or PropKind.Broadleaf or PropKind.Palm:
                // Measured on the ground plane from the level origin. A tree at x 80, z -80 is 113
                // m out and counts as far.
                bool far = new Vector2(p.Position.X, p.Position.Z).Length() > FarTreeDistance;
                // The order of the arms matters: palms match first and keep their full mesh at any
                // distance, then the far arm takes pines and broadleaves. Adding 20 keeps far
                // broadleaves apart from pines, so variant 3 becomes 23.
                var mesh = p.Kind switch
                {
                    PropKind.Palm => Landmarks.DesertKit.Palm(p.Variant),
                    _ when far => Landmarks.ForestKit.FarPine(p.Variant + (p.Kind == PropKind.Broadleaf ? 20 : 0)),
                    PropKind.Pine => Landmarks.ForestKit.Pine(p.Variant),
                    _ => Landmarks.ForestKit.Broadleaf(p.Variant),
                };
                // The same trunk-sized box serves near and far meshes, so the simpler drawing
                // doesn't change what a tree blocks.
                Solid("Tree", parent, mesh, p.Position, p.YawDegrees, new Vector3(0.7f, 8f, 0.7f), Color.White);
                break;
            case PropKind.Tent: Solid("Tent", parent, LevelMeshes.Tent(), p.Position, p.YawDegrees, new Vector3(3.2f, 2f, 4f), Color.White); break;
            case PropKind.Lamp:
                var lamp = Solid("Lamp", parent, LevelMeshes.LampPost(), p.Position, p.YawDegrees, new Vector3(0.2f, 6f, 0.2f), Color.White);
                var glow = new SceneObject("Glow");
                glow.Transform.SetParent(lamp.Transform, worldPositionStays: false);
                glow.AddComponent<MeshRenderer>(r =>
                {
                    r.Mesh = LevelMeshes.LampGlow();
                    // By day the glow mesh is still there, but black emission adds no light to it.
                    r.Material = new Material("lamp", Color.White) { Emission = night ? new Color(1f, 0.85f, 0.5f) : Color.Black };
                });
                break;
        }
    }

    private static void Truck(Transform parent, TruckRoute route)
    {
        var truck = Solid("Truck", parent, LevelMeshes.Truck(), route.Parked, 0f, new Vector3(2.4f, 2.6f, 7f), Color.White);
        truck.AddComponent<TruckDeparture>(t => t.exit = route.Exit);
    }

    /// <summary>A drawn prop with a box collider of <paramref name="size"/> standing on its origin (or centred on it).</summary>
    private static SceneObject Solid(string name, Transform parent, Mesh mesh, Vector3 position, float yaw, Vector3 size, Color tint, bool centred = false)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent);
        // Set after parenting, as a pose in level space; yaw is in degrees.
        obj.Transform.SetPositionAndRotation(position, Transform.Euler(0, yaw, 0));
        obj.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = new Material(name, tint); });
        // Raising the centre by half the height makes the box span from the origin up to size.Y,
        // so a 1 m crate at ground level covers 0 to 1 m.
        obj.AddComponent<BoxCollider>(c => { c.Size = size; c.Center = centred ? Vector3.Zero : new Vector3(0, size.Y * 0.5f, 0); });
        return obj;
    }
}
