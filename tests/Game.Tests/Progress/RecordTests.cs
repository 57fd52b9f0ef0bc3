/*
 * Checks how the star, best, career and daily records are merged, stored and recovered. Run opens
 * an engine host on the test's store and closes it again, so consecutive calls act as separate
 * starts of the game on the same values. Writing or deleting a key between those calls imitates
 * damage done while the game was closed.
 */
using Longshot.Engine.Hosting;
using Longshot.Engine.Services;
using Longshot.Game.Progress;
using Longshot.Game.Tests.Support;

namespace Longshot.Game.Tests.Progress;

/// <summary>Stars and personal bests kept across restarts; a damaged or missing record is named once and starts from zero.</summary>
public class RecordTests
{
    private readonly KeptStore store = new();

    /// <summary>
    /// The host is disposed even when an assertion in the work throws. Code that needs the current
    /// world must run inside the work, while the host is open.
    /// </summary>
    private void Run(Action work)
    {
        using var host = new EngineHost(store);
        work();
    }

    [Fact]
    public void StarsAndBestsSurviveARestartAndOnlyABetterFigureReplacesABest()
    {
        Run(() =>
        {
            StarRecord.Add(0, 1, 2, Star.Win | Star.Clean);
            // With nothing stored yet, all three figures count as new bests.
            Assert.Equal(new NewBests(true, true, true), BestRecord.Add(0, 1, 2, 40f, 5, 120f));
        });
        Run(() =>
        {
            Assert.Equal(Star.All, StarRecord.Add(0, 1, 2, Star.Win | Star.Par)); // stars once won stay won
            // Only the time improves: 31.5 beats 40, but 6 shots are more than 5 and 80 metres
            // fall short of 120. The next start must therefore read 31.5, 5 and 120, a mix of both
            // wins.
            Assert.Equal(new NewBests(true, false, false), BestRecord.Add(0, 1, 2, 31.5f, 6, 80f));
        });
        Run(() =>
        {
            Assert.Equal(3, StarRecord.Total());
            Assert.Equal(3, StarRecord.InGroup(0, 1, 6));
            Assert.Equal(0, StarRecord.InGroup(0, 0, 6));
            var best = BestRecord.Of(0, 1, 2)!;
            Assert.Equal((31.5f, 5, 120f), (best.Seconds, best.Shots, best.LongestKill));
            // A mission without a win gives null, not a best made of zeros.
            Assert.Null(BestRecord.Of(0, 1, 3));
        });
    }

    /// <summary>
    /// Two kinds of damage: text that cannot be read as the record, and well-formed text with
    /// impossible figures, such as -4 seconds or 5 hits from 2 shots.
    /// </summary>
    public static TheoryData<string, string> Damaged => new()
    {
        { StarRecord.Key, "{\"0.0.0\":" },
        { StarRecord.Key, "{\"0.0.0\":99}" },
        { BestRecord.Key, "[1,2,3]" },
        { BestRecord.Key, "{\"0.0.0\":{\"Seconds\":-4,\"Shots\":2,\"LongestKill\":10}}" },
        { CareerRecord.Key, "not json" },
        { CareerRecord.Key, "{\"Shots\":2,\"Hits\":5}" },
        { DailyChallenge.Key, "{\"Day\":\"yesterday\"}" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedRecordIsWarnedAboutOnceStartsFromZeroAndLeavesTheCampaignAlone(string key, string text)
    {
        // Compared character by character at the end, so even a harmless rewrite of the campaign
        // text would be noticed.
        const string campaign = "{\"Maps\":[ ]}";
        store.SetString("SaveMapData", campaign);
        store.SetString(key, text);
        Run(() =>
        {
            var notices = PlayerRecords.Check();
            Assert.Single(notices);
            // The first check reports the damage and settles it, so asking again in the same run
            // finds nothing.
            Assert.Empty(PlayerRecords.Check());
            Assert.Single(World().Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains(key));
            Assert.Equal(0, StarRecord.Total());
            Assert.Equal(0, CareerRecord.Load().Shots);
        });
        Run(() => Assert.Empty(PlayerRecords.Check())); // stored again as an empty record: no warning at the next start
        Assert.Equal(campaign, store.GetString("SaveMapData"));
    }

    [Fact]
    public void ARecordThatVanishesOnceRecordsWereKeptIsNamedButAFreshInstallIsQuiet()
    {
        // The career key is absent here and in the last run alike. Only the record kept in between
        // makes its absence a loss worth naming.
        Run(() => Assert.Empty(PlayerRecords.Check()));
        Run(() => CareerRecord.Add(new AttemptTally { Shots = 3, Hits = 2 }, won: false));
        store.DeleteKey(CareerRecord.Key);
        Run(() =>
        {
            Assert.Equal(["Your career record is missing and starts again from zero."], PlayerRecords.Check());
            Assert.Equal(0, CareerRecord.Load().Shots);
        });
    }

    [Fact]
    public void ACareerAtTheLimitHoldsThereInsteadOfWrappingAndIsNotResetAsDamaged()
    {
        Run(() =>
        {
            // Adding 10 to a shot count one below the largest int would wrap to a negative number,
            // as would 3 more kills. The sums must stop at the limit instead.
            CareerRecord.Add(new AttemptTally { Shots = int.MaxValue - 1, Hits = int.MaxValue - 2, Kills = int.MaxValue }, won: true);
            var career = CareerRecord.Add(new AttemptTally { Shots = 10, Hits = 10, Kills = 3 }, won: true);
            Assert.Equal((int.MaxValue, int.MaxValue, int.MaxValue, 2), (career.Shots, career.Hits, career.Kills, career.MissionsWon));
        });
        Run(() =>
        {
            // Shots and hits both stand at the limit, so hits still do not exceed shots and the
            // record passes as sound.
            Assert.Empty(PlayerRecords.Check());
            Assert.Equal(int.MaxValue, CareerRecord.Load().Kills);
        });
    }

    private static Longshot.Engine.Core.World World() => Longshot.Engine.Core.World.Current;
}
