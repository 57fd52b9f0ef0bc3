/*
 * Listens for the kit's enemy alerts while enabled and turns one raised during play into a mission
 * failure.
 */
using Longshot.Engine.Core;
using Longshot.Kit;
using Longshot.Kit.Ai;

namespace Longshot.Game.Mission.Objectives;

/// <summary>A silent mission's rule: the first enemy to raise the alarm fails the attempt.</summary>
public sealed class AlarmWatch : Behaviour
{
    private GameManager? manager;
    private FirstPersonKit? kit;

    protected override void OnEnable()
    {
        // With no manager, kit stays null, so OnDisable has nothing to unsubscribe.
        manager ??= World.FindFirst<GameManager>();
        if (manager == null) return;
        kit = FirstPersonKit.Of(World);
        kit.EnemyAlerted += OnAlerted;
    }

    protected override void OnDisable()
    {
        if (kit != null) kit.EnemyAlerted -= OnAlerted;
        kit = null;
    }

    private void OnAlerted(EnemyAi enemy)
    {
        // Running is false for a null manager, so the dereference holds; alerts during the
        // briefing are ignored.
        if (ObjectiveClock.Running(manager)) manager!.Fail(FailReason.AlarmRaised);
    }
}
