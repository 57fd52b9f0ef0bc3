using Longshot.Engine.Core;

namespace Longshot.Bench;

/// <summary>The smallest per-frame component: what remains is the engine's own cost of visiting it.</summary>
public sealed class Counter : Behaviour
{
    public int Frames { get; private set; }

    protected override void Update() => Frames++;
}
