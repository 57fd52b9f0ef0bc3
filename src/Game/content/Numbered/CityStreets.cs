using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Procedural.Meshes;

namespace Longshot.Game.Content.Numbered;

/// <summary>A city's streets: a grid of roads across the level's ground, each with six material slots for the worn look.</summary>
public static class CityStreets
{
    public static void Build(SceneObject level)
    {
        Road(level, new Vector3(0, 0, -40f), 90f);
        Road(level, new Vector3(0, 0, -110f), 90f);
        Road(level, new Vector3(0, 0, 30f), 90f);
        Road(level, new Vector3(-45f, 0, -60f), 0f);
        Road(level, new Vector3(45f, 0, -60f), 0f);
        Road(level, new Vector3(0, 0, -60f), 0f);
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
