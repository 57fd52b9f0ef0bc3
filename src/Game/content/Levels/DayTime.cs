namespace Longshot.Game.Content.Levels;

/// <summary>The light a mission group plays in.</summary>
public enum DayTime
{
    Day,
    Dusk,
    Night,
    Dawn,
    Overcast,
}
