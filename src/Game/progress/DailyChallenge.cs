using System.Globalization;
using Longshot.Game.Content.Levels;

namespace Longshot.Game.Progress;

/// <summary>
/// The daily challenge: one mission made from the calendar date alone (so every machine plays the same one on the
/// same day), its best result of the day, and a reward paid for the first win of a day. A day is paid only when it
/// is later than the last paid one, so neither a restart nor a clock set back pays a day twice.
/// </summary>
public static class DailyChallenge
{
    public const string Key = "DailyRecord";
    public const string DayFormat = "yyyy-MM-dd";
    private const string What = "daily challenge record";

    /// <summary>Cash paid for the first win of a day.</summary>
    public const int Reward = 750;

    /// <summary>The local time; tests put a clock of their own here.</summary>
#pragma warning disable RS0030 // the one reader of the wall clock: the challenge is the player's local day
    public static Func<DateTime> Clock { get; set; } = () => DateTime.Now;
#pragma warning restore RS0030

    public static DateOnly Today => DateOnly.FromDateTime(Clock());

    /// <summary>The challenge being played, from the hub's button until the menu shows again.</summary>
    public static DailySession? Playing { get; set; }

    private static readonly DayTime[] Lights = { DayTime.Day, DayTime.Dusk, DayTime.Dawn, DayTime.Overcast, DayTime.Night };

    /// <summary>The challenge of <paramref name="day"/>: every choice drawn from a generator seeded by the date only.</summary>
    public static DailyPlan PlanFor(DateOnly day)
    {
        ulong seed = Mix((ulong)day.DayNumber);
        var rng = new Content.Procedural.SeededRandom(seed);
        var region = (RegionStyle)rng.Range(0, 4);
        var light = Lights[rng.Range(0, Lights.Length)];
        int targets = rng.Range(2, 7);
        var modifier = (DailyModifier)rng.Range(0, 6);
        if (modifier == DailyModifier.Night) light = DayTime.Night;
        return new DailyPlan(day, region, light, targets, modifier, rng.NextULong());
    }

    public static string DayText(DateOnly day) => day.ToString(DayFormat, CultureInfo.InvariantCulture);

    public static DailyBest Load() => StoredRecord.Read<DailyBest>(Key, What, d => d.IsSound);

    /// <summary>Today's best, or null when today has no win yet.</summary>
    public static DailyBest? TodaysBest()
    {
        var record = Load();
        return record.Day == DayText(Today) ? record : null;
    }

    /// <summary>
    /// Keeps a win of <paramref name="day"/>'s challenge as the day's best when it is; returns the reward the day
    /// still pays (0 once a win of it has been paid) and whether it is the day's best. The day is not marked paid
    /// here: <see cref="Pay"/> does that in the same transaction that adds the cash.
    /// </summary>
    public static (int Reward, bool NewBest) RecordWin(DateOnly day, float seconds, int shots)
    {
        var record = Load();
        string text = DayText(day);
        bool best = record.Day != text || seconds < record.BestSeconds;
        if (best)
        {
            (record.Day, record.BestSeconds, record.BestShots) = (text, seconds, shots);
            StoredRecord.Write(Key, record);
        }
        return (Pays(record, text) ? Reward : 0, best);
    }

    /// <summary>
    /// Marks <paramref name="day"/> paid and returns its reward, or 0 when that day (or a later one) was paid
    /// already. Run it inside the transaction that adds the cash, so the mark and the cash are stored together.
    /// </summary>
    public static int Pay(DateOnly day)
    {
        var record = Load();
        string text = DayText(day);
        if (!Pays(record, text)) return 0;
        record.LastPaidDay = text;
        StoredRecord.Write(Key, record);
        return Reward;
    }

    /// <summary>Whether the day is paid yet: only a day later than the last paid one pays, so a clock set back pays nothing.</summary>
    public static bool IsPaid(DateOnly day) => !Pays(Load(), DayText(day));

    private static bool Pays(DailyBest record, string day) =>
        record.LastPaidDay == "" || string.CompareOrdinal(day, record.LastPaidDay) > 0;

    /// <summary>A 64-bit finaliser: neighbouring days give unrelated seeds.</summary>
    private static ulong Mix(ulong x)
    {
        x += 0x9E3779B97F4A7C15UL;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return x ^ (x >> 31);
    }

    public static string ModifierText(DailyModifier modifier) => modifier switch
    {
        DailyModifier.StrongWind => "Strong wind",
        DailyModifier.Night => "Night",
        DailyModifier.Fog => "Fog",
        DailyModifier.MovingTargets => "Moving targets",
        DailyModifier.OneRound => "One round per target",
        _ => "Against the clock",
    };
}
