using Longshot.Engine.Core;
using Longshot.Engine.Time;

namespace Longshot.Bench.RenderBench;

/// <summary>Moves a level figure along its circle each frame.</summary>
public sealed class Walker : Behaviour
{
    public int Index { get; set; }

    protected override void Update() => LevelScene.Place(Transform, LevelScene.FigureAt(Index, GameTime.Time));
}
