namespace Longshot.Game.Mission;

/// <summary>Why an attempt failed; recorded beside <see cref="GameManager.GameOver"/> so the failure popup can say it.</summary>
public enum FailReason
{
    /// <summary>No reason was given (a caller of <see cref="GameManager.GameOver"/> that does not know one).</summary>
    Unknown = 0,
    TimeUp = 1,
    Killed = 2,
    HostageHit = 3,
    Fell = 4,

    /// <summary>A challenge of one round per target: a round missed.</summary>
    OutOfRounds = 5,
    HealthEmpty = 6,

    /// <summary>The moving target reached the end of its route, or the target at the doorway showed himself for the last time.</summary>
    TargetEscaped = 7,

    /// <summary>The friendly the player was protecting fell.</summary>
    FriendlyDown = 8,

    /// <summary>A silent mission: an enemy raised the alarm.</summary>
    AlarmRaised = 9,
}
