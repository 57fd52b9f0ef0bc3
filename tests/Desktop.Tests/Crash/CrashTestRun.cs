using Longshot.CrashTest;
using Xunit.Abstractions;

namespace Longshot.Desktop.Tests.Crash;

/// <summary>
/// Runs the crash test program's kills against the real executable as part of the test suite: 50 kills by
/// default, LONGSHOT_CRASH_KILLS for more, then 20 around a won mission, LONGSHOT_CRASH_WIN_KILLS for more, then 24 around each kind of purchase and a
/// numbered level's win in turn, LONGSHOT_CRASH_SALE_KILLS for more. The seed is printed so that a failing run can be repeated with
/// Longshot.CrashTest --seed N.
/// </summary>
public sealed class CrashTestRun(ITestOutputHelper output)
{
    [Fact]
    public void KillingTheGameAtRandomMomentsAroundAWinAndAroundEachPurchaseNeverBreaksTheStoreTheWinThePurchaseOrTheNextLaunch()
    {
        int kills = int.TryParse(Environment.GetEnvironmentVariable(CrashSettings.KillsVariable), out int k) && k > 0
            ? k
            : CrashSettings.DefaultKills;

        int winKills = CrashSettings.WinKillsFromEnvironment();
        int saleKills = CrashSettings.SaleKillsFromEnvironment();
        var report = CrashRun.Execute(new CrashSettings(kills, Environment.TickCount) { WinKills = winKills, SaleKills = saleKills }, output.WriteLine);

        output.WriteLine(report.Summary);
        Assert.True(report.Failures.Count == 0, report.Summary);
        Assert.Equal((kills, winKills, saleKills), (report.Kills, report.WinKills, report.SaleKills));
    }
}
