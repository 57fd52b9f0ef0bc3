using Longshot.Engine.Core;
using Longshot.Engine.Ui;

namespace Longshot.Engine.Tweening;

/// <summary>Linear animations of a value over a number of seconds of scaled game time; they stand still at time scale 0.</summary>
public static class Tween
{
    /// <summary>Animates <paramref name="image"/>'s fill amount to <paramref name="target"/>; stops quietly if the image is destroyed.</summary>
    public static TweenHandle FillAmount(Image image, float target, float duration, Action? onComplete = null)
    {
        ArgumentNullException.ThrowIfNull(image);
        return Float(() => image.FillAmount, v => image.FillAmount = v, target, duration, onComplete, image);
    }

    /// <summary>
    /// Animates any float from its value when the tween first runs to <paramref name="target"/>. With an
    /// <paramref name="owner"/>, the tween stops quietly once the owner is destroyed. A duration of 0 or less jumps
    /// to the target in the next frame.
    /// </summary>
    public static TweenHandle Float(Func<float> get, Action<float> set, float target, float duration,
                                    Action? onComplete = null, EngineObject? owner = null)
    {
        ArgumentNullException.ThrowIfNull(get);
        ArgumentNullException.ThrowIfNull(set);
        var runner = TweenRunner.For(World.Current);
        return runner.Add(new TweenHandle(get, set, target, duration, onComplete, owner, runner.FrameCount));
    }
}
