using Longshot.Desktop.Rendering;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Input;
using Longshot.Engine.Ui;
using Longshot.Game.Content.Numbered;
using Longshot.Game.Content.Scenes;
using Raylib_cs;

namespace Longshot.Bench.RenderBench;

/// <summary>
/// The busiest numbered level (the most people, in a city with its skyline and streets), started from its briefing
/// and played the way the window plays it, with the scope raised and lowered every two seconds.
/// </summary>
public sealed class NumberedLevelFrames : IFrameSource
{
    private readonly EngineHost host = new();
    private readonly FrameDrawer drawer;
    private int frame;

    public NumberedLevelFrames(int renderScale)
    {
        var plan = NumberedLevels.Busiest();
        host.Settings.SetInt(DisplaySettings.RenderScaleKey, renderScale);
        host.Settings.SetInt("GameRated", 1);
        host.Settings.SetInt("_Level", plan.Number);
        GameScenes.RegisterAll(host.World.Scenes);
        host.World.ScreenSize = new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        host.Boot(NumberedLevelScene.Name);
        host.Step(2);
        PlayedScene.Start(host, $"numbered level {plan.Number}");
        Label = $"numbered level {plan.Number} '{plan.Name}' ({plan.Environment}, {Longshot.Kit.FirstPersonKit.Of(host.World).Enemies.Count} enemies, scope up and down, render scale {renderScale} %)";
        drawer = new FrameDrawer(host);
    }

    public string Label { get; }
    public World World => host.World;

    public void Check() => PlayedScene.Check(host, Label);

    public void Frame()
    {
        host.MakeCurrent();
        host.Input.SetKey(Key.Z, frame++ % 120 < 2);
        host.StepOnce(1f / 60f);
        Raylib.BeginDrawing();
        drawer.Draw();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        drawer.Dispose();
        host.Dispose();
    }
}
