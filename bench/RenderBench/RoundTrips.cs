using Longshot.Desktop.Rendering;
using Longshot.Engine.Hosting;
using Longshot.Engine.Scenes;
using Longshot.Game.Campaign;
using Longshot.Game.Content;
using Longshot.Game.Content.Scenes;
using Raylib_cs;

namespace Longshot.Bench.RenderBench;

/// <summary>
/// Mission round trips in the window, as a player makes them: the menu, then the busiest mission (its briefing,
/// then START pressed and a second of play with its level and HUD drawn), then the menu again for a second. The process's resident
/// memory after trips 1, 10, 20, ... shows whether anything of a left scene stays behind.
/// </summary>
public static class RoundTrips
{
    private const int FramesPerScene = 60;

    public static void Run(int trips)
    {
        using var host = new EngineHost();
        GameScenes.RegisterAll(host.World.Scenes);
        host.World.ScreenSize = new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        host.World.Settings.SetInt("GameRated", 1);
        host.World.Settings.SetInt("PolicyAgreed", 1);
        host.Boot(MenuScene.Name);
        host.Step(2);
        using var drawer = new FrameDrawer(host);
        var (map, group, mission) = ShippedCampaign.Busiest();
        var readings = new List<string>();
        for (int trip = 1; trip <= trips; trip++)
        {
            var maps = EventHandlerMaps.Instance;
            maps.ActiveMap = maps.mapsData.maps[map];
            maps.ActiveMissionGroup = maps.ActiveMap.missionGroups[group];
            maps.ActiveMission = maps.ActiveMissionGroup.missions[mission];
            Show(host, drawer, GamePlayScene.Name);
            PlayedScene.Start(host, $"round trip {trip}");
            Frames(host, drawer);
            PlayedScene.Check(host, $"round trip {trip}");
            Show(host, drawer, MenuScene.Name);
            if (trip == 1 || trip % 10 == 0)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
                readings.Add($"{trip}: {ResidentMegabytes():F0} MB");
                Console.WriteLine($"round trip {trip}: resident {ResidentMegabytes():F0} MB, managed heap {GC.GetTotalMemory(false) / 1048576.0:F0} MB");
            }
        }
        Console.WriteLine($"mission round trips in the window, resident memory after trip {string.Join(", ", readings)}");
    }

    private static void Show(EngineHost host, FrameDrawer drawer, string scene)
    {
        host.MakeCurrent();
        SceneManager.LoadScene(scene);
        Frames(host, drawer);
    }

    private static void Frames(EngineHost host, FrameDrawer drawer)
    {
        for (int i = 0; i < FramesPerScene; i++)
        {
            host.StepOnce(1f / 60f);
            Raylib.BeginDrawing();
            drawer.Draw();
            Raylib.EndDrawing();
        }
    }

    private static double ResidentMegabytes()
    {
        foreach (string line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024.0;
        return Environment.WorkingSet / 1048576.0;
    }
}
