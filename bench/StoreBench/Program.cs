// Times single SetInt, SetString and GetInt calls on the SQLite settings store (WAL, synchronous=FULL,
// one committed transaction per set), in a temporary folder that is removed afterwards.
// Usage: StoreBench [parent folder]; the default parent is the system temp folder, which decides the disk measured.
using Longshot.Bench.StoreBench;
using Longshot.Engine.Settings;
using Longshot.Storage.Sqlite;

const int Calls = 5000;
const int Keys = 64;

string parent = args.Length > 0 ? Path.GetFullPath(args[0]) : Path.GetTempPath();
string folder = Path.Combine(parent, "longshot-storebench-" + Guid.NewGuid().ToString("N"));
try
{
    using var store = SqliteSettingsStore.Open(Path.Combine(folder, DataFolder.SettingsFileName));
    var setInt = new Timings();
    var setString = new Timings();
    var getInt = new Timings();
    string document = new string('m', 2000);

    // Warm-up so JIT and first page allocations do not count.
    for (int i = 0; i < 200; i++)
    {
        store.SetInt($"warm{i % Keys}", i);
        store.GetInt($"warm{i % Keys}");
    }

    for (int i = 0; i < Calls; i++)
    {
        string key = $"int{i % Keys}";
        setInt.Measure(() => store.SetInt(key, i));
    }

    for (int i = 0; i < Calls; i++)
    {
        string key = $"text{i % Keys}";
        string value = i % 10 == 0 ? document : "value " + i;
        setString.Measure(() => store.SetString(key, value));
    }

    int sink = 0;
    for (int i = 0; i < Calls; i++)
    {
        string key = $"int{i % Keys}";
        getInt.Measure(() => sink += store.GetInt(key));
    }

    Console.WriteLine($"SqliteSettingsStore, WAL + synchronous=FULL, {Calls} calls each, {Keys} keys, folder {folder}");
    Console.WriteLine(setInt.Summary("SetInt"));
    Console.WriteLine(setString.Summary("SetString"));
    Console.WriteLine(getInt.Summary("GetInt"));
    Console.WriteLine($"(checksum {sink})");
}
finally
{
    if (Directory.Exists(folder))
    {
        Directory.Delete(folder, recursive: true);
    }
}
