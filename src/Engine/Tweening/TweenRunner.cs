using System.Runtime.CompilerServices;
using Longshot.Engine.Core;

namespace Longshot.Engine.Tweening;

/// <summary>
/// The tweens of one world, advanced in the routines phase of every frame (<see cref="FramePhase.Routines"/>) by the
/// scaled frame step. It hooks itself into a world when the first tween of that world is created.
/// </summary>
public sealed class TweenRunner
{
    private static readonly ConditionalWeakTable<World, TweenRunner> runners = new();

    private readonly World world;
    private readonly List<TweenHandle> tweens = new();

    private TweenRunner(World world)
    {
        this.world = world;
        world.AddSystem(FramePhase.Routines, Run);
    }

    public static TweenRunner For(World world) => runners.GetValue(world, w => new TweenRunner(w));

    /// <summary>Tweens still running.</summary>
    public int Count => tweens.Count(t => t.IsActive);

    internal TweenHandle Add(TweenHandle tween)
    {
        tweens.Add(tween);
        return tween;
    }

    internal int FrameCount => world.Clock.FrameCount;

    private void Run()
    {
        int frame = world.Clock.FrameCount;
        float step = world.Clock.DeltaTime;
        int count = tweens.Count; // tweens started by a completion wait for the next frame
        for (int i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (t.IsActive && t.CreatedFrame < frame) t.Advance(world, step);
        }
        tweens.RemoveAll(static t => !t.IsActive);
    }
}
