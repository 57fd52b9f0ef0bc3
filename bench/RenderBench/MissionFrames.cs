using Longshot.Desktop.Rendering;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Input;
using Longshot.Engine.Scenes;
using Longshot.Engine.Ui;
using Longshot.Game.Campaign;
using Longshot.Game.Content;
using Longshot.Game.Content.Scenes;
using Raylib_cs;

namespace Longshot.Bench.RenderBench;

/// <summary>
/// The busiest mission scene (the most enemies, every one in view and patrolling), started and played the way
/// the window plays it, with the scope raised and lowered every two seconds.
/// </summary>
public sealed class MissionFrames : IFrameSource
{
    private readonly EngineHost host = new();
    private readonly FrameDrawer drawer;
    private int frame;

    private readonly bool scoping;

    /// <param name="screens">false switches every canvas off, to see the 3D world alone.</param>
    /// <param name="renderScale">The percentage of the window's resolution the 3D world is drawn at.</param>
    /// <param name="mission">The mission to play (map, group, mission); the busiest when left out, which also scopes up and down.</param>
    public MissionFrames(bool screens, int renderScale, (int Map, int Group, int Mission)? mission = null)
    {
        scoping = mission == null;
        host.Settings.SetInt(DisplaySettings.RenderScaleKey, renderScale);
        GameScenes.RegisterAll(host.World.Scenes);
        host.World.ScreenSize = new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        host.World.Settings.SetInt("GameRated", 1);
        host.Boot(GamePlayScene.Name);
        host.Step();
        var (map, group, index) = mission ?? ShippedCampaign.Busiest();
        var maps = EventHandlerMaps.Instance;
        maps.ActiveMap = maps.mapsData.maps[map];
        maps.ActiveMissionGroup = maps.ActiveMap.missionGroups[group];
        maps.ActiveMission = maps.ActiveMissionGroup.missions[index];
        SceneManager.LoadScene(GamePlayScene.Name);
        host.Step(2);
        UiTestInput.Click(host, Objects.FindAll<Button>().First(b => b.Name == "btnStart"));
        host.Step(2);
        Label = $"mission '{maps.ActiveMission.missionHeader}' ({maps.ActiveMission.target} targets{(scoping ? ", scope up and down" : ", from the nest")}{(screens ? "" : ", no screens")})";
        if (!screens)
            foreach (var canvas in Objects.FindAll<Canvas>()) canvas.GameObject.SetActive(false);
        drawer = new FrameDrawer(host);
    }

    public string Label { get; }
    public World World => host.World;

    public void Frame() => Frame(null);

    /// <summary>One frame; with a path, the picture is also saved there as a PNG.</summary>
    public void Frame(string? screenshotPath)
    {
        host.MakeCurrent();
        host.Input.SetKey(Key.Z, scoping && frame++ % 120 < 2);
        host.StepOnce(1f / 60f);
        Raylib.BeginDrawing();
        drawer.Draw();
        if (screenshotPath != null) Longshot.Desktop.Platform.ScreenshotWriter.SaveScreen(screenshotPath);
        Raylib.EndDrawing();
    }


    public void Dispose()
    {
        drawer.Dispose();
        host.Dispose();
    }
}
