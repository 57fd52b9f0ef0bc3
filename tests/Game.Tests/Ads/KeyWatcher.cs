using Longshot.Engine.Core;
using Longshot.Engine.Input;

namespace Longshot.Game.Tests.Ads;

/// <summary>A game handler beneath an ad: counts the frames in which it saw Space or the left button go down.</summary>
public sealed class KeyWatcher : Behaviour
{
    public int Seen { get; private set; }

    protected override void Update()
    {
        if (GameInput.GetKeyDown(Key.Space) || GameInput.GetPointerDown(PointerButton.Left)) Seen++;
    }
}
