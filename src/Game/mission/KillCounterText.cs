namespace Longshot.Game.Mission;

/// <summary>The kill counter's text: kills, a slash, the target (3/5); kills alone when there is no kill target (3 DOWN).</summary>
public static class KillCounterText
{
    public static string Format(int kills, int target) => target > 0 ? $"{kills}/{target}" : $"{kills} DOWN";
}
