namespace Longshot.Engine.Time;

/// <summary>
/// Frame clock. Scaled time advances by the frame step times the time scale and stands still at scale 0;
/// unscaled time always advances. Totals are kept in double precision so long runs do not drift.
/// </summary>
public sealed class GameClock
{
    private float timeScale = 1f;

    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (float.IsNaN(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), "time scale must be a number of at least 0");
            timeScale = value;
        }
    }

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double TimeExact { get; private set; }
    public double UnscaledTimeExact { get; private set; }
    public int FrameCount { get; private set; }

    public void Advance(float unscaledStep)
    {
        if (float.IsNaN(unscaledStep) || unscaledStep < 0f) unscaledStep = 0f;
        FrameCount++;
        UnscaledDeltaTime = unscaledStep;
        DeltaTime = unscaledStep * timeScale;
        TimeExact += DeltaTime;
        UnscaledTimeExact += unscaledStep;
    }
}
