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
/// The steady state allocates nothing: the lists, the pair set and the event list are reused.
/// </summary>
public sealed class PhysicsSystem
{
    private static readonly ConditionalWeakTable<World, PhysicsSystem> systems = new();

    private readonly World world;
    private readonly List<Collider> colliders = new();
    private readonly List<Collider> liveTriggers = new();
    private readonly List<Collider> liveSolids = new();
    private Rendering.Bounds[] solidBounds = new Rendering.Bounds[64]; // contiguous copy for the broad phase
    private readonly Dictionary<TriggerPair, int> pairFrames = new();
    private readonly List<TriggerPair> pairs = new();
    private readonly List<TriggerEvent> events = new();
    private bool hasRemovals;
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
    public IReadOnlyList<Collider> Colliders => colliders;

    /// <summary>Number of trigger pairs currently overlapping.</summary>
    public int PairCount => pairs.Count;

    internal void Register(Collider collider) => colliders.Add(collider);

    /// <summary>Removal waits for the next pass or query, so no list changes while it is walked.</summary>
    internal void Unregister(Collider collider) => hasRemovals = true;

    internal void CompactRemoved()
    {
        if (!hasRemovals) return;
        hasRemovals = false;
        colliders.RemoveAll(static c => c.System == null);
    }

    private void RunTriggerPass()
    {
        pass++;
        CompactRemoved();
        CollectLive();
        FindOverlaps();
        FindExits();
        Deliver();
    }

    private void CollectLive()
    {
        liveTriggers.Clear();
        liveSolids.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.IsLive && c.IsTrigger) liveTriggers.Add(c);
        }
        if (liveTriggers.Count == 0) return;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.IsTrigger && c is not HeightFieldCollider && c.IsLive) liveSolids.Add(c);
        }
        if (solidBounds.Length < liveSolids.Count) solidBounds = new Rendering.Bounds[liveSolids.Count * 2];
        for (int i = 0; i < liveTriggers.Count; i++) liveTriggers[i].RefreshShape();
        for (int i = 0; i < liveSolids.Count; i++)
        {
            liveSolids[i].RefreshShape();
            solidBounds[i] = liveSolids[i].CachedBounds;
        }
    }

    private void FindOverlaps()
    {
        for (int t = 0; t < liveTriggers.Count; t++)
        {
            var trigger = liveTriggers[t];
            var box = trigger.CachedBounds;
            for (int s = 0; s < liveSolids.Count; s++)
            {
                ref readonly var b = ref solidBounds[s];
                if (box.Min.X > b.Max.X || box.Max.X < b.Min.X || box.Min.Y > b.Max.Y || box.Max.Y < b.Min.Y ||
                    box.Min.Z > b.Max.Z || box.Max.Z < b.Min.Z) continue;
                var other = liveSolids[s];
                if (ReferenceEquals(other.GameObject, trigger.GameObject) || !ShapeOverlap.Test(trigger, other)) continue;
                // As with real bodies: two static shapes (level props inside a volume) never report to each other.
                if (trigger.AttachedBody is null && other.AttachedBody is null) continue;
                var pair = new TriggerPair(trigger, other);
                ref int seen = ref CollectionsMarshal.GetValueRefOrAddDefault(pairFrames, pair, out bool known);
                seen = pass;
                if (!known) pairs.Add(pair);
                events.Add(new TriggerEvent(known ? TriggerEventKind.Stay : TriggerEventKind.Enter, pair));
            }
        }
    }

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
