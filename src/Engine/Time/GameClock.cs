namespace Longshot.Engine.Time;

/// <summary>
/// Frame clock. Scaled time advances by the frame step times the time scale and stands still at scale 0;
/// unscaled time always advances. A long frame (a stall, a dragged window) moves the world by at most
/// <see cref="MaxWorldStep"/> scaled by the time scale, so nothing jumps through walls or skips its logic; unscaled time
/// follows the real frame in full. Totals are kept in double precision so long runs do not drift.
/// </summary>
public sealed class GameClock
{
    /// <summary>The longest step, in seconds before scaling, the world sees in one frame.</summary>
    public const float MaxWorldStep = 0.1f;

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
        DeltaTime = MathF.Min(unscaledStep, MaxWorldStep) * timeScale;
        TimeExact += DeltaTime;
        UnscaledTimeExact += unscaledStep;
    }
}
