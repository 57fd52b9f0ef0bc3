namespace Longshot.Game.Progress;

/// <summary>
/// The daily challenge's record under "DailyRecord": the day of the best result kept, that result (the fastest win,
/// seconds, and its shots), and the last day whose first win was paid. A day is "yyyy-MM-dd".
/// </summary>
public sealed class DailyBest
{
    public string Day = "";
    public float BestSeconds;
    public int BestShots;
    public string LastPaidDay = "";

    internal bool IsSound => StoredRecord.Finite(BestSeconds) && BestShots >= 0 && Day != null && LastPaidDay != null &&
                             (Day == "" || DateOnly.TryParseExact(Day, DailyChallenge.DayFormat, out _)) &&
                             (LastPaidDay == "" || DateOnly.TryParseExact(LastPaidDay, DailyChallenge.DayFormat, out _));
}
