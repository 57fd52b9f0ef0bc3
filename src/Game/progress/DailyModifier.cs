namespace Longshot.Game.Progress;

/// <summary>The one twist of a day's challenge.</summary>
public enum DailyModifier
{
    StrongWind,
    Night,
    Fog,
    MovingTargets,
    OneRound,
    Countdown,
}
