using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Longshot.Engine.Core;

namespace Longshot.Engine.Physics;

/// <summary>
/// The colliders of one world and its trigger pass. Installed into each world by <see cref="Hosting.EngineHost"/>;
/// the pass runs in the <see cref="FramePhase.Triggers"/> phase, before the per-frame calls.
/// <para>
/// Trigger pairs: each frame every live trigger collider is tested against every live collider that is not a
/// trigger and not a height field (the ground is scenery and would touch every trigger standing on it), except
/// colliders on the trigger's own object, when at least one of the two has a body. A pair calls OnTriggerEnter on its
/// first frame of overlap, OnTriggerStay on each following frame, and OnTriggerExit on the first frame it no longer
/// overlaps, or once either collider is disabled, deactivated or destroyed. Each call reaches every behaviour whose
/// Awake has run on the trigger's object (with the other collider) and on the other collider's object (with the
/// trigger), enabled or not, as long as that object is still active; an exception is logged and the pass goes on.
/// </para>
/// Static colliders are found through the static tree of <see cref="ColliderIndex"/>, so the pass costs in
/// proportion to the moving colliders, not to the level. The steady state allocates nothing: the lists, the pair
/// set and the event list are reused.
/// </summary>
public sealed class PhysicsSystem
{
    private static readonly ConditionalWeakTable<World, PhysicsSystem> systems = new();

    private readonly World world;
    private readonly ColliderIndex index = new();
    private readonly List<Collider> movingTriggers = new();
    private readonly List<Collider> movingSolids = new();
    private readonly List<Collider> candidates = new();
    private readonly List<TriggerPair> touching = new();
    private readonly Dictionary<TriggerPair, int> pairFrames = new();
    private readonly List<TriggerPair> pairs = new();
    private readonly List<TriggerEvent> events = new();
    private int pass;

    private PhysicsSystem(World world)
    {
        this.world = world;
        world.AddSystem(FramePhase.Triggers, RunTriggerPass);
    }

    /// <summary>Hooks physics into a world; calling it again for the same world does nothing.</summary>
    public static PhysicsSystem Install(World world) => systems.GetValue(world, w => new PhysicsSystem(w));

    /// <summary>The physics of a world, installed on first use if its host did not.</summary>
    public static PhysicsSystem Of(World world) => Install(world);

    /// <summary>Every registered collider, live or not, in registration order.</summary>
    public IReadOnlyList<Collider> Colliders => index.All;

    /// <summary>Number of trigger pairs currently overlapping.</summary>
    public int PairCount => pairs.Count;

    internal ColliderIndex Index => index;

    internal void Register(Collider collider) => index.Register(collider);

    internal void Unregister(Collider collider) => index.Unregister();

    private void RunTriggerPass()
    {
        pass++;
        index.Prepare();
        CollectMoving();
        FindOverlaps();
        FindExits();
        Deliver();
    }

    private void CollectMoving()
    {
        movingTriggers.Clear();
        movingSolids.Clear();
        var moving = index.Moving;
        for (int i = 0; i < moving.Count; i++)
        {
            var c = moving[i];
            if (!c.IsLive || c is HeightFieldCollider && !c.IsTrigger) continue;
            c.PlaceShape();
            (c.IsTrigger ? movingTriggers : movingSolids).Add(c);
        }
    }

