/*
 * Checks the daily challenge from the plan made for a date, through the level and mission built
 * from it, to the recording and payment of wins. PlanFor depends on the date it is given, while
 * Today and TodaysBest follow the replaceable static Clock, so tests set that clock to move
 * between days. Tests that record or pay open an EngineHost on the kept store first, and a new
 * host on the same store stands for a restart of the game.
 */
using Longshot.Engine.Hosting;
using Longshot.Game.Content;
using Longshot.Game.Progress;
using Longshot.Game.Tests.Support;

namespace Longshot.Game.Tests.Progress;

/// <summary>The daily challenge: one mission per date, the same everywhere; its reward paid once a day whatever the clock does.</summary>
public class DailyChallengeTests : IDisposable
{
    /// <summary>
    /// A fixed day keeps the plans the same on every run; the thirty days counted from it also
    /// cross into a new year.
    /// </summary>
    private static readonly DateOnly Christmas = new(2026, 12, 25);
    /// <summary>
    /// The test framework makes a new instance for each test, so progress is shared by the hosts
    /// within one test but not between tests.
    /// </summary>
    private readonly KeptStore store = new();

    /// <summary>
    /// The clock is static and would stay set for later tests, so the real one is put back.
    /// </summary>
    public void Dispose() => DailyChallenge.Clock = () => DateTime.Now;

    [Fact]
    public void TheSameDateGivesTheSameMissionAndThirtyDaysInARowGiveThirtyDifferentOnes()
    {
        var first = DailyChallenge.PlanFor(Christmas);
        Assert.Equal(first, DailyChallenge.PlanFor(Christmas));
        var layout = DailyContent.Layout(first);
        Assert.Equal(layout.Enemies.Select(e => e.Position), DailyContent.Layout(DailyChallenge.PlanFor(Christmas)).Enemies.Select(e => e.Position));
        // With fewer enemies than targets the mission could not be won.
        Assert.True(layout.Enemies.Count >= first.Targets);

        var month = Enumerable.Range(0, 30).Select(i => DailyChallenge.PlanFor(Christmas.AddDays(i))).ToList();
        // Each day's enemy positions become one string, so that Distinct compares the levels by
        // content; thirty distinct strings mean no day repeats another.
        var levels = month.Select(p => string.Join(";", DailyContent.Layout(p).Enemies.Select(e => e.Position))).ToList();
        Assert.Equal(30, levels.Distinct().Count());
        Assert.True(month.Select(p => p.Modifier).Distinct().Count() > 1);
        Assert.True(month.Select(p => p.Region).Distinct().Count() > 1);
        Assert.All(month, p => Assert.InRange(p.Targets, 2, 6));
    }

    [Theory]
    [InlineData(DailyModifier.StrongWind)]
    [InlineData(DailyModifier.Night)]
    [InlineData(DailyModifier.Fog)]
    [InlineData(DailyModifier.MovingTargets)]
    [InlineData(DailyModifier.OneRound)]
    [InlineData(DailyModifier.Countdown)]
    public void EachTwistChangesTheDaysLevelOrMission(DailyModifier modifier)
    {
        // OneRound serves as the neutral case, because it leaves alone the wind, fog, clock and
        // patrols checked below. Daylight is fixed so that the date's own light cannot matter.
        var plain = DailyChallenge.PlanFor(Christmas) with { Modifier = DailyModifier.OneRound, Light = Longshot.Game.Content.Levels.DayTime.Day };
        // Light is a separate part of the plan, so the Night twist has to set it too.
        var plan = plain with { Modifier = modifier, Light = modifier == DailyModifier.Night ? Longshot.Game.Content.Levels.DayTime.Night : plain.Light };
        var layout = DailyContent.Layout(plan);
        var mission = DailyContent.Session(plan).Mission;
        // These equalities work both ways: the twist must bring its change, and every other twist
        // must not. For Fog the timer must be off, the wind not strong and the sky not night.
        Assert.Equal(modifier == DailyModifier.Countdown, mission.showTime);
        Assert.Equal(modifier == DailyModifier.StrongWind, Math.Abs(layout.Wind.Length() - DailyContent.StrongWind) < 0.01f);
        Assert.Equal(modifier == DailyModifier.Night, layout.Look.Night);
        var same = DailyContent.Layout(plan with { Modifier = DailyModifier.OneRound }); // the same light, no twist
        Assert.Equal(modifier == DailyModifier.Fog, layout.Look.FogEnd < same.Look.FogEnd);
        // Perched enemies may stand still; the others need at least two patrol points to move
        // between. Under any other twist positions and patrol lengths stay as in the neutral plan.
        if (modifier == DailyModifier.MovingTargets) Assert.All(layout.Enemies, e => Assert.True(e.Perched || e.Patrol.Length >= 2));
        else Assert.Equal(same.Enemies.Select(e => (e.Position, e.Patrol.Length)), layout.Enemies.Select(e => (e.Position, e.Patrol.Length)));
        Assert.Contains(plan.Targets.ToString(), mission.missionObjective);
    }

