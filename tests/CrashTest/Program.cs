// Starts the real game on fresh data folders, kills it with SIGKILL at random moments during its first run and
// in steady play, and after every kill checks the store: integrity, no committed key lost, the first-run state
// whole or absent, and a clean next launch.
// Then it kills the game at random moments around a won mission and checks that the win is stored whole or not at
// all: the reward paid exactly once and the completion kept, a replay paid as a replay.
// Then it kills the game around each kind of purchase and a numbered level's win: each stored whole or not at all.
// Usage: Longshot.CrashTest [--kills N] [--win-kills N] [--sale-kills N] [--seed N]; LONGSHOT_CRASH_KILLS,
// LONGSHOT_CRASH_WIN_KILLS and LONGSHOT_CRASH_SALE_KILLS set the default numbers of kills (50, 20 and 24).
using Longshot.CrashTest;

if (args.Length == 2 && args[0] == WinChild.Option) return WinChild.Run(args[1]);
if (args.Length == 3 && args[0] == SaleChild.Option) return SaleChild.Run(args[1], args[2]);

int kills = int.TryParse(Environment.GetEnvironmentVariable(CrashSettings.KillsVariable), out int fromEnvironment)
    ? fromEnvironment
    : CrashSettings.DefaultKills;
int winKills = CrashSettings.WinKillsFromEnvironment();
int saleKills = CrashSettings.SaleKillsFromEnvironment();
int seed = Environment.TickCount;
for (int i = 0; i + 1 < args.Length; i += 2)
{
    if (args[i] == "--kills" && int.TryParse(args[i + 1], out int k) && k > 0) kills = k;
    else if (args[i] == "--win-kills" && int.TryParse(args[i + 1], out int w) && w >= 0) winKills = w;
    else if (args[i] == "--sale-kills" && int.TryParse(args[i + 1], out int p) && p >= 0) saleKills = p;
    else if (args[i] == "--seed" && int.TryParse(args[i + 1], out int s)) seed = s;
    else
    {
        Console.Error.WriteLine($"CrashTest: unknown option '{args[i]}'. Usage: Longshot.CrashTest [--kills N] [--win-kills N] [--sale-kills N] [--seed N]");
        return 2;
    }
}

var report = CrashRun.Execute(new CrashSettings(kills, seed) { WinKills = winKills, SaleKills = saleKills }, Console.WriteLine);
Console.WriteLine(report.Summary);
return report.Failures.Count == 0 ? 0 : 1;
