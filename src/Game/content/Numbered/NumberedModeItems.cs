/*
 * Places the extra objects that each selectable mode adds to a level. Build makes one group object
 * per entry of NumberedModes.All, parents it to the level, fills the groups by index and gives the
 * array to a SetModeItems on the level. The order of that table therefore decides which items
 * belong to which mode.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Levels;
using Longshot.Game.Content.Procedural.Meshes;
using Longshot.Game.Mission;
using Longshot.Kit.Visual;

namespace Longshot.Game.Content.Numbered;

/// <summary>The items of each mode around the player's nest (one group per mode; the chosen one is switched on).</summary>
public static class NumberedModeItems
{
    public static SetModeItems Build(SceneObject level, float nestHeight)
    {
        // The table sets the array's length, but indices 0 to 2 are filled by hand below. A table
        // with fewer than three entries would throw, and a fourth entry would get an empty group
        // until it has a method of its own.
        var groups = new SceneObject[NumberedModes.All.Length];
        for (int i = 0; i < groups.Length; i++)
        {
            groups[i] = new SceneObject("Mode " + NumberedModes.All[i].Name);
            groups[i].Transform.SetParent(level.Transform);
        }
        Supply(groups[0].Transform);
        RangeFlags(groups[1].Transform);
        Fortified(groups[2].Transform, nestHeight);
        return level.AddComponent<SetModeItems>(m => m.modes = groups);
    }

    /// <summary>
    /// These stand at height 0 rather than at the nest's height, which is why this method does not
    /// take it.
    /// </summary>
    private static void Supply(Transform parent)
    {
        Solid("Ammo Crate", parent, StructureMeshes.Crate(0.8f), new Vector3(2.9f, 0, 1.2f), 15f, new Vector3(0.8f));
        Solid("Ammo Crate", parent, StructureMeshes.Crate(0.8f), new Vector3(3.1f, 0, 2.2f), 40f, new Vector3(0.8f));
        Solid("Spare Barrel", parent, LevelMeshes.Barrel(), new Vector3(-2.9f, 0, 1.6f), 0f, new Vector3(0.6f, 0.9f, 0.6f));
    }

    private static void RangeFlags(Transform parent)
    {
        // These distances are also quoted in the mode's description, so change both together. With
        // a unit cube, the 3.2 high pole centred at 1.6 starts at the ground point, and the cloth
        // spans 2.65 to 3.15, just below the pole's top.
        foreach (float distance in new[] { 50f, 100f, 150f })
        {
            var at = LevelGenerator.AtBearing(-12f, distance);
            LevelProps.Shape("Flag Pole", parent, KitMeshes.Cube, at + new Vector3(0, 1.6f, 0), new Vector3(0.08f, 3.2f, 0.08f), new Color(0.8f, 0.8f, 0.8f));
            LevelProps.Shape($"Flag {distance} m", parent, KitMeshes.Cube, at + new Vector3(0.5f, 2.9f, 0), new Vector3(0.9f, 0.5f, 0.05f),
                             new Color(1f, 0.45f, 0.1f), new Color(0.5f, 0.2f, 0.02f));
        }
    }

    /// <summary>Sandbags on the front corners of the nest, with the middle left open to step down.</summary>
    private static void Fortified(Transform parent, float nestHeight)
    {
        // Each front bag is 2.2 wide and centred 1.6 from the middle, so it covers 0.5 to 2.7 and
        // leaves a gap 1 wide between the pair.
        foreach (float x in new[] { -1.6f, 1.6f })
            Solid("Sandbags", parent, LevelMeshes.Sandbags(), new Vector3(x, nestHeight, -1.6f), 0f, new Vector3(2.2f, 0.9f, 0.6f));
        // Turned by 90 degrees, the 2.2 length runs along Z and closes the sides from -1.1 to 1.1.
        foreach (float x in new[] { -1.9f, 1.9f })
            Solid("Sandbags", parent, LevelMeshes.Sandbags(), new Vector3(x, nestHeight, 0f), 90f, new Vector3(2.2f, 0.9f, 0.6f));
    }

    /// <summary>
    /// The size shapes only the collider; the mesh is not scaled to it, so the two must be kept in
    /// step by the caller. The collider is raised by half its height so that its base lies at the
    /// given point: a height of 0.9 puts its centre at 0.45.
    /// </summary>
    private static void Solid(string name, Transform parent, Mesh mesh, Vector3 at, float yaw, Vector3 size)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent);
        obj.Transform.SetPositionAndRotation(at, Transform.Euler(0, yaw, 0));
        obj.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = new Material(name, Color.White); });
        obj.AddComponent<BoxCollider>(c => { c.Size = size; c.Center = new Vector3(0, size.Y * 0.5f, 0); });
    }
}
