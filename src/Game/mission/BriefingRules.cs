using Longshot.Game.Progress;

namespace Longshot.Game.Mission;

/// <summary>The briefing's line about what a mission rates: its three stars and the best so far, or for the daily challenge its twist, today's best and the reward.</summary>
public static class BriefingRules
{
    public static string Campaign(int map, int group, Campaign.Missions mission)
    {
        var rating = Objectives.ObjectiveRules.Rating(mission);
        var best = BestRecord.Of(map, group, mission.Id);
        string stars = $"STARS: win  ·  par {ResultText.Clock(rating.ParSeconds)}  ·  {rating.CleanText(mission.target)}";
        return best == null ? stars : stars + $"      BEST {ResultText.Clock(best.Seconds)}";
    }

    public static string Daily(DailySession daily)
    {
        var best = DailyChallenge.TodaysBest();
        bool paid = DailyChallenge.IsPaid(daily.Plan.Day);
        string text = "TODAY: " + DailyChallenge.ModifierText(daily.Plan.Modifier);
        if (best != null) text += $"  ·  best of the day {ResultText.Clock(best.BestSeconds)}";
        return text + (paid ? "  ·  today's reward paid" : $"  ·  first win pays ${DailyChallenge.Reward}");
    }
}
