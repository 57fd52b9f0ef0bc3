using Longshot.Game.Content.Range;

namespace Longshot.Bench.RenderBench;

/// <summary>
/// The shooting range through the engine (terrain, props, targets, soldiers, the player's two cameras, HUD, minimap
/// and on-screen controls) at the render scale and at 100 %, beside the bare Raylib loop.
/// </summary>
public static class RangeCase
{
    public static (string Label, IFrameSource Source)[] Runs(int scale) =>
    [
        ($"engine at {scale} %", new EngineFrames(RangeScene.Name, RangeScene.Build, scale)),
        ("bare Raylib loop (300 meshes)", new BareLoop()),
        ("engine at 100 %", new EngineFrames(RangeScene.Name, RangeScene.Build, 100)),
    ];
}
