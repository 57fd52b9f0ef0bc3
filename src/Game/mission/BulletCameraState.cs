namespace Longshot.Game.Mission;

/// <summary>The bullet camera's phases: the values <see cref="ShootBullet.State"/> takes, in order.</summary>
public static class BulletCameraState
{
    /// <summary>No flight has been fired.</summary>
    public const int Idle = 0;

    /// <summary>The bullet creeps forward and spins for two seconds of real time.</summary>
    public const int WindUp = 1;

    /// <summary>The bullet flies to its target with the camera riding behind.</summary>
    public const int Flight = 2;

    /// <summary>The flight is over and time runs again.</summary>
    public const int Finished = 3;
}
