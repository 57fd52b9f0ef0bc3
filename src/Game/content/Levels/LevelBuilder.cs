using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Procedural.Meshes;
using Longshot.Game.Mission;

namespace Longshot.Game.Content.Levels;

/// <summary>
/// Turns a level layout into scene objects under one inactive root: ground, the player's nest and start point,
/// perches, cover and dressing with colliders, the truck, the people (through the cast) and the atmosphere.
/// </summary>
public static class LevelBuilder
{
    public const float GroundSize = 480f;
    public const int GroundCells = 64;
    public const string StartName = "Start";

    public static SceneObject Build(string name, LevelLayout layout, ILevelCast cast, Light? sun)
    {
        var root = new SceneObject(name);
        root.AddComponent<LevelAtmosphere>(a => { a.look = layout.Look; a.sun = sun; a.wind = layout.Wind; });
        Ground(root.Transform, layout);
        if (layout.ShoreZ is float shore) Waterfront(root.Transform, shore, layout.PierEnd);
        var nest = Solid("Nest", root.Transform, LevelMeshes.Nest(layout.NestHeight), Vector3.Zero, 0f, new Vector3(4f, layout.NestHeight, 4f), Color.White);
        nest.Transform.Position = layout.StartPosition with { Y = 0f };
        var start = new SceneObject(StartName);
        start.Transform.SetParent(root.Transform);
        start.Transform.SetPositionAndRotation(layout.StartPosition, Facing(layout.StartFacingDegrees, layout.StartPitchDegrees));

        string style = StyleName(layout.Style);
        int seed = layout.TerrainSeed;
        foreach (var e in layout.Enemies)
        {
            if (e.Perched)
            {
                var at = e.Position with { Y = 0f };
                var perch = Solid("Perch", root.Transform, LevelMeshes.Perch(style, e.PerchHeight), at, 0f, new Vector3(2.4f, e.PerchHeight, 2.4f), Color.White);
                perch.Transform.Rotation = Facing(Bearing(at));
            }
            var enemy = cast.Enemy(e, seed++);
            enemy.Transform.SetParent(root.Transform);
            if (layout.Look.Night) NightLit(enemy);
        }
        foreach (var h in layout.Hostages)
        {
            var hostage = cast.Hostage(h, Bearing(h) + 180f);
            hostage.Transform.SetParent(root.Transform);
            if (layout.Look.Night) NightLit(hostage);
        }
        foreach (var p in layout.Props) Prop(root.Transform, p, layout.Look.Night);
        if (layout.Truck != null) Truck(root.Transform, layout.Truck);
        root.SetActive(false);
        return root;
    }

    /// <summary>The warm glow a night level's people get from the yard lamps, so a target stands out through the scope.</summary>
    public static readonly Color NightGlow = new(0.34f, 0.3f, 0.24f);

    /// <summary>Gives a person's lit parts the night glow (on copies of their materials).</summary>
    private static void NightLit(SceneObject person)
    {
        foreach (var r in person.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (r.Material is not { Unlit: false } material) continue;
            var lit = material.Clone();
            lit.Emission = NightGlow;
            r.Material = lit;
        }
    }

    public static Quaternion Facing(float degrees, float pitchDegrees = 0f)
    {
        var flat = LevelGenerator.AtBearing(degrees, 1f);
        float pitch = pitchDegrees * MathF.PI / 180f;
        return Transform.LookRotation(flat * MathF.Cos(pitch) + new Vector3(0, MathF.Sin(pitch), 0), Vector3.UnitY);
    }

    private static float Bearing(Vector3 p) => MathF.Atan2(p.X, -p.Z) * 180f / MathF.PI;

    private static string StyleName(RegionStyle style) => style switch
    {
        RegionStyle.Harbour => "harbour",
        RegionStyle.MountainPass => "mountain",
        RegionStyle.DesertTown => "desert",
        _ => "forest",
    };

