using Longshot.Engine.Core;
using Longshot.Engine.Time;

namespace Longshot.Game.Mission;

/// <summary>Puts time back to normal speed when its level starts.</summary>
#pragma warning disable CS8981, IDE1006 // the level scripts' own name for it
public sealed class test : Behaviour
{
    protected override void Start() => GameTime.TimeScale = 1f;
}
#pragma warning restore CS8981, IDE1006
