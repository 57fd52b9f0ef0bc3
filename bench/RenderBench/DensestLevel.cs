/*
 * Walks the campaign plan by map, group and mission, builds each level in one shared headless
 * host, counts it and destroys it before the next. Only visible mesh renderers count, and the
 * result carries the indices needed to load that mission again. No window or GPU is used, since
 * the counts come from the mesh data.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Rendering;
using Longshot.Game.Content;
using Longshot.Game.Content.Levels;

namespace Longshot.Bench.RenderBench;

/// <summary>The shipped mission whose level draws the most triangles, found by building every level headless.</summary>
public static class DensestLevel
{
    public static ((int Map, int Group, int Mission) Where, int Triangles, int Draws) Find()
    {
        using var host = new EngineHost();
        var plan = ShippedCampaign.Plan;
        var best = ((0, 0, 0), 0, 0);
        for (int i = 0; i < plan.Length; i++)
            for (int j = 0; j < plan[i].Groups.Length; j++)
                for (int k = 0; k < plan[i].Groups[j].Missions.Length; k++)
                {
                    var layout = MissionGroupContent.Layout(plan[i], plan[i].Groups[j], i, j, k);
                    var level = Objects.Build(() => LevelBuilder.Build("densest", layout, new StandInCast(), null));
                    level.SetActive(true);
                    var drawn = level.GetComponentsInChildren<MeshRenderer>().Where(r => r.IsVisible).ToList();
                    int triangles = drawn.Sum(r => r.Mesh!.TriangleCount);
                    // The strict comparison keeps the first of equally dense levels. If no level
                    // had a triangle, the result would stay at mission (0, 0, 0) with zero counts.
                    if (triangles > best.Item2) best = ((i, j, k), triangles, drawn.Count);
                    Objects.Destroy(level);
                    host.Step();
                }
        return best;
    }
}
