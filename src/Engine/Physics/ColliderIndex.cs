using Longshot.Engine.Core;

namespace Longshot.Engine.Physics;

/// <summary>
/// The colliders of one world, split for the queries: static ones (no body on the object or above it) in a
/// <see cref="ColliderTree"/>, the rest in a short list walked in full. Before each query or trigger pass,
/// <see cref="Prepare"/> brings the split up to date: colliders added or removed, bodies added or removed, and static
/// colliders that moved (their transforms count such moves) or changed shape are placed again. A collider that moves
/// often belongs on a body (a kinematic one if scripts move it): moving a static one costs a pass over the tree.
/// </summary>
internal sealed class ColliderIndex
{
    private readonly List<Collider> all = new();
    private readonly List<Collider> newcomers = new();
    private readonly List<Collider> moving = new();
    private readonly List<Collider> scratch = new();
    private readonly ColliderTree tree = new();
    private int nextSequence;
    private bool hasRemovals, bodiesChanged, shapesChanged;
    private long seenStaticMoves = -1;

    /// <summary>Every registered collider, live or not, in registration order.</summary>
    public IReadOnlyList<Collider> All => all;

    public ColliderTree Static => tree;

    /// <summary>Colliders on bodies (and any that the tree does not hold), each placed afresh when used.</summary>
    public List<Collider> Moving => moving;

    public void Register(Collider collider)
    {
        collider.Sequence = nextSequence++;
        all.Add(collider);
        newcomers.Add(collider);
    }

    /// <summary>Removal waits for the next query, so no list changes while it is walked.</summary>
    public void Unregister() => hasRemovals = true;

    public void BodiesChanged() => bodiesChanged = true;

    public void ShapeChanged(Collider collider)
    {
        if (collider.TreeLeaf >= 0) shapesChanged = true;
    }

    public void Prepare()
    {
        if (hasRemovals) RemoveUnregistered();
        if (bodiesChanged) Reclassify();
        if (newcomers.Count > 0) AddNewcomers();
        long moves = Transform.StaticMoves;
        if (moves != seenStaticMoves || shapesChanged)
        {
            seenStaticMoves = moves;
            shapesChanged = false;
            PlaceMovedStatics();
        }
    }

    private void RemoveUnregistered()
    {
        hasRemovals = false;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (c.System == null && c.TreeLeaf >= 0) Unindex(c);
        }
        all.RemoveAll(static c => c.System == null);
        moving.RemoveAll(static c => c.System == null);
        newcomers.RemoveAll(static c => c.System == null);
    }

    /// <summary>A body came or went: every collider is sorted again into static and moving.</summary>
    private void Reclassify()
    {
        bodiesChanged = false;
        newcomers.Clear();
        moving.Clear();
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (c.TreeLeaf >= 0 && c.AttachedBody != null) Unindex(c);
            if (c.TreeLeaf < 0) newcomers.Add(c);
        }
    }

    private void AddNewcomers()
    {
        scratch.Clear();
        for (int i = 0; i < newcomers.Count; i++)
        {
            var c = newcomers[i];
            if (c.AttachedBody != null) moving.Add(c);
            else scratch.Add(c);
        }
        newcomers.Clear();
        // Many at once (a scene being built) get a freshly built tree; a few are inserted one by one.
        bool rebuild = scratch.Count > 8 && scratch.Count > tree.Count / 4;
        if (rebuild)
        {
            for (int i = 0; i < all.Count; i++)
                if (all[i].TreeLeaf >= 0) scratch.Add(all[i]);
        }
        for (int i = 0; i < scratch.Count; i++)
        {
            var c = scratch[i];
            if (c.TreeLeaf < 0) c.Transform.CountStaticColliders(1);
            c.PlaceShape();
            if (!rebuild) tree.Insert(c);
        }
        if (rebuild) tree.Build(scratch);
        scratch.Clear();
    }

    private void PlaceMovedStatics()
    {
        scratch.Clear();
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (c.TreeLeaf < 0) continue;
            c.PlaceShape();
            if (c.CachedBounds != c.IndexedBounds || c.AttachedBody != null) scratch.Add(c);
        }
        for (int i = 0; i < scratch.Count; i++)
        {
            var c = scratch[i];
            tree.Remove(c);
            if (c.AttachedBody != null)
            {
                c.Transform.CountStaticColliders(-1);
                moving.Add(c);
            }
            else tree.Insert(c);
        }
        scratch.Clear();
    }

    private void Unindex(Collider c)
    {
        tree.Remove(c);
        c.Transform.CountStaticColliders(-1);
    }
}
