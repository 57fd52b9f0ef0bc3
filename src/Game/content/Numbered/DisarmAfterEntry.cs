using Longshot.Engine.Core;
using Longshot.Engine.Physics;

namespace Longshot.Game.Content.Numbered;

/// <summary>
/// Switches its object's trigger volume off once a body with the given tag has entered it, so a patrol walking
/// back and forth through a scripted volume sets it off the first time only.
/// </summary>
public sealed class DisarmAfterEntry : Behaviour
{
    public string tag = "";

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != tag) return;
        foreach (var volume in GameObject.GetComponents<Collider>()) volume.Enabled = false;
    }
}
