/*
 * Folds an attempt into the stored career by loading it, adding to it and writing it back, so this
 * class caches nothing between calls.
 */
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
        career.Shots += attempt.Shots;
        career.Hits += attempt.Hits;
        career.HeadShots += attempt.HeadShots;
        career.Kills += attempt.Kills;
        // A maximum, not a sum: a stored 300 stays 300 after an attempt whose longest kill is 250.
        career.LongestKill = MathF.Max(career.LongestKill, attempt.LongestKill);
        career.MissionsWon += won ? 1 : 0;
        career.SecondsPlayed += attempt.SecondsPlayed;
        StoredRecord.Write(Key, career);
        return career;
    }
}
