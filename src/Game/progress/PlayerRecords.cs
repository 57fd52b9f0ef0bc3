namespace Longshot.Game.Progress;

/// <summary>All of the player's records at once: reading each finds a damaged or missing one early (the hub does this when it opens).</summary>
public static class PlayerRecords
{
    /// <summary>Reads every record; returns what had to start again from zero since the last call.</summary>
    public static IReadOnlyList<string> Check()
    {
        StarRecord.Load();
        BestRecord.Load();
        CareerRecord.Load();
        DailyChallenge.Load();
        return StoredRecord.TakeNotices();
    }
}
