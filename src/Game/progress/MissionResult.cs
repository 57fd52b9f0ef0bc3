namespace Longshot.Game.Progress;

/// <summary>
/// What a won attempt earned, for the success popup: its stars, the mission's stars now, the bests it beat, the daily
/// reward, and once the win is stored, what it paid.
/// </summary>
public sealed record MissionResult(
    Star Earned, Star MissionStars, MissionRating Rating, float Seconds, int Shots, float LongestKill, NewBests Beat,
    bool Daily = false, int DailyReward = 0, WinPay? Pay = null);
