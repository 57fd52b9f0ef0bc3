namespace Longshot.Kit.Ai;

/// <summary>What an enemy is doing. Later states know more about the player; only death is final.</summary>
public enum EnemyState
{
    /// <summary>Standing at its post.</summary>
    Idle,
    /// <summary>Walking its path, pausing at each point.</summary>
    Patrol,
    /// <summary>Heard something: turns toward it and goes to look, then gives up.</summary>
    Suspicious,
    /// <summary>Lost sight of the player it was fighting: looks about where it last saw them, then calms to suspicious.</summary>
    Searching,
    /// <summary>Saw the player (or was warned): raises its weapon; shoots after its reaction time.</summary>
    Alerted,
    /// <summary>Shooting at the player while it can see them.</summary>
    Attack,
    /// <summary>Fell and stays down, its colliders off.</summary>
    Dead,
}
