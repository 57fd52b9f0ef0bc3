using Longshot.Engine.Core;

namespace Longshot.Engine.Tweening;

/// <summary>
/// One running tween: moves a value linearly from where it stood when the tween first ran to a target, in scaled
/// game time. It first advances in the frame after it was created, so a tween of d seconds at a step of s finishes
/// in frame ceil(d / s) after its creation, writing exactly the target and then calling its completion once.
/// </summary>
public sealed class TweenHandle
{
    private const double Tolerance = 1e-6;

    private readonly Func<float> get;
    private readonly Action<float> set;
    private readonly float target;
    private readonly double duration;
    private readonly Action? onComplete;
    private readonly EngineObject? owner;
    private float from;
    private double elapsed;
    private bool started;

    internal TweenHandle(Func<float> get, Action<float> set, float target, float duration, Action? onComplete, EngineObject? owner, int createdFrame)
    {
        this.get = get;
        this.set = set;
        this.target = target;
        this.duration = float.IsFinite(duration) && duration > 0f ? duration : 0.0;
        this.onComplete = onComplete;
        this.owner = owner;
        CreatedFrame = createdFrame;
    }

    internal int CreatedFrame { get; }

    /// <summary>Still running: not finished, killed or orphaned by its owner's destruction.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Reached its target (its completion has run or is running).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Stops the tween where it is; its completion never runs.</summary>
    public void Kill() => IsActive = false;

    internal void Advance(World world, float step)
    {
        if (owner is not null && !EngineObject.IsAlive(owner))
        {
            IsActive = false; // the animated object is gone: stop quietly
            return;
        }
        if (!started)
        {
            started = true;
            if (!TryRun(world, () => from = get())) return;
        }
        else if (step <= 0f && duration > 0.0)
        {
            return; // time stands still
        }
        elapsed += step;
        bool done = elapsed + Tolerance >= duration;
        float value = done ? target : from + (target - from) * (float)(elapsed / duration);
        if (!TryRun(world, () => set(value))) return;
        if (!done) return;
        IsActive = false;
        IsComplete = true;
        if (onComplete != null) world.SafeCall(owner as Component, "tween completion", onComplete);
    }

    /// <summary>Runs a read or write of the value; a failing tween is logged once and stopped.</summary>
    private bool TryRun(World world, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception ex)
        {
            IsActive = false;
            world.Log.Exception(ex, owner is Component c ? $"tween on '{c.Name}'" : "tween");
            return false;
        }
    }
}
