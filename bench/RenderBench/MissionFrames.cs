using Longshot.Desktop.Rendering;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Input;
using Longshot.Engine.Scenes;
using Longshot.Engine.Ui;
using Longshot.Game.Campaign;
using Longshot.Game.Content;
using Longshot.Game.Content.Scenes;
using Longshot.Game.Mission;
using Raylib_cs;

namespace Longshot.Bench.RenderBench;

/// <summary>
/// The busiest mission scene (the most enemies, every one in view and patrolling), started and played the way
/// the window plays it, in one of the <see cref="MissionView"/>s: the scope raised and lowered every two seconds,
/// never raised, held up, or the bullet camera riding a round fired 150 m ahead (fired again when its flight ends).
/// </summary>
public sealed class MissionFrames : IFrameSource
{
    private readonly EngineHost host = new();
    private readonly FrameDrawer drawer;
    private readonly MissionView view;
    private ShootBullet? bulletCamera;
    private int frame;

    /// <param name="screens">false switches every canvas off, to see the 3D world alone.</param>
    /// <param name="renderScale">The percentage of the window's resolution the 3D world is drawn at.</param>
    /// <param name="view">What the player does; the scope goes up and down when left out.</param>
    /// <param name="mission">The mission to play (map, group, mission); the busiest when left out.</param>
    public MissionFrames(bool screens, int renderScale, MissionView view = MissionView.ScopeUpAndDown, (int Map, int Group, int Mission)? mission = null)
    {
        this.view = view;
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
        PlayedScene.Start(host, $"mission '{maps.ActiveMission.missionHeader}'");
        string what = view switch
        {
            MissionView.BulletCamera => "bullet camera",
            MissionView.Unscoped => "from the nest, unscoped",
            MissionView.Scoped => "scoped",
            _ => "scope up and down",
        };
        if (view == MissionView.Scoped)
        {
            host.Input.SetKey(Key.Z, true);
            host.Step(2);
            host.Input.SetKey(Key.Z, false);
            host.Step(30);
        }
        Label = $"mission '{maps.ActiveMission.missionHeader}' ({maps.ActiveMission.target} targets, {what}{(screens ? "" : ", no screens")}, at {renderScale} %)";
        if (!screens)
            foreach (var canvas in Objects.FindAll<Canvas>()) canvas.GameObject.SetActive(false);
        drawer = new FrameDrawer(host);
        PlayedScene.Check(host, Label);
    }

    public string Label { get; }
    public FrameDrawer Drawer => drawer;
    public World World => host.World;

    public void Check() => PlayedScene.Check(host, Label);

    /// <summary>Shades the whole view under the raised scope, as before the lens limited it: the comparison for the scissor.</summary>
    public MissionFrames WithoutLensScissor()
    {
        host.MakeCurrent();
        foreach (var scissor in Objects.FindAll<LensScissor>(includeInactive: true)) scissor.Enabled = false;
        foreach (var camera in Objects.FindAll<Longshot.Engine.Rendering.Camera>(includeInactive: true)) camera.Scissor = null;
        return this;
    }

    public void Frame() => Frame(null);

    /// <summary>One frame; with a path, the picture is also saved there as a PNG.</summary>
    public void Frame(string? screenshotPath)
    {
        host.MakeCurrent();
        if (view == MissionView.BulletCamera) KeepFlying();
        else if (view == MissionView.ScopeUpAndDown) host.Input.SetKey(Key.Z, frame++ % 120 < 2);
        host.StepOnce(1f / 60f);
        Raylib.BeginDrawing();
        drawer.Draw();
        if (screenshotPath != null) Longshot.Desktop.Platform.ScreenshotWriter.SaveScreen(screenshotPath);
        Raylib.EndDrawing();
    }


    // Each run has its own world: its own bullet, not the last one made (which the static instance names).
    private void KeepFlying()
    {
        var shot = bulletCamera ??= Objects.FindFirst<ShootBullet>() ?? throw new InvalidOperationException("the mission has no bullet camera");
        if (shot.IsFired && shot.State is 1 or 2) return;
        var view = Longshot.Engine.Rendering.Camera.Main!.Transform;
        shot.FireBullet(view.Position + view.Forward, view.Position + view.Forward * 150f, view.Rotation);
    }

    public void Dispose()
    {
        drawer.Dispose();
        host.Dispose();
    }
}
