/*
 * Builds the materials for a numbered level's alternative look and a separate dark sky.
 * AddAlternativeLook finds the level's renderers by the name of their object, then hands those
 * groups and freshly made materials to a Set_Env_Texture on the scripts object. It assigns no
 * material to a renderer itself.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.Mission;

namespace Longshot.Game.Content.Numbered;

/// <summary>The numbered levels' second look (drier ground, darker rock, autumn trees, worn roads) and their night sky.</summary>
public static class NumberedLooks
{
    /// <summary>
    /// The level's ground, rocks, trees and roads must already be under it, because objects are
    /// matched by exact name during this call. A renamed object drops out of its group without any
    /// error.
    /// </summary>
    public static Set_Env_Texture AddAlternativeLook(SceneObject scripts, SceneObject level, NumberedEnvironment environment)
    {
        var renderers = level.GetComponentsInChildren<MeshRenderer>(true);
        MeshRenderer[] Named(string name) => renderers.Where(r => r.GameObject.Name == name).ToArray();
        var roads = Named("Road");
        return scripts.AddComponent<Set_Env_Texture>(t =>
        {
            t.grounds = Named("Ground");
            t.cliffs = Named("Rock");
            t.trees = Named("Tree");
            // Roads are dealt out in turn by index: seven roads give 0, 3, 6 to roads1, 1, 4 to
            // roads2 and 2, 5 to roads3. With fewer than three, the later arrays are empty.
            t.roads1 = roads.Where((_, i) => i % 3 == 0).ToArray();
            t.roads2 = roads.Where((_, i) => i % 3 == 1).ToArray();
            t.roads3 = roads.Where((_, i) => i % 3 == 2).ToArray();
            t.ground = new Material("ground, dry", environment == NumberedEnvironment.City ? new Color(0.85f, 0.8f, 0.72f) : new Color(0.93f, 0.87f, 0.75f));
            t.cliff = new Material("rock, dark", new Color(0.62f, 0.58f, 0.55f));
            t.tree = new Material("tree, autumn", new Color(1.15f, 0.72f, 0.38f));
            t.road = new Material("road, worn", new Color(0.75f, 0.72f, 0.68f));
        });
    }

    public static SkyMaterial NightSky() => new()
    {
        Name = "Night",
        ZenithColor = new Color(0.01f, 0.015f, 0.05f),
        HorizonColor = new Color(0.08f, 0.1f, 0.2f),
        GroundColor = new Color(0.02f, 0.02f, 0.03f),
        SunSize = 0.012f,
        SunColor = new Color(0.8f, 0.85f, 1f),
    };
}
