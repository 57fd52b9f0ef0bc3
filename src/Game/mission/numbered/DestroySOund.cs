using Longshot.Engine.Core;

namespace Longshot.Game.Mission;

/// <summary>On a one-shot sound object: removes the object 2 s after it becomes active.</summary>
public sealed class DestroySOund : Behaviour
{
    public const float Lifetime = 2f;

    protected override void OnEnable() => Invoke(nameof(Des), Lifetime);

    public void Des() => Objects.Destroy(GameObject);
}
