using Longshot.Engine.Core;
using Longshot.Engine.Physics;

namespace Longshot.Game.Mission;

/// <summary>Any body entering this volume makes a second one live (an edge that can be climbed only once it was reached).</summary>
public sealed class EdgeClimbTriggerActivate : Behaviour
{
    public BoxCollider? triggerToActivate;

    protected override void OnTriggerEnter(Collider other)
    {
        if (triggerToActivate != null) triggerToActivate.Enabled = true;
    }
}
