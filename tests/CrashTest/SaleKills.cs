using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Longshot.CrashTest;

/// <summary>
/// Kills around each kind of purchase (a weapon for cash, for gold, a part, a character, a numbered gun) and around a
/// numbered level's win, each on a fresh data folder, at the burst's first write, at a random moment of it, or once
/// it is done. Each must then be stored whole or not at all: the price paid with the item owned (the pay with the
/// next level open), or neither; and once the game said it was done, stored.
/// </summary>
public static class SaleKills
{
    private const string StoreName = "settings.db";

    public static void Run(CrashSettings settings, CrashReport report, Random random, string root, Action<string> progress)
    {
        var clock = Stopwatch.StartNew();
        for (int kill = 0; kill < settings.SaleKills; kill++)
        {
            string kind = SaleChild.Kinds[kill % SaleChild.Kinds.Length];
            string folder = Path.Combine(root, $"sale{kill}");
            Directory.CreateDirectory(folder);
            string store = Path.Combine(folder, StoreName);
            StoreCheck.CreateAgreed(store);
            // Half of the kills fall at the burst's first write, where a store transaction in parts would be cut in two.
            var moment = ChildKill.Pick(random, first: random.Next(2) == 0);
            string where = $"{kind} kill {kill + 1} ({ChildKill.Describe(moment)})";
            try
            {
                var outcome = ChildKill.Run(store, moment, random, SaleChild.Option, kind, folder);
                report.SaleKills++;
                if (outcome.Trouble != null)
                {
                    report.Failures.Add($"{where}: {outcome.Trouble}");
                    continue;
                }
                string[] ready = outcome.Ready.Split(' ');
                long price = long.Parse(ready[0], CultureInfo.InvariantCulture), before = long.Parse(ready[1], CultureInfo.InvariantCulture);
                var rows = StoreCheck.Rows(store);
                CheckSale(kind, price, before, rows, outcome.DoneSeen, where, report);
                CrashRun.Check(store, folder, rows, where, fresh: false, report);
            }
            catch (Exception e) when (e is Microsoft.Data.Sqlite.SqliteException or IOException or JsonException or FormatException)
            {
                report.Failures.Add($"{where}: the store could not be checked: {e.Message}");
            }
            if (kill % 10 == 9) progress($"CrashTest: {kill + 1} purchase and numbered-win kills, {report.Failures.Count} failures, {clock.Elapsed.TotalSeconds:F0} s");
        }
    }

    private static void CheckSale(string kind, long price, long before, Dictionary<string, string> rows, bool doneSeen, string where, CrashReport report)
    {
        string balanceKey = kind switch { "gold-weapon" => "TotalGold", "gun" or "numbered-win" => "Total_Cash", _ => "TotalCash" };
        long after = Int(rows, balanceKey) ?? 0;
        long paid = kind == "numbered-win" ? after - before : before - after;
        bool owned = Owned(kind, rows);
        if (paid != 0 && paid != price)
            report.Failures.Add($"{where}: {balanceKey} went from {before} to {after}, not by 0 or {price}");
        else if (paid == price && price != 0 && !owned)
            report.Failures.Add($"{where}: paid ({balanceKey} {before} -> {after}) without the item");
        else if (paid == 0 && owned && price != 0)
            report.Failures.Add($"{where}: the item without its price ({balanceKey} {after})");
        else if (doneSeen && !owned)
            report.Failures.Add($"{where}: the game had finished but the store holds nothing of it");
        else if (owned) report.SalesKept++;
        else report.SalesAbsent++;
    }

    /// <summary>Whether the store holds the item of the sale (the next level open, for a numbered win).</summary>
    private static bool Owned(string kind, Dictionary<string, string> rows) => kind switch
    {
        "cash-weapon" or "gold-weapon" => Flag(rows, "SaveWeaponsData", d => d.GetProperty("Weapons")[1].GetProperty("WeaponsList")[1].GetProperty("buy")),
        "part" => Int(rows, "Buy00Muzzle01") == 1,
        "character" => Flag(rows, "SaveCharactersData", d => d.GetProperty("Characters")[1].GetProperty("unlock")),
        "gun" => Int(rows, "gun1") == 1,
        _ => Int(rows, "_LevelUnlock") >= 1,
    };

    private static long? Int(Dictionary<string, string> rows, string key) =>
        rows.TryGetValue(key, out string? row) ? long.Parse(row.Split(':')[1], CultureInfo.InvariantCulture) : null;

    private static bool Flag(Dictionary<string, string> rows, string key, Func<JsonElement, JsonElement> at)
    {
        if (!rows.TryGetValue(key, out string? row)) return false;
        using var document = JsonDocument.Parse(row.Split(':', 4)[3]);
        return at(document.RootElement).GetString() == "true";
    }
}