    [Fact]
    public void TheClockDecidesTodaysMissionSoTomorrowIsAnother()
    {
        // The two times lie two minutes apart on either side of midnight, so only the change of
        // date can make the missions differ.
        DailyChallenge.Clock = () => new DateTime(2026, 12, 25, 23, 59, 0);
        var today = DailyChallenge.PlanFor(DailyChallenge.Today);
        DailyChallenge.Clock = () => new DateTime(2026, 12, 26, 0, 1, 0);
        Assert.Equal(Christmas.AddDays(1), DailyChallenge.Today);
        Assert.NotEqual(today, DailyChallenge.PlanFor(DailyChallenge.Today));
    }

    [Fact]
    public void TheFirstWinOfADayPaysOnceAlsoAcrossARestartAndAClockSetBack()
    {
        // Opens a new host on the shared store, wins the day twice and pays it twice, and returns
        // what the first payment gave. The reward announced by RecordWin must equal that payment,
        // and the second must give 0.
        int Win(DateOnly day, float seconds)
        {
            using var host = new EngineHost(store);
            int due = DailyChallenge.RecordWin(day, seconds, 4).Reward;
            Assert.Equal(due, DailyChallenge.RecordWin(day, seconds + 1f, 4).Reward); // recording marks nothing paid
            int paid = DailyChallenge.Pay(day);
            Assert.Equal(due, paid);
            Assert.Equal(0, DailyChallenge.Pay(day));
            // Holds for a day that paid nothing as well: the day before one already paid counts as
            // paid.
            Assert.True(DailyChallenge.IsPaid(day));
            return paid;
        }

        // The order of these calls is the test, since each leaves its mark in the store. The first
        // day pays, its replay and the day before give 0, the next day pays again, and its replay
        // gives 0.
        Assert.Equal(DailyChallenge.Reward, Win(Christmas, 40f));
        Assert.Equal(0, Win(Christmas, 30f));                      // a replay, after a restart
        Assert.Equal(0, Win(Christmas.AddDays(-1), 50f));          // the clock set back a day
        Assert.Equal(DailyChallenge.Reward, Win(Christmas.AddDays(1), 60f));
        Assert.Equal(0, Win(Christmas.AddDays(1), 55f));
    }

    [Fact]
    public void TheDaysBestIsTheFastestWinOfThatDayAndANewDayStartsAfresh()
    {
        using var host = new EngineHost(store);
        DailyChallenge.Clock = () => new DateTime(2026, 12, 25, 12, 0, 0);
        Assert.Null(DailyChallenge.TodaysBest());
        // Time alone decides: 40 is the first best, 45 is slower in spite of fewer shots, and 33
        // wins with more. The shots kept are those of the fastest win, hence 33 and 6.
        Assert.True(DailyChallenge.RecordWin(Christmas, 40f, 5).NewBest);
        Assert.False(DailyChallenge.RecordWin(Christmas, 45f, 3).NewBest);
        Assert.True(DailyChallenge.RecordWin(Christmas, 33f, 6).NewBest);
        Assert.Equal((33f, 6), (DailyChallenge.TodaysBest()!.BestSeconds, DailyChallenge.TodaysBest()!.BestShots));
        // Only the clock moves on; the earlier best is still stored but no longer counts as
        // today's.
        DailyChallenge.Clock = () => new DateTime(2026, 12, 26, 12, 0, 0);
        Assert.Null(DailyChallenge.TodaysBest());
    }

    [Fact]
    public void TheBriefingPromisesTheRewardOnlyWhileTheDayIsUnpaid()
    {
        using var host = new EngineHost(store);
        DailyChallenge.Clock = () => new DateTime(2026, 12, 25, 12, 0, 0);
        // The session is made before the payment and used again after it, so the briefing must
        // look up the paid state when it is written.
        var session = DailyContent.Session(DailyChallenge.PlanFor(Christmas));
        Assert.Contains($"first win pays ${DailyChallenge.Reward}", Longshot.Game.Mission.BriefingRules.Daily(session));
        DailyChallenge.Pay(Christmas);
        // Briefing and objective are joined so that the amount is looked for in both texts, and
        // neither may still promise it.
        string briefing = Longshot.Game.Mission.BriefingRules.Daily(session) + " " + session.Mission.missionObjective;
        Assert.Contains("today's reward paid", briefing);
        Assert.DoesNotContain("$" + DailyChallenge.Reward, briefing);
    }
}
