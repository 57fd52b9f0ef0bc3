namespace Longshot.Game.Campaign;

/// <summary>What a mission asks of the player beyond its kill count, and so what fails it and what its clean star asks.</summary>
public enum MissionKind
{
    /// <summary>Kill the number of targets (some against the clock, some with hostages).</summary>
    Eliminate,

    /// <summary>The target rides a vehicle across the view and gets away when it reaches the end of its route.</summary>
    MovingTarget,

    /// <summary>A friendly walks across the level; the enemies take aim at it and must be stopped before they fire.</summary>
    Protect,

    /// <summary>The mission fails the moment any enemy raises the alarm.</summary>
    Silent,

    /// <summary>One target far beyond 300 m, in a wind that matters.</summary>
    LongShot,

    /// <summary>The target shows itself at a doorway for a few seconds at a time, a few times, then is gone.</summary>
    TimedWindow,

    /// <summary>An object with its own health (a generator, fuel drums, a radio mast) must be destroyed before the countdown ends.</summary>
    Sabotage,
}
