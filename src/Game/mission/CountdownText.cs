namespace Longshot.Game.Mission;

/// <summary>The countdown's text: minutes, a colon and two-digit seconds (2:05, 0:45).</summary>
public static class CountdownText
{
    public static string Format(int minutes, int seconds) => $"{minutes}:{seconds:00}";
}
