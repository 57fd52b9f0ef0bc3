using Longshot.Engine.Core;

namespace Longshot.Engine.Time;

/// <summary>The current world's clock.</summary>
public static class GameTime
{
    /// <summary>Any value of at least 0; 0 freezes scaled time, delayed calls and routine waits.</summary>
    public static float TimeScale
    {
        get => World.Current.Clock.TimeScale;
        set => World.Current.Clock.TimeScale = value;
    }

    public static float DeltaTime => World.Current.Clock.DeltaTime;
    public static float UnscaledDeltaTime => World.Current.Clock.UnscaledDeltaTime;
    public static float Time => (float)World.Current.Clock.TimeExact;
    public static float UnscaledTime => (float)World.Current.Clock.UnscaledTimeExact;
    public static int FrameCount => World.Current.Clock.FrameCount;
}
