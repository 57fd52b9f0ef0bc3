/*
 * Checks the life of a tween: started by a Tween call, advanced by host steps in scaled game time,
 * then completed, killed or dropped with its target. A step is 1/60 second, so a one-second tween
 * needs 60 steps at normal speed, and the expected values follow from counting frames. Completion
 * callbacks raise the completions counter, which separates a tween that finished from one that
 * merely stopped.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Time;
using Longshot.Engine.Tweening;
using Longshot.Engine.Ui;

namespace Longshot.Engine.Tests.Ui;

public class TweenTests : IDisposable
{
    private readonly EngineHost host = new(throwOnLoggedException: true); // 60 frames a second
    private int completions;

    public void Dispose() => host.Dispose();

    private static Image FillImage(float fill)
    {
        var image = UiScene.Add<Image>(UiScene.Canvas(), "fillImag", 0, 0, 300, 20);
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = fill;
        return image;
    }

    [Fact]
    public void FillReachesTheTargetInTheFrameItsDurationEndsAndCompletesOnce()
    {
        var image = FillImage(0.2f);
        var tween = Tween.FillAmount(image, 0.8f, 1f, () => completions++);

        host.Step(30);
        // Linear progress: 0.2 + 0.6 * 30 / 60 = 0.5.
        Assert.Equal(0.5f, image.FillAmount, 4);
        host.Step(29);
        Assert.True(image.FillAmount < 0.8f);
        Assert.Equal(0, completions);
        host.Step();
        // Exact equality, since the last frame must write the target itself and not a sum with
        // rounding error.
        Assert.Equal(0.8f, image.FillAmount);
        Assert.Equal(1, completions);
        Assert.True(tween.IsComplete);

        image.FillAmount = 0.1f;
        host.Step(120);
        Assert.Equal(1, completions);
        Assert.Equal(0.1f, image.FillAmount); // a finished tween writes no more
    }

    [Fact]
    public void TweenStartedDuringAFrameFirstAdvancesInTheNextFrame()
    {
        var image = FillImage(0f);
        // The initializer sets Target before Start runs in the first step; Start would otherwise
        // tween null.
        var starter = image.GameObject.AddComponent<FillOnStart>(s => s.Target = image);

        host.Step();                        // frame 1: Start creates the tween
        Assert.Equal(0f, image.FillAmount);
        // Frames 2 to 60 make 59 advances, one short of the full second.
        host.Step(59);
        Assert.Equal(0, starter.Completions);
        host.Step();                        // 60 frames after the one that created it
        Assert.Equal(1f, image.FillAmount);
        Assert.Equal(1, starter.Completions);
    }

    [Fact]
    public void TweenStandsStillAtTimeScaleZeroAndFollowsOtherScales()
    {
        var image = FillImage(0f);
        Tween.FillAmount(image, 1f, 1f, () => completions++);
        host.Step(15);

        GameTime.TimeScale = 0f;
        host.Step(600);
        // The 15 frames before the pause gave 15 / 60 = 0.25, and 600 frames at scale 0 add
        // nothing.
        Assert.Equal(0.25f, image.FillAmount, 4);
        Assert.Equal(0, completions);

        GameTime.TimeScale = 3f;
        // At triple speed 15 frames are worth 45, which supplies the remaining 0.75.
        host.Step(15);
        Assert.Equal(1f, image.FillAmount);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void TweenOfADestroyedImageStopsQuietly()
    {
        var image = FillImage(0f);
        var tween = Tween.FillAmount(image, 1f, 1f, () => completions++);
        host.Step(10);

        Objects.Destroy(image.GameObject);
        host.Step(120);

        // Inactive yet not complete: a vanished target ends the tween without its callback, and
        // the runner lets go of it.
        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
        Assert.Equal(0, completions);
        Assert.Equal(0, TweenRunner.For(host.World).Count);
    }

    [Fact]
    public void KilledTweenStopsWhereItIsWithoutCompleting()
    {
        var image = FillImage(0f);
        var tween = Tween.FillAmount(image, 1f, 1f, () => completions++);
        host.Step(6);
        tween.Kill();
        host.Step(120);

        // Six of 60 frames had passed, so the fill keeps 6 / 60 = 0.1.
        Assert.Equal(0.1f, image.FillAmount, 4);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void CompletionCanChainTheNextTweenAndAFailingCallbackIsLogged()
    {
        // The callback below throws on purpose; with the flag on, the logged exception would fail
        // the test.
        host.ThrowOnLoggedException = false;
        float value = 0f;
        var steps = new List<string>();
        Tween.Float(() => value, v => value = v, 10f, 0.5f, () =>
        {
            // Reads 10 because the final value is written before the callback runs.
            steps.Add($"first done at {value}");
            Tween.Float(() => value, v => value = v, 0f, 0.5f, () => throw new InvalidOperationException("late"));
        });

        host.Step(30);
        Assert.Equal(new[] { "first done at 10" }, steps);
        Assert.Equal(10f, value); // the chained tween starts in the next frame
        host.Step(30);
        Assert.Equal(0f, value);
        Assert.Contains(host.Log.Lines, l => l.Contains("tween completion") && l.Contains("late"));
        // More frames must not run the failed callback again: its message stays a single log
        // entry.
        host.Step(5);
        Assert.Single(host.Log.Entries, e => e.Text.Contains("late"));
    }

    [Fact]
    public void ZeroDurationJumpsToTheTargetInTheNextFrame()
    {
        var image = FillImage(0.3f);
        // Even with no duration the call itself writes nothing; the value and the callback wait
        // for the next step.
        Tween.FillAmount(image, 2f, 0f, () => completions++);
        Assert.Equal(0.3f, image.FillAmount);

        host.Step();

        Assert.Equal(1f, image.FillAmount); // targets beyond 0..1 are clamped by the image
        Assert.Equal(1, completions);
    }
}
