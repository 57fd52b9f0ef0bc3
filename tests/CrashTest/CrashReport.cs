/*
 * Gathers the counts and failure texts of a whole crash run in one mutable object that CrashRun
 * creates and hands on to the later kill phases. Summary is built anew at each read, so it is
 * complete only once CrashRun.Execute has returned, having set Elapsed last.
 */
namespace Longshot.CrashTest;

/// <summary>What a crash run did and every check that failed, each with the kill it followed.</summary>
public sealed class CrashReport(CrashSettings settings)
{
    /// <summary>
    /// An empty list is what makes Program exit with 0; one entry turns the exit code to 1.
    /// </summary>
    public List<string> Failures { get; } = new();
    public int Kills { get; set; }
    public int AimedAtFirstWrite { get; set; }
    public int FoundFirstRunDone { get; set; }
    public int FoundFirstRunAbsent { get; set; }
    public int ExitedBeforeKill { get; set; }
    public int EmptyFolders { get; set; }
    public int WinKills { get; set; }
    public int WinsKept { get; set; }
    public int WinsAbsent { get; set; }
    public int ReplaysPaid { get; set; }
    /// <summary>
    /// Counted before the outcome is judged, so a kill that ends in a failure leaves SalesKept plus
    /// SalesAbsent below this number.
    /// </summary>
    public int SaleKills { get; set; }
    public int SalesKept { get; set; }
    public int SalesAbsent { get; set; }
    public TimeSpan Elapsed { get; set; }

    public string Summary =>
        $"CrashTest: {Kills} kills (seed {settings.Seed}) in {Elapsed.TotalSeconds:F0} s: {AimedAtFirstWrite} aimed at the first write, " +
        $"{EmptyFolders} folders started empty, " +
        $"first run found whole {FoundFirstRunDone} times and absent {FoundFirstRunAbsent} times, {ExitedBeforeKill} runs ended before their kill; " +
        $"{WinKills} kills around a win: the win found whole {WinsKept} times ({ReplaysPaid} of them replays) and absent {WinsAbsent} times; " +
        $"{SaleKills} kills around purchases and numbered wins: found whole {SalesKept} times and absent {SalesAbsent} times; " +
        (Failures.Count == 0 ? "every check passed" : $"{Failures.Count} checks FAILED:\n  " + string.Join("\n  ", Failures));
}
