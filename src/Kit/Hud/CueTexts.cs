namespace Longshot.Kit.Hud;

/// <summary>The caption of each cue, in the bracketed style of subtitles for sounds.</summary>
public static class CueTexts
{
    public static string Of(CueKind kind) => kind switch
    {
        CueKind.ShotHeard => "[Enemies heard your shot]",
        CueKind.EnemyAlerted => "[Enemy shouts: alerted]",
        CueKind.EnemySearching => "[Enemy searching]",
        CueKind.EnemyFiring => "[Gunfire at you]",
        CueKind.HostageHit => "[Hostage hit]",
        CueKind.CountdownEnding => "[Clock: 10 seconds left]",
        CueKind.TruckLeaving => "[Truck engine: leaving]",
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
