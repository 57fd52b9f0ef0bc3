using Longshot.Desktop.Rendering;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Scenes;
using Longshot.Engine.Ui;
using Longshot.Game.Campaign;
using Longshot.Game.Content;
using Longshot.Game.Content.Scenes;
using Raylib_cs;

namespace Longshot.Bench.RenderBench;

/// <summary>
/// One run that plays many different missions in turn, as a player in a long sitting does: each group's missions in
/// rotation, every mission started and drawn for a few seconds from the nest. After each visit it prints the
/// process's resident memory, the managed heap and the meshes held on the GPU.
/// </summary>
public static class MissionTour
{
    // More than the GPU caches wait after a scene change before they let go of what it left behind.
    private const int FramesPerVisit = 150;

    public static void Run(int renderScale, int visits)
    {
        using var host = new EngineHost();
        host.Settings.SetInt(DisplaySettings.RenderScaleKey, renderScale);
        GameScenes.RegisterAll(host.World.Scenes);
        host.World.ScreenSize = new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        host.World.Settings.SetInt("GameRated", 1);
        host.Boot(GamePlayScene.Name);
        host.Step();
        using var drawer = new FrameDrawer(host);
        var plan = ShippedCampaign.Plan;
        var groups = plan.SelectMany((region, i) => region.Groups.Select((_, j) => (Map: i, Group: j))).ToList();
        long peak = 0;
        for (int visit = 0; visit < visits; visit++)
        {
            var (map, group) = groups[visit % groups.Count];
            int mission = visit / groups.Count % plan[map].Groups[group].Missions.Length;
            var maps = EventHandlerMaps.Instance;
            maps.ActiveMap = maps.mapsData.maps[map];
            maps.ActiveMissionGroup = maps.ActiveMap.missionGroups[group];
            maps.ActiveMission = maps.ActiveMissionGroup.missions[mission];
            SceneManager.LoadScene(GamePlayScene.Name);
            Frames(host, drawer, 2);
            string what = $"visit {visit + 1}, {plan[map].Groups[group].Missions[mission].Header}";
            PlayedScene.Start(host, what);
            Frames(host, drawer, FramesPerVisit);
            PlayedScene.Check(host, what);
            long rss = ResidentBytes();
            peak = Math.Max(peak, rss);
            Console.WriteLine($"visit {visit + 1,2}: {plan[map].Name} / {plan[map].Groups[group].Name} / {plan[map].Groups[group].Missions[mission].Header}: " +
                              $"resident {rss / 1048576.0:F0} MB, managed heap {GC.GetTotalMemory(true) / 1048576.0:F0} MB, GPU meshes {drawer.Scene.Meshes.Count}");
        }
        Console.WriteLine($"mission tour: {visits} visits, resident memory at the end {ResidentBytes() / 1048576.0:F0} MB, peak {peak / 1048576.0:F0} MB");
    }

    private static void Frames(EngineHost host, FrameDrawer drawer, int count)
    {
        for (int i = 0; i < count; i++)
        {
            host.MakeCurrent();
            host.StepOnce(1f / 60f);
            Raylib.BeginDrawing();
            drawer.Draw();
            Raylib.EndDrawing();
        }
    }

    /// <summary>The process's resident set size, from the kernel's status of it.</summary>
    private static long ResidentBytes()
    {
        foreach (string line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal)) return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * 1024;
        return 0;
    }
}
