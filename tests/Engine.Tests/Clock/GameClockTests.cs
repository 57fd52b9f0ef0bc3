/*
 * Checks how GameClock splits one frame's duration into a clamped, scaled world step and an
 * unclamped real one.
 */
using Longshot.Engine.Time;

namespace Longshot.Engine.Tests.Clock;

public class GameClockTests
{
    /// <summary>
    /// The clamp comes before the scale: a 1.5 s frame at scale 0.5 moves the world half of
    /// MaxWorldStep.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 1f / 60f)]
    [InlineData(1.5f, 1f, GameClock.MaxWorldStep)] // a stall: the world moves one clamped step
    [InlineData(1.5f, 0.5f, GameClock.MaxWorldStep * 0.5f)]
    [InlineData(1.5f, 0f, 0f)]
    public void TheWorldsStepIsClampedWhileRealTimeRunsOnInFull(float frame, float scale, float worldStep)
    {
        var clock = new GameClock { TimeScale = scale };
        clock.Advance(frame);
        Assert.Equal(worldStep, clock.DeltaTime, 5);
        Assert.Equal(worldStep, clock.TimeExact, 5);
        Assert.Equal(frame, clock.UnscaledDeltaTime, 5);
        Assert.Equal(frame, clock.UnscaledTimeExact, 5);
    }
}