    private static void Ground(Transform parent, LevelLayout layout)
    {
        var look = layout.Look;
        var terrain = TerrainBuilder.Build(layout.TerrainSeed % 97 + 1, GroundSize, GroundCells, look.HillHeight, flatRadius: 170f);
        var mesh = GroundColours.Recolour(terrain, look.GroundLow, look.GroundHigh, look.HillHeight);
        var ground = new SceneObject("Ground");
        ground.Transform.SetParent(parent);
        ground.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = new Material("ground", Color.White); r.CastShadows = false; });
        var field = new SceneObject("Ground Collider");
        field.Transform.SetParent(parent);
        field.Transform.Position = new Vector3(-GroundSize * 0.5f, 0, -GroundSize * 0.5f);
        field.AddComponent<HeightFieldCollider>(c => { c.Width = GroundSize; c.Length = GroundSize; c.Heights = terrain.Heights; });
    }

    /// <summary>
    /// The sea beyond the quay edge, drawn just above the flat ground it covers, and a pier with two boats moored
    /// beside its end. The pier's deck carries a collider for the man who stands on it.
    /// </summary>
    private static void Waterfront(Transform parent, float shore, Vector3? pierEnd)
    {
        const float waterLevel = 0.15f, width = 1400f;
        var water = new SceneObject("Water");
        water.Transform.SetParent(parent);
        water.Transform.Position = new Vector3(0, waterLevel, shore);
        water.AddComponent<MeshRenderer>(r => { r.Mesh = HarbourMeshes.Water(width, 700f); r.Material = new Material("water", Color.White); r.CastShadows = false; });
        var quay = new SceneObject("Quay");
        quay.Transform.SetParent(parent);
        quay.Transform.Position = new Vector3(0, 0, shore);
        quay.AddComponent<MeshRenderer>(r => { r.Mesh = HarbourMeshes.Quay(GroundSize); r.Material = new Material("quay", Color.White); });
        if (pierEnd is not Vector3 end) return;
        float length = shore - end.Z;
        var pier = new SceneObject("Pier");
        pier.Transform.SetParent(parent);
        pier.Transform.Position = new Vector3(end.X, 0, shore);
        pier.AddComponent<MeshRenderer>(r => { r.Mesh = HarbourMeshes.Pier(length, end.Y); r.Material = new Material("pier", Color.White); });
        pier.AddComponent<BoxCollider>(c => { c.Size = new Vector3(2.4f, 0.2f, length); c.Center = new Vector3(0, end.Y - 0.1f, -length * 0.5f); });
        Boat(parent, new Vector3(end.X + 3.2f, waterLevel, end.Z + 2.5f), 8f, 0);
        Boat(parent, new Vector3(end.X - 3.6f, waterLevel, end.Z + 6f), -15f, 1);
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
            case PropKind.Rock: Solid("Rock", parent, NatureMeshes.Rock(p.Variant, p.Size), p.Position, p.YawDegrees, new Vector3(p.Size * 0.8f), Color.White, centred: true); break;
            case PropKind.Wall: Solid("Wall", parent, StructureMeshes.Wall(8f, 2.5f), p.Position, p.YawDegrees, new Vector3(8f, 2.6f, 0.4f), Color.White); break;
            case PropKind.Container: Solid("Container", parent, LevelMeshes.Container(p.Variant), p.Position, p.YawDegrees, new Vector3(6f, 2.6f, 2.4f), Color.White); break;
            case PropKind.Building: Solid("Building", parent, StructureMeshes.Building(p.Variant, 8f, 6f, (int)MathF.Max(1f, p.Size)), p.Position, p.YawDegrees, new Vector3(8f, 3f * MathF.Max(1f, p.Size), 6f), Color.White); break;
            case PropKind.Tree: Solid("Tree", parent, NatureMeshes.Tree(p.Variant), p.Position, p.YawDegrees, new Vector3(0.6f, 5f, 0.6f), Color.White); break;
            case PropKind.Tent: Solid("Tent", parent, LevelMeshes.Tent(), p.Position, p.YawDegrees, new Vector3(3.2f, 2f, 4f), Color.White); break;
            case PropKind.Lamp:
                var lamp = Solid("Lamp", parent, LevelMeshes.LampPost(), p.Position, p.YawDegrees, new Vector3(0.2f, 6f, 0.2f), Color.White);
                var glow = new SceneObject("Glow");
                glow.Transform.SetParent(lamp.Transform, worldPositionStays: false);
                glow.AddComponent<MeshRenderer>(r =>
                {
                    r.Mesh = LevelMeshes.LampGlow();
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
        obj.Transform.SetPositionAndRotation(position, Transform.Euler(0, yaw, 0));
        obj.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = new Material(name, tint); });
        obj.AddComponent<BoxCollider>(c => { c.Size = size; c.Center = centred ? Vector3.Zero : new Vector3(0, size.Y * 0.5f, 0); });
        return obj;
    }
}
