using System.Globalization;
using Longshot.Engine.Settings;
using Longshot.Game.Progress;

namespace Longshot.Game.State;

/// <summary>
/// The free-gold videos' allowance: a few a day, each paying <see cref="Amount"/> gold once watched to the end.
/// What was watched is stored with the day it counts against, and that day never moves backwards: a clock set back
/// counts against the later day already stored, so neither a restart nor a clock set back gives more videos.
/// </summary>
public static class FreeGoldVideos
{
    /// <summary>Stored as "yyyy-MM-dd:count", the day the count belongs to and the videos paid on it.</summary>
    public const string Key = "FreeGoldVideos";

    public const int PerDay = 3;

    /// <summary>Gold one watched video pays.</summary>
    public const int Amount = 25;

    /// <summary>Videos still paying today.</summary>
    public static int Left
    {
        get
        {
            var (day, count) = Read();
            return day < DailyChallenge.Today ? PerDay : Math.Max(0, PerDay - count);
        }
    }

    /// <summary>Time until the next video pays once none is left today: the start of the day after the one counted.</summary>
    public static TimeSpan UntilNext
    {
        get
        {
            if (Left > 0) return TimeSpan.Zero;
            var (day, _) = Read();
            var next = day.AddDays(1).ToDateTime(TimeOnly.MinValue);
            var wait = next - DailyChallenge.Clock();
            return wait > TimeSpan.Zero ? wait : TimeSpan.Zero;
        }
    }

    /// <summary>Counts one paid video against today (or the later day stored); false, counting nothing, when none is left.</summary>
    public static bool TryUse()
    {
        if (Left <= 0) return false;
        var (day, count) = Read();
        var today = DailyChallenge.Today;
        if (day < today) (day, count) = (today, 0);
        StoredSettings.SetString(Key, DailyChallenge.DayText(day) + ":" + (count + 1).ToString(CultureInfo.InvariantCulture));
        return true;
    }

    /// <summary>The button's hint: how many are left, or how long until the next.</summary>
    public static string Hint()
    {
        int left = Left;
        if (left > 0) return $"{left} FREE";
        var wait = UntilNext;
        int hours = (int)wait.TotalHours, minutes = Math.Max(1, (int)Math.Ceiling(wait.TotalMinutes) - hours * 60);
        if (minutes == 60) (hours, minutes) = (hours + 1, 0);
        return hours > 0 ? $"IN {hours}h {minutes:00}m" : $"IN {minutes}m";
    }

    /// <summary>The stored day and count; nothing or an unreadable text reads as no video yet.</summary>
    private static (DateOnly Day, int Count) Read()
    {
        string text = StoredSettings.GetString(Key);
        int colon = text.IndexOf(':');
        if (colon > 0 &&
            DateOnly.TryParseExact(text[..colon], DailyChallenge.DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day) &&
            int.TryParse(text[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int count))
            return (day, count);
        return (DateOnly.MinValue, 0);
    }
}
