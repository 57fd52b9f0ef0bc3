namespace Longshot.Game.Progress;

/// <summary>
/// What makes a win clean: no enemy raised the alarm, or every kill was a head shot (for missions with more than one
/// target); for the missions with an objective of their own, every round hit, a single round, or the friendly unhurt.
/// </summary>
public enum CleanRule
{
    NoAlert,
    HeadShotsOnly,
    NoMiss,
    OneRound,
    FriendlyUnhurt,
}
