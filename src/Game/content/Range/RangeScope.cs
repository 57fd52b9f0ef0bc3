using Longshot.Engine.Core;
using Longshot.Engine.Ui;
using Longshot.Kit.Weapons;

namespace Longshot.Game.Content.Range;

/// <summary>
/// The range shows the missions' scope picture: up while the kit's aiming has a scope raised, with the breath
/// gauge following the steadying breath, so practice looks exactly like a mission.
/// </summary>
public sealed class RangeScope : Behaviour
{
    public Aiming? aiming;
    public SceneObject? scope;
    public Image? breathFill;

    protected override void LateUpdate()
    {
        if (aiming == null || scope == null) return;
        bool raised = aiming.ScopeShown;
        if (scope.ActiveSelf != raised) scope.SetActive(raised);
        if (raised && breathFill != null) breathFill.FillAmount = aiming.SteadyLeft / Aiming.SteadySeconds;
    }
}
