using Longshot.Engine.Hosting;
using Longshot.Game.Content;
using Longshot.Game.Progress;
using Longshot.Game.Tests.Support;

namespace Longshot.Game.Tests.Progress;

/// <summary>The daily challenge: one mission per date, the same everywhere; its reward paid once a day whatever the clock does.</summary>
public class DailyChallengeTests : IDisposable
{
    private static readonly DateOnly Christmas = new(2026, 12, 25);
    private readonly KeptStore store = new();

    public void Dispose() => DailyChallenge.Clock = () => DateTime.Now;

    [Fact]
    public void TheSameDateGivesTheSameMissionAndThirtyDaysInARowGiveThirtyDifferentOnes()
    {
        var first = DailyChallenge.PlanFor(Christmas);
        Assert.Equal(first, DailyChallenge.PlanFor(Christmas));
        var layout = DailyContent.Layout(first);
        Assert.Equal(layout.Enemies.Select(e => e.Position), DailyContent.Layout(DailyChallenge.PlanFor(Christmas)).Enemies.Select(e => e.Position));
        Assert.True(layout.Enemies.Count >= first.Targets);

        var month = Enumerable.Range(0, 30).Select(i => DailyChallenge.PlanFor(Christmas.AddDays(i))).ToList();
        var levels = month.Select(p => string.Join(";", DailyContent.Layout(p).Enemies.Select(e => e.Position))).ToList();
        Assert.Equal(30, levels.Distinct().Count());
        Assert.True(month.Select(p => p.Modifier).Distinct().Count() > 1);
        Assert.True(month.Select(p => p.Region).Distinct().Count() > 1);
        Assert.All(month, p => Assert.InRange(p.Targets, 2, 6));
    }

    [Fact]
    public void TheClockDecidesTodaysMissionSoTomorrowIsAnother()
    {
        DailyChallenge.Clock = () => new DateTime(2026, 12, 25, 23, 59, 0);
        var today = DailyChallenge.PlanFor(DailyChallenge.Today);
        DailyChallenge.Clock = () => new DateTime(2026, 12, 26, 0, 1, 0);
        Assert.Equal(Christmas.AddDays(1), DailyChallenge.Today);
        Assert.NotEqual(today, DailyChallenge.PlanFor(DailyChallenge.Today));
    }

    [Fact]
    public void TheFirstWinOfADayPaysOnceAlsoAcrossARestartAndAClockSetBack()
    {
        int Win(DateOnly day, float seconds)
        {
            using var host = new EngineHost(store);
            return DailyChallenge.RecordWin(day, seconds, 4).Reward;
        }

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
        Assert.True(DailyChallenge.RecordWin(Christmas, 40f, 5).NewBest);
        Assert.False(DailyChallenge.RecordWin(Christmas, 45f, 3).NewBest);
        Assert.True(DailyChallenge.RecordWin(Christmas, 33f, 6).NewBest);
        Assert.Equal((33f, 6), (DailyChallenge.TodaysBest()!.BestSeconds, DailyChallenge.TodaysBest()!.BestShots));
        DailyChallenge.Clock = () => new DateTime(2026, 12, 26, 12, 0, 0);
        Assert.Null(DailyChallenge.TodaysBest());
    }
}
