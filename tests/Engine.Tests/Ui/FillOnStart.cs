using Longshot.Engine.Core;
using Longshot.Engine.Tweening;
using Longshot.Engine.Ui;

namespace Longshot.Engine.Tests.Ui;

/// <summary>Starts a one-second fill tween in its first frame, as a loading screen does.</summary>
internal sealed class FillOnStart : Behaviour
{
    public Image? Target;
    public int Completions;

    protected override void Start() => Tween.FillAmount(Target!, 1f, 1f, () => Completions++);
}
