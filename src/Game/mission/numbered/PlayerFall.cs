using Longshot.Engine.Core;
using Longshot.Engine.Physics;

namespace Longshot.Game.Mission;

/// <summary>A volume below a drop: the player falling into it fails the mission at once.</summary>
public sealed class PlayerFall : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag == "Player") GameManager.Instance.Fail(FailReason.Fell);
    }
}
