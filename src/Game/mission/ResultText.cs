using System.Globalization;
using Longshot.Game.Progress;

namespace Longshot.Game.Mission;

/// <summary>The success popup's lines about a win: which stars it earned and the personal bests, "new best" where one fell.</summary>
public static class ResultText
{
    public const string NewBest = "NEW BEST";

    /// <summary>The line under the stars: for the daily challenge its reward; for a campaign win the stars missed (the captions name each star).</summary>
    public static string StarNote(MissionResult result, int target)
    {
        if (result.Daily)
            return result.DailyReward > 0 ? "Today's first win: reward paid" : "Today's reward was already paid";
        var missed = new List<string>();
        if (!result.Earned.HasFlag(Star.Par)) missed.Add("par " + Clock(result.Rating.ParSeconds));
        if (!result.Earned.HasFlag(Star.Clean)) missed.Add(result.Rating.CleanText(target));
        return missed.Count == 0 ? "All three stars" : "Missed: " + string.Join("  ·  ", missed);
    }

    /// <summary>The caption under each star of a campaign win, in the row's order: the win, par time, the clean rule.</summary>
    public static string[] StarCaptions(MissionResult result, int target) =>
        result.Daily ? ["", "", ""] : ["WIN", "PAR " + Clock(result.Rating.ParSeconds), ShortClean(result.Rating.CleanText(target))];

    /// <summary>The clean rule in the two words a star's caption has room for.</summary>
    private static string ShortClean(string rule) => rule == "head shots only" ? "HEAD SHOTS" : rule == "no alarm raised" ? "NO ALARM" : rule.ToUpperInvariant();

    public static string Bests(MissionResult result)
    {
        var inv = CultureInfo.InvariantCulture;
        string time = "Time " + Clock(result.Seconds) + (result.Beat.Time ? " " + NewBest : "");
        // A daily result leaves out the longest kill and flags only the time, as in "Time 1:05 NEW
        // BEST OF THE DAY".
        if (result.Daily) return time + (result.Beat.Time ? " OF THE DAY" : "") + "   Shots " + result.Shots.ToString(inv);
        string shots = "Shots " + result.Shots.ToString(inv) + (result.Beat.Shots ? " " + NewBest : "");
        string kill = "Longest kill " + Metres(result.LongestKill) + (result.Beat.Kill ? " " + NewBest : "");
        return time + "   " + shots + "\n" + kill;
    }

    /// <summary>Seconds as m:ss (tenths under a minute would be noise for a player).</summary>
    public static string Clock(float seconds)
    {
        // Rounds up, so 59.2 gives "1:00"; the 0.001 keeps float noise such as 60.0005 from
        // reading "1:01". Negative input gives "0:00".
        int whole = (int)MathF.Ceiling(MathF.Max(0f, seconds) - 0.001f);
        return (whole / 60).ToString(CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Halves round to the even metre: 212.5 gives "212 m".
    /// </summary>
    public static string Metres(float metres) => MathF.Round(metres).ToString("0", CultureInfo.InvariantCulture) + " m";
}
