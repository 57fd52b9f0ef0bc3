/*
 * Carries out destruction in two steps: Destroy only marks and queues a target, and
 * ProcessDestroyQueue later runs its final handlers and removes it. Delayed requests wait in
 * delayedDestroys until game time reaches them, then pass through the same queue. DestroyNow
 * bypasses the queue and takes down a whole tree at once, as a scene switch needs. Finished
 * behaviours set behavioursRemoved, which tells CompactSchedules to purge the update lists.
 */
namespace Longshot.Engine.Core;

public sealed partial class World
{
    internal void Destroy(EngineObject? target, float delay)
    {
        if (target is null || target.IsDestroyed) return;
        if (target is Transform) throw new InvalidOperationException("destroy the object, not its transform");
        if (delay > 0f)
        {
            // The target is not marked pending while it waits, so look-ups still find it and an
            // undelayed Destroy can overtake this one.
            delayedDestroys.Add((target, Clock.TimeExact + delay));
            return;
        }
        if (target.IsPendingDestroy) return;
        target.IsPendingDestroy = true;
        destroyQueue.Add(target);
    }

    private void ProcessDelayedDestroys()
    {
        // Runs backwards so that RemoveAt does not shift entries still to be visited.
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, due) = delayedDestroys[i];
            if (target.IsDestroyed) { delayedDestroys.RemoveAt(i); continue; }
            if (Clock.TimeExact + 1e-9 < due) continue;
            delayedDestroys.RemoveAt(i);
            Destroy(target, 0f);
        }
    }

    /// <summary>Destruction requested during the frame takes effect; handlers may request more, which follow in the same pass.</summary>
    private void ProcessDestroyQueue()
    {
        // An index loop, because foreach would throw once a handler appends to the queue.
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            switch (destroyQueue[i])
            {
                case SceneObject obj: DestroyNow(obj); break;
                case Behaviour b: DestroyBehaviourNow(b); break;
                case Component c: DestroyComponentNow(c); break;
            }
        }
        destroyQueue.Clear();
        CompactSchedules();
    }

    /// <summary>Destroys an object tree at once: OnDisable for the whole tree, then OnDestroy, then removal.</summary>
    internal void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        var tree = new List<SceneObject>();
        CollectTree(obj, tree);
        foreach (var o in tree)
            foreach (var c in o.Components)
                if (c is Behaviour b) CallDisable(b);
        foreach (var o in tree)
        {
            // Copied because an OnDestroy handler can still add a component: the object's own
            // IsDestroyed is set only further down.
            foreach (var c in o.Components.ToArray())
            {
                if (c is Behaviour b) FinishBehaviour(b);
                else c.OnDetached();
                c.IsDestroyed = true;
            }
        }
        obj.Transform.DetachForDestroy();
        foreach (var o in tree)
        {
            o.IsDestroyed = true;
            o.IsPendingDestroy = true;
            objects.Remove(o);
        }
    }

    private void DestroyBehaviourNow(Behaviour b)
    {
        if (b.IsDestroyed) return;
        CallDisable(b);
        FinishBehaviour(b);
        b.IsDestroyed = true;
        b.GameObject.RemoveComponent(b);
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        c.OnDetached();
        c.IsDestroyed = true;
        c.GameObject.RemoveComponent(c);
    }

    private void FinishBehaviour(Behaviour b)
    {
        Routines.StopAll(b);
        DelayedCalls.Cancel(b, null);
        // A behaviour that never awoke gets no OnDestroy. Callers set IsDestroyed only after this
        // method returns, and CompactSchedules selects by that flag, so it has to run later.
        if (b.Awoken) Call(b, Handler.OnDestroy);
        behavioursRemoved = true;
    }

    private static void CollectTree(SceneObject obj, List<SceneObject> into)
    {
        into.Add(obj);
        foreach (var child in obj.Transform.Children) CollectTree(child.GameObject, into);
    }

    private void CompactSchedules()
    {
        if (!behavioursRemoved) return;
        behavioursRemoved = false;
        updaters.RemoveAll(b => b.IsDestroyed);
        lateUpdaters.RemoveAll(b => b.IsDestroyed);
    }
}
