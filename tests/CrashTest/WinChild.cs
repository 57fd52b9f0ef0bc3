using Longshot.Desktop;
using Longshot.Desktop.Cli;
using Longshot.Engine.Core;
using Longshot.Engine.Scenes;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Scenes;
using Longshot.Game.Mission;

namespace Longshot.CrashTest;

/// <summary>
/// The game as the crash run kills it around a win: the real start-up on a data folder (its lock, log and SQLite
/// store), the mission scene on the campaign's first mission, the briefing's start. It then says "ready" with the
/// mission's pay, waits for a line on standard input, reports the kills that win the mission, steps the frames
/// until the success popup has paid, says "done", and runs on until it is killed.
/// </summary>
public static class WinChild
{
    public const string Option = "--win-child";

    public static int Run(string dataFolder)
    {
        using var session = GameStartup.Start(new LaunchOptions { Headless = true, Frames = 1, DataDir = dataFolder });
        var host = session.Host;
        host.Boot(GamePlayScene.Name);
        host.Step();
        var maps = EventHandlerMaps.Instance;
        var first = maps.mapsData.maps[0];
        maps.ActiveMap = first;
        maps.ActiveMissionGroup = first.missionGroups[0];
        maps.ActiveMission = first.missionGroups[0].missions[0];
        SceneManager.LoadScene(GamePlayScene.Name);
        host.Step(2);
        var manager = GameManager.Instance;
        manager.StartGame();
        host.Step();
        var mission = maps.ActiveMission;
        // Kills counted straight into the mission raise no alarm: the win is clean, and not a head shot.
        var pay = MissionPay.For(mission, Longshot.Game.Progress.ReplayRecord.PaidReplays(0, 0, 0), headShot: false, clean: true);
        Console.WriteLine($"ready {pay.Total}");
        if (Console.ReadLine() == null) return 1;
        for (int i = 0; i < mission.target; i++) manager.OnDieEnemy();
        // The popup pays on its first frame; a few more frames let it settle.
        for (int frame = 0; Objects.FindFirst<MissionSuccess>() == null; frame++)
        {
            if (frame > 60 * 60) return 1;
            host.Step();
        }
        host.Step(5);
        Console.WriteLine(ChildKill.Done);
        while (true) host.Step();
    }
}
