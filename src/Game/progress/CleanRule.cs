namespace Longshot.Game.Progress;

/// <summary>What makes a win clean: no enemy raised the alarm, or every kill was a head shot (for missions with more than one target).</summary>
public enum CleanRule
{
    NoAlert,
    HeadShotsOnly,
}
