using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;
using Longshot.Game.Mission;
using Longshot.Kit;

namespace Longshot.Bench;

/// <summary>
/// Starts a mission or numbered level from its briefing the way a player must (START pressed once the briefing
/// takes presses), and refuses to let a benchmark time anything but play: a scene with no level drawn, no enemy,
/// a briefing still up or an attempt already over fails the run with a message that says which.
/// </summary>
public static class PlayedScene
{
    /// <summary>Presses the briefing's START when it takes presses, runs two frames and checks that play began.</summary>
    public static void Start(EngineHost host, string what)
    {
        host.MakeCurrent();
        var start = Objects.FindAll<Button>().FirstOrDefault(b => b.Name == "btnStart" && b.IsActiveAndEnabled)
            ?? throw new BenchFailure($"{what}: the briefing has no START to press");
        UiTestInput.ClickWhenReady(host, start);
        host.Step(2);
        Check(host, what);
    }

    /// <summary>Fails unless the host's scene is in play: a level drawn, an enemy, no briefing, the attempt running.</summary>
    public static void Check(EngineHost host, string what)
    {
        host.MakeCurrent();
        var manager = GameManager.Instance ?? throw new BenchFailure($"{what}: no mission is loaded");
        if (manager.msnPanel is { ActiveInHierarchy: true }) throw new BenchFailure($"{what}: still on the briefing");
        if (manager.isFinished) throw new BenchFailure($"{what}: the attempt is already over");
        if (!Objects.FindAll<MeshRenderer>().Exists(r => r.IsVisible)) throw new BenchFailure($"{what}: no mesh is drawn");
        if (FirstPersonKit.Of(host.World).Enemies.Count == 0) throw new BenchFailure($"{what}: the level has no enemy");
    }
}
