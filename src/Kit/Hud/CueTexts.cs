namespace Longshot.Kit.Hud;

/// <summary>The caption of each cue, short enough to read at a glance at the screen's edge.</summary>
public static class CueTexts
{
    public static string Of(CueKind kind) => kind switch
    {
        CueKind.ShotHeard => "Shot heard",
        CueKind.EnemyAlerted => "Enemy alerted",
        CueKind.EnemySearching => "Enemy searching",
        CueKind.EnemyFiring => "Gunfire at you",
        CueKind.HostageHit => "Hostage hit",
        CueKind.CountdownEnding => "10 seconds left",
        CueKind.TruckLeaving => "Truck leaving",
        _ => "",
    };

    /// <summary>The word that names the side in the caption, so the direction reads without the position too.</summary>
    public static string Side(ViewSide? side) => side switch
    {
        ViewSide.Ahead => "AHEAD",
        ViewSide.Right => "RIGHT",
        ViewSide.Behind => "BEHIND",
        ViewSide.Left => "LEFT",
        _ => "",
    };
}
