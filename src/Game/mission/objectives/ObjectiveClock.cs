namespace Longshot.Game.Mission.Objectives;

/// <summary>
/// Whether an objective's own clock runs: only while the attempt is in play (the briefing closed, not yet over and
/// not won already). A level built outside a mission (no manager) never starts its objective.
/// </summary>
public static class ObjectiveClock
{
    public static bool Running(GameManager? manager) =>
        manager != null && !manager.isFinished && manager.msnPanel is not { ActiveSelf: true } && !manager.IsInvoking(nameof(GameManager.LevelComplete));
}
