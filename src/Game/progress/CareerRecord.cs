using Longshot.Game.State;

namespace Longshot.Game.Progress;

/// <summary>The career record under "CareerRecord": each finished or abandoned attempt adds what it counted.</summary>
public static class CareerRecord
{
    public const string Key = "CareerRecord";
    private const string What = "career record";

    public static CareerFigures Load() => StoredRecord.Read<CareerFigures>(Key, What, c => c.IsSound);

    public static CareerFigures Add(AttemptTally attempt, bool won)
    {
        var career = Load();
        // Counts hold at the largest integer: wrapping to negative would read as a damaged record and reset it.
        career.Shots = Saturating.Add(career.Shots, attempt.Shots);
        career.Hits = Math.Min(Saturating.Add(career.Hits, attempt.Hits), career.Shots);
        career.HeadShots = Saturating.Add(career.HeadShots, attempt.HeadShots);
        career.Kills = Saturating.Add(career.Kills, attempt.Kills);
        career.LongestKill = MathF.Max(career.LongestKill, attempt.LongestKill);
        career.MissionsWon = Saturating.Add(career.MissionsWon, won ? 1 : 0);
        career.SecondsPlayed = Math.Min(double.MaxValue, career.SecondsPlayed + Math.Max(0, attempt.SecondsPlayed));
        StoredRecord.Write(Key, career);
        return career;
    }
}
