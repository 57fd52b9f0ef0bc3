using System.Diagnostics;

namespace Longshot.Desktop.Platform;

/// <summary>The wall time between two presents of the window, the frame time a player sees.</summary>
public sealed class FrameClock
{
    private readonly long started = Stopwatch.GetTimestamp();
    private long last;

    /// <summary>Seconds since the clock was made.</summary>
    public double Now => Stopwatch.GetElapsedTime(started).TotalSeconds;

    /// <summary>Call right after each present; returns the milliseconds since the previous one (0 the first time).</summary>
    public double Presented()
    {
        long now = Stopwatch.GetTimestamp();
        double ms = last == 0 ? 0 : Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
        last = now;
        return ms;
    }
}