    /// <summary>
    /// Pairs that touch this frame: moving triggers against moving solids and the static tree's solids, and moving
    /// solids against the tree's triggers. Two static colliders never pair (neither has a body). The pairs are then
    /// put in registration order, trigger first, so the calls come in the same order every run.
    /// </summary>
    private void FindOverlaps()
    {
        touching.Clear();
        for (int t = 0; t < movingTriggers.Count; t++)
        {
            var trigger = movingTriggers[t];
            var box = trigger.CachedBounds;
            for (int s = 0; s < movingSolids.Count; s++)
                if (box.Intersects(movingSolids[s].CachedBounds)) Consider(trigger, movingSolids[s]);
            candidates.Clear();
            index.Static.Overlapping(box, candidates);
            for (int s = 0; s < candidates.Count; s++)
            {
                var other = candidates[s];
                if (!other.IsTrigger && other is not HeightFieldCollider && other.IsLive) Consider(trigger, other);
            }
        }
        if (index.Static.Count > 0)
        {
            for (int s = 0; s < movingSolids.Count; s++)
            {
                var solid = movingSolids[s];
                candidates.Clear();
                index.Static.Overlapping(solid.CachedBounds, candidates);
                for (int t = 0; t < candidates.Count; t++)
                    if (candidates[t].IsTrigger && candidates[t].IsLive) Consider(candidates[t], solid);
            }
        }
        candidates.Clear();
        SortByRegistration(touching);
        for (int i = 0; i < touching.Count; i++)
        {
            var pair = touching[i];
            ref int seen = ref CollectionsMarshal.GetValueRefOrAddDefault(pairFrames, pair, out bool known);
            seen = pass;
            if (!known) pairs.Add(pair);
            events.Add(new TriggerEvent(known ? TriggerEventKind.Stay : TriggerEventKind.Enter, pair));
        }
        touching.Clear();
    }

    private void Consider(Collider trigger, Collider other)
    {
        if (ReferenceEquals(other.GameObject, trigger.GameObject)) return;
        other.PlaceShape();
        trigger.PlaceShape();
        if (!trigger.CachedBounds.Intersects(other.CachedBounds) || !ShapeOverlap.Test(trigger, other)) return;
        // As with real bodies: two static shapes (level props inside a volume) never report to each other.
        if (trigger.AttachedBody is null && other.AttachedBody is null) return;
        touching.Add(new TriggerPair(trigger, other));
    }

    /// <summary>Insertion sort: the lists are short and nearly in order already, and it allocates nothing.</summary>
    private static void SortByRegistration(List<TriggerPair> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            while (j >= 0 && Before(item, list[j]))
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }

    private static bool Before(TriggerPair a, TriggerPair b) =>
        a.Trigger.Sequence != b.Trigger.Sequence ? a.Trigger.Sequence < b.Trigger.Sequence : a.Other.Sequence < b.Other.Sequence;

    private void FindExits()
    {
        int kept = 0;
        for (int i = 0; i < pairs.Count; i++)
        {
            var pair = pairs[i];
            if (pairFrames[pair] == pass)
            {
                pairs[kept++] = pair;
                continue;
            }
            pairFrames.Remove(pair);
            events.Add(new TriggerEvent(TriggerEventKind.Exit, pair));
        }
        pairs.RemoveRange(kept, pairs.Count - kept);
    }

    private void Deliver()
    {
        try
        {
            for (int i = 0; i < events.Count; i++)
            {
                var e = events[i];
                DeliverTo(e.Pair.Trigger, e.Pair.Other, e.Kind);
                DeliverTo(e.Pair.Other, e.Pair.Trigger, e.Kind);
            }
        }
        finally
        {
            events.Clear();
        }
    }

    /// <summary>Calls the handler on every behaviour of <paramref name="receiver"/>'s object, passing <paramref name="other"/>.</summary>
    private void DeliverTo(Collider receiver, Collider other, TriggerEventKind kind)
    {
        var obj = receiver.GameObject; // still known after the collider itself was destroyed
        if (obj.IsDestroyed) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (obj.IsDestroyed || !obj.ActiveInHierarchy) return;
            if (components[i] is not Behaviour b || !b.Awoken || b.IsDestroyed) continue;
            // Same policy as World.SafeCall, without a closure per call.
            try
            {
                switch (kind)
                {
                    case TriggerEventKind.Enter: b.OnTriggerEnter(other); break;
                    case TriggerEventKind.Stay: b.OnTriggerStay(other); break;
                    default: b.OnTriggerExit(other); break;
                }
            }
            catch (Exception ex)
            {
                world.Log.Exception(ex, World.Describe(b, HandlerName(kind)));
            }
        }
    }

    private static string HandlerName(TriggerEventKind kind) => kind switch
    {
        TriggerEventKind.Enter => nameof(Behaviour.OnTriggerEnter),
        TriggerEventKind.Stay => nameof(Behaviour.OnTriggerStay),
        _ => nameof(Behaviour.OnTriggerExit),
    };
}
