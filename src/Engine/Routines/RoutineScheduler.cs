/*
 * Runs iterators step by step on behalf of behaviours. Start lists a routine and runs it at once
 * up to its first wait; Resume then steps those whose wait is over. Advance does the stepping and
 * records the next wait on the Routine, which Ready tests later. Stopping only sets IsDone, and
 * finished entries stay listed until the end of Resume removes them.
 */
using System.Collections;
using Longshot.Engine.Core;

namespace Longshot.Engine.Routines;

/// <summary>Resumes routines once per frame, after the per-frame pass.</summary>
public sealed class RoutineScheduler
{
    private readonly World world;
    private readonly List<Routine> running = new();

    internal RoutineScheduler(World world) => this.world = world;

    public int Count => running.Count;

    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            world.Log.Error($"routine not started: '{owner.Name}' is inactive or destroyed");
            // The caller gets a finished routine rather than null, so another routine yielding it
            // continues at once.
            routine.IsDone = true;
            return routine;
        }
        // Listed before its first run, so a StopAll made from inside the body finds it.
        running.Add(routine);
        Advance(routine);
        return routine;
    }

    internal void Stop(Routine routine)
    {
        routine.IsDone = true;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var r in running)
            if (ReferenceEquals(r.Owner, owner)) r.IsDone = true;
    }

    internal void Resume()
    {
        int frame = world.Clock.FrameCount;
        // Routines started during this pass land past count and are left for a later one; the loop
        // removes nothing itself, so indexes hold.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            // LastRunFrame keeps a routine that Start ran this frame from running twice, so even a
            // zero-second wait lasts until a later frame.
            if (r.IsDone || r.LastRunFrame == frame || !Ready(r)) continue;
            Advance(r);
        }
        running.RemoveAll(r => r.IsDone);
    }

    /// <summary>
    /// The 1e-9 absorbs rounding: ten steps of 0.1 sum to 0.9999999999999999, which still meets a
    /// wait ending at 1.
    /// </summary>
    private bool Ready(Routine r) => r.Wait switch
    {
        Routine.WaitKind.Frame => true,
        Routine.WaitKind.Scaled => world.Clock.TimeExact + 1e-9 >= r.WaitUntilTime,
        Routine.WaitKind.Unscaled => world.Clock.UnscaledTimeExact + 1e-9 >= r.WaitUntilTime,
        Routine.WaitKind.Condition => Check(r),
        Routine.WaitKind.Routine => r.WaitFor!.IsDone,
        _ => true,
    };

    private bool Check(Routine r)
    {
        try { return r.WaitCondition!(); }
        catch (Exception ex)
        {
            world.Log.Exception(ex, $"routine condition of {r.Owner}");
            // A throwing condition ends the routine, and the false result keeps both callers from
            // advancing it.
            r.IsDone = true;
            return false;
        }
    }

    /// <summary>Runs the routine up to its next wait.</summary>
    private void Advance(Routine r)
    {
        r.LastRunFrame = world.Clock.FrameCount;
        while (!r.IsDone)
        {
            var top = r.Stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception ex)
            {
                // An exception in a nested iterator ends the whole routine; the outer iterators
                // get no chance to catch it.
                world.Log.Exception(ex, $"routine of {r.Owner}");
                r.IsDone = true;
                return;
            }
            if (r.IsDone) return; // stopped from inside
            if (!more)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0) { r.IsDone = true; return; }
                // The outer iterator goes on in the same frame its nested one ends.
                continue;
            }
            switch (top.Current)
            {
                case null:
                    r.Wait = Routine.WaitKind.Frame;
                    return;
                case WaitForSeconds w:
                    r.Wait = Routine.WaitKind.Scaled;
                    r.WaitUntilTime = world.Clock.TimeExact + w.Seconds;
                    return;
                case WaitForUnscaledSeconds w:
                    r.Wait = Routine.WaitKind.Unscaled;
                    r.WaitUntilTime = world.Clock.UnscaledTimeExact + w.Seconds;
                    return;
                case WaitUntil w:
                    r.Wait = Routine.WaitKind.Condition;
                    r.WaitCondition = w.Condition;
                    if (Check(r)) continue;
                    return;
                case Routine other:
                    r.Wait = Routine.WaitKind.Routine;
                    r.WaitFor = other;
                    if (other.IsDone) continue;
                    return;
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                default:
                    r.Wait = Routine.WaitKind.Frame; // any other value waits one frame
                    return;
            }
        }
    }
}
