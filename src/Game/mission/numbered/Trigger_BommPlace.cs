using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Kit.Minimap;

namespace Longshot.Game.Mission;

/// <summary>The bomb place: the player reaching it plants the bomb, which shows the safe point to run to; it fires once.</summary>
public sealed class Trigger_BommPlace : Behaviour
{
    public SceneObject? safePoint;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != "Player" || !GameObject.ActiveSelf) return;
        if (GetComponent<MinimapMarker>() is { } marker) marker.ShowMarker = false;
        GameManager.Instance.FadeScreen();
        safePoint?.SetActive(true);
        GameObject.SetActive(false);
    }
}
