/*
 * Dresses a level with two rows of lamps and six crossing roads, at fixed world coordinates and
 * parented to the level object. Build places the pieces; Lamp assembles a post, its glow and, at
 * night, a lit patch through LevelProps.Shape, while Road makes its own renderer. What is made
 * here is drawn only: it gets no colliders and no light components.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Procedural.Meshes;

namespace Longshot.Game.Content.Numbered;

/// <summary>A city's streets: a grid of roads across the level's ground, each with six material slots for the worn look.</summary>
public static class CityStreets
{
    /// <summary>Lamps stand along the streets; at <paramref name="night"/> they glow and light the road beneath them.</summary>
    public static void Build(SceneObject level, bool night)
    {
        for (int i = -3; i <= 3; i++)
        {
            // The lamps run along the two roads at z -40 and -110, each 6 off the road's centre
            // line. The second row is shifted by 13, half the spacing of 26, so the two rows do
            // not line up.
            Lamp(level, new Vector3(i * 26f, 0, -34f), night);
            Lamp(level, new Vector3(i * 26f + 13f, 0, -104f), night);
        }
        Road(level, new Vector3(0, 0, -40f), 90f);
        Road(level, new Vector3(0, 0, -110f), 90f);
        Road(level, new Vector3(0, 0, 30f), 90f);
        Road(level, new Vector3(-45f, 0, -60f), 0f);
        Road(level, new Vector3(45f, 0, -60f), 0f);
        Road(level, new Vector3(0, 0, -60f), 0f);
    }

    private static void Lamp(SceneObject level, Vector3 at, bool night)
    {
        var lamp = LevelProps.Shape("Lamp", level.Transform, LevelMeshes.LampPost(), at, Vector3.One, Color.White);
        // Black counts as a given glow, so by day this part emits nothing yet still casts no
        // shadow.
        var glow = LevelProps.Shape("Glow", lamp.Transform, LevelMeshes.LampGlow(), at, Vector3.One, Color.White, night ? new Color(1f, 0.85f, 0.5f) : Color.Black);
        glow.Transform.SetParent(lamp.Transform);
        if (night)
            LevelProps.Shape("Light Pool", lamp.Transform, Kit.Visual.KitMeshes.Cube, at + new Vector3(0, 0.06f, 0), new Vector3(9f, 0.02f, 9f),
                             new Color(0.3f, 0.27f, 0.2f), new Color(0.32f, 0.27f, 0.16f));
    }

    private static void Road(SceneObject level, Vector3 centre, float yaw)
    {
        var road = new SceneObject("Road");
        road.Transform.SetParent(level.Transform);
        road.Transform.SetPositionAndRotation(centre, Transform.Euler(0, yaw, 0));
        road.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = StructureMeshes.Road(260f, 10f);
            for (int i = 0; i < 6; i++) r.Materials.Add(new Material("road", Color.White));
            r.CastShadows = false;
        });
    }
}
