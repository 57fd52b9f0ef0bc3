// Starts the real game on fresh data folders, kills it with SIGKILL at random moments during its first run and
// in steady play, and after every kill checks the store: integrity, no committed key lost, the first-run state
// whole or absent, and a clean next launch.
// Usage: Longshot.CrashTest [--kills N] [--seed N]; LONGSHOT_CRASH_KILLS sets the default number of kills (50).
using Longshot.CrashTest;

int kills = int.TryParse(Environment.GetEnvironmentVariable(CrashSettings.KillsVariable), out int fromEnvironment)
    ? fromEnvironment
    : CrashSettings.DefaultKills;
int seed = Environment.TickCount;
for (int i = 0; i + 1 < args.Length; i += 2)
{
    if (args[i] == "--kills" && int.TryParse(args[i + 1], out int k) && k > 0) kills = k;
    else if (args[i] == "--seed" && int.TryParse(args[i + 1], out int s)) seed = s;
    else
    {
        Console.Error.WriteLine($"CrashTest: unknown option '{args[i]}'. Usage: Longshot.CrashTest [--kills N] [--seed N]");
        return 2;
    }
}

var report = CrashRun.Execute(new CrashSettings(kills, seed), Console.WriteLine);
Console.WriteLine(report.Summary);
return report.Failures.Count == 0 ? 0 : 1;
