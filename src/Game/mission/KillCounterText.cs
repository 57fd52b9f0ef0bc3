namespace Longshot.Game.Mission;

/// <summary>The kill counter's text: kills, a slash, the target (3/5).</summary>
public static class KillCounterText
{
    public static string Format(int kills, int target) => $"{kills}/{target}";
}
