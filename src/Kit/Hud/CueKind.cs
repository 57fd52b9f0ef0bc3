namespace Longshot.Kit.Hud;

/// <summary>The sounds of play that a caption tells: the kit's own and the two the game raises (the countdown, a truck).</summary>
public enum CueKind
{
    ShotHeard,
    EnemyAlerted,
    EnemySearching,
    EnemyFiring,
    HostageHit,
    CountdownEnding,
    TruckLeaving,
}
