namespace Longshot.CrashTest;

/// <summary>How many kills to make and the seed of the random moments, so that a failing run can be repeated.</summary>
public sealed record CrashSettings(int Kills, int Seed)
{
    public const int DefaultKills = 50;
    public const string KillsVariable = "LONGSHOT_CRASH_KILLS";
    public const int DefaultWinKills = 20;
    public const string WinKillsVariable = "LONGSHOT_CRASH_WIN_KILLS";

    public const int DefaultSaleKills = 24;
    public const string SaleKillsVariable = "LONGSHOT_CRASH_SALE_KILLS";

    /// <summary>Kills made around each kind of purchase and a numbered level's win, in turn, after the wins.</summary>
    public int SaleKills { get; init; } = DefaultSaleKills;

    /// <summary>Kills made around a won mission, after the others.</summary>
    public int WinKills { get; init; } = DefaultWinKills;

    /// <summary>Kills made on one data folder before the next fresh one: the first aims at the first run, the rest at steady play.</summary>
    public int KillsPerFolder { get; init; } = 3;

    /// <summary>The latest moment of a random kill after the game starts.</summary>
    public TimeSpan LatestKill { get; init; } = TimeSpan.FromMilliseconds(1500);

    public static int SaleKillsFromEnvironment() =>
        int.TryParse(Environment.GetEnvironmentVariable(SaleKillsVariable), out int n) && n >= 0 ? n : DefaultSaleKills;

    public static int WinKillsFromEnvironment() =>
        int.TryParse(Environment.GetEnvironmentVariable(WinKillsVariable), out int n) && n >= 0 ? n : DefaultWinKills;
}
