using Longshot.Engine.Core;
using Longshot.Engine.Physics;

namespace Longshot.Game.Mission;

/// <summary>A volume by the truck: the on-screen switch reacts only while the player is inside.</summary>
public sealed class ChangeControll_Trigger : Behaviour
{
    protected override void OnTriggerStay(Collider other)
    {
        if (other.GameObject.Tag == "Player" && ChangeController.instance?.changeControllBtn is { } button) button.Interactable = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Tag == "Player" && ChangeController.instance?.changeControllBtn is { } button) button.Interactable = false;
    }
}
