using System.Numerics;
using Longshot.Engine.Rendering;

namespace Longshot.Engine.Physics;

/// <summary>
/// A bounding-volume tree over colliders that stay put: built in one go by cutting along the widest axis where the
/// two sides' areas cost least, then kept up to date by inserting and removing single leaves (each placed beside
/// the sibling whose box grows least). Leaf boxes are the colliders' world bounds, grown by <see cref="Margin"/> so that a ray grazing a face is
/// never lost to rounding. Nodes live in one array and the walks use reused stacks, so queries allocate nothing.
/// </summary>
internal sealed class ColliderTree
{
    private const float Margin = 1e-3f;

    private struct Node
    {
        public Bounds Box;
        public int Parent, Left, Right; // a leaf has Left < 0
        public Collider? Item;
    }

    private Node[] nodes = new Node[16];
    private int used, free = -1, root = -1;
    private int[] stack = new int[64];
    private float[] entries = new float[64];
    private Collider[] order = new Collider[16];
    private float[] keys = new float[16];
    private float[] sweep = new float[16];

    public int Count { get; private set; }

    /// <summary>Replaces the whole tree with the given colliders, whose cached bounds are current.</summary>
    public void Build(List<Collider> items)
    {
        used = 0;
        free = -1;
        root = -1;
        Count = items.Count;
        if (items.Count == 0) return;
        if (order.Length < items.Count)
        {
            order = new Collider[items.Count];
            keys = new float[items.Count];
        }
        items.CopyTo(order);
        if (nodes.Length < items.Count * 2) nodes = new Node[items.Count * 2];
        root = BuildRange(0, items.Count, -1);
        Array.Clear(order, 0, items.Count);
    }

    private int BuildRange(int start, int count, int parent)
    {
        int index = Allocate();
        if (count == 1)
        {
            SetLeaf(index, order[start], parent);
            return index;
        }
        Vector3 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
        for (int i = start; i < start + count; i++)
        {
            var c = order[i].CachedBounds.Center;
            min = Vector3.Min(min, c);
            max = Vector3.Max(max, c);
        }
        var spread = max - min;
        int axis = spread.X >= spread.Y && spread.X >= spread.Z ? 0 : spread.Y >= spread.Z ? 1 : 2;
        for (int i = start; i < start + count; i++) keys[i] = ShapeMath.Component(order[i].CachedBounds.Center, axis);
        Array.Sort(keys, order, start, count);
        int half = SplitPoint(start, count);
        int left = BuildRange(start, half, index);
        int right = BuildRange(start + half, count - half, index);
        nodes[index] = new Node { Box = nodes[left].Box.Encapsulate(nodes[right].Box), Parent = parent, Left = left, Right = right };
        return index;
    }

    /// <summary>
    /// Where to cut a range sorted along its widest axis: the cut with the least summed area times count on the two
    /// sides, so that a huge shape such as the ground ends up alone near the top instead of swelling a whole branch.
    /// </summary>
    private int SplitPoint(int start, int count)
    {
        if (count <= 2) return 1;
        if (sweep.Length < count) sweep = new float[count * 2];
        var box = order[start].CachedBounds;
        for (int i = 1; i < count; i++)
        {
            sweep[i] = Area(box) * i; // items 0 .. i-1
            box = box.Encapsulate(order[start + i].CachedBounds);
        }
        box = order[start + count - 1].CachedBounds;
        float bestCost = float.PositiveInfinity;
        int best = count / 2;
        for (int i = count - 1; i >= 1; i--)
        {
            float cost = sweep[i] + Area(box) * (count - i); // box: items i .. count-1
            if (cost < bestCost)
            {
                bestCost = cost;
                best = i;
            }
            box = box.Encapsulate(order[start + i - 1].CachedBounds);
        }
        return best;
    }

    /// <summary>Adds one collider whose cached bounds are current.</summary>
    public void Insert(Collider collider)
    {
        int leaf = Allocate();
        SetLeaf(leaf, collider, -1);
        Count++;
        if (root < 0)
        {
            root = leaf;
            return;
        }
        var box = nodes[leaf].Box;
        int index = root;
        while (nodes[index].Left >= 0)
        {
            float area = Area(nodes[index].Box), combined = Area(nodes[index].Box.Encapsulate(box));
            float here = 2f * combined, inherited = 2f * (combined - area);
            float toLeft = DescentCost(nodes[index].Left, box) + inherited;
            float toRight = DescentCost(nodes[index].Right, box) + inherited;
            if (here < toLeft && here < toRight) break;
            index = toLeft <= toRight ? nodes[index].Left : nodes[index].Right;
        }
        int sibling = index, oldParent = nodes[sibling].Parent, joint = Allocate();
        nodes[joint] = new Node { Box = box.Encapsulate(nodes[sibling].Box), Parent = oldParent, Left = sibling, Right = leaf };
        nodes[sibling].Parent = joint;
        nodes[leaf].Parent = joint;
        if (oldParent < 0) root = joint;
        else ReplaceChild(oldParent, sibling, joint);
        Refit(oldParent);
    }

    /// <summary>Takes a collider out of the tree.</summary>
    public void Remove(Collider collider)
    {
        int leaf = collider.TreeLeaf;
        collider.TreeLeaf = -1;
        Count--;
        int parent = nodes[leaf].Parent;
        Release(leaf);
        if (parent < 0)
        {
            root = -1;
            return;
        }
        int sibling = nodes[parent].Left == leaf ? nodes[parent].Right : nodes[parent].Left;
        int grand = nodes[parent].Parent;
        nodes[sibling].Parent = grand;
        if (grand < 0) root = sibling;
        else ReplaceChild(grand, parent, sibling);
        Release(parent);
        Refit(grand);
    }

    /// <summary>Appends every collider whose leaf box touches <paramref name="box"/>.</summary>
    public void Overlapping(Bounds box, List<Collider> results)
    {
        if (root < 0) return;
        int top = 0;
        stack[top++] = root;
        while (top > 0)
        {
            int i = stack[--top];
            ref readonly var b = ref nodes[i].Box;
            if (box.Min.X > b.Max.X || box.Max.X < b.Min.X || box.Min.Y > b.Max.Y || box.Max.Y < b.Min.Y ||
                box.Min.Z > b.Max.Z || box.Max.Z < b.Min.Z) continue;
            if (nodes[i].Left < 0)
            {
                results.Add(nodes[i].Item!);
                continue;
            }
            EnsureStack(top + 2);
            stack[top++] = nodes[i].Left;
            stack[top++] = nodes[i].Right;
        }
    }

    /// <summary>
    /// Offers the leaves a unit ray passes through to <paramref name="visitor"/>, nearer boxes first; the visitor
    /// answers with the distance it still cares about, and boxes entered beyond it are skipped.
    /// </summary>
    public void Raycast<TVisitor>(Ray unitRay, float maxDistance, ref TVisitor visitor) where TVisitor : struct, IRayVisitor
    {
        if (root < 0) return;
        var origin = unitRay.Origin;
        var inverse = InverseDirection(unitRay);
        float best = maxDistance;
        if (!Enters(nodes[root].Box, origin, inverse, best, out float rootEntry)) return;
        int top = 0;
        stack[top] = root;
        entries[top++] = rootEntry;
        while (top > 0)
        {
            top--;
            int i = stack[top];
            if (entries[top] > best) continue;
            if (nodes[i].Left < 0)
            {
                best = visitor.Visit(nodes[i].Item!, best);
                continue;
            }
            int left = nodes[i].Left, right = nodes[i].Right;
            bool hitLeft = Enters(nodes[left].Box, origin, inverse, best, out float leftEntry);
            bool hitRight = Enters(nodes[right].Box, origin, inverse, best, out float rightEntry);
            EnsureStack(top + 2);
            // The far child goes on the stack first, so the near one is walked first and tightens the bound.
            if (hitLeft && hitRight && leftEntry <= rightEntry)
            {
                Push(ref top, right, rightEntry);
                Push(ref top, left, leftEntry);
            }
            else
            {
                if (hitLeft) Push(ref top, left, leftEntry);
                if (hitRight) Push(ref top, right, rightEntry);
            }
        }
    }

    private void Push(ref int top, int node, float entry)
    {
        stack[top] = node;
        entries[top++] = entry;
    }

    /// <summary>1 / direction per axis, kept finite so the slab test needs no special case for axis-parallel rays.</summary>
    public static Vector3 InverseDirection(Ray ray) =>
        new(Inverse(ray.Direction.X), Inverse(ray.Direction.Y), Inverse(ray.Direction.Z));

    private static float Inverse(float d) => 1f / (MathF.Abs(d) < 1e-20f ? (d < 0 ? -1e-20f : 1e-20f) : d);

    /// <summary>Whether a ray enters a box within <paramref name="maxDistance"/>, and where (0 when it starts inside).</summary>
    public static bool Enters(in Bounds box, Vector3 origin, Vector3 inverse, float maxDistance, out float entry)
    {
        var t1 = (box.Min - origin) * inverse;
        var t2 = (box.Max - origin) * inverse;
        var near = Vector3.Min(t1, t2);
        var far = Vector3.Max(t1, t2);
        entry = MathF.Max(0f, MathF.Max(near.X, MathF.Max(near.Y, near.Z)));
        float exit = MathF.Min(maxDistance, MathF.Min(far.X, MathF.Min(far.Y, far.Z)));
        return entry <= exit;
    }

    private void SetLeaf(int index, Collider collider, int parent)
    {
        var b = collider.CachedBounds;
        var grow = new Vector3(Margin);
        nodes[index] = new Node { Box = new Bounds(b.Min - grow, b.Max + grow), Parent = parent, Left = -1, Right = -1, Item = collider };
        collider.TreeLeaf = index;
        collider.IndexedBounds = b;
    }

    private float DescentCost(int child, Bounds box)
    {
        float union = Area(nodes[child].Box.Encapsulate(box));
        return nodes[child].Left < 0 ? union : union - Area(nodes[child].Box);
    }

    private static float Area(Bounds b)
    {
        var d = b.Max - b.Min;
        return d.X * d.Y + d.Y * d.Z + d.Z * d.X;
    }

    private void ReplaceChild(int parent, int oldChild, int newChild)
    {
        if (nodes[parent].Left == oldChild) nodes[parent].Left = newChild;
        else nodes[parent].Right = newChild;
    }

    private void Refit(int index)
    {
        for (; index >= 0; index = nodes[index].Parent)
            nodes[index].Box = nodes[nodes[index].Left].Box.Encapsulate(nodes[nodes[index].Right].Box);
    }

    private int Allocate()
    {
        if (free >= 0)
        {
            int reused = free;
            free = nodes[reused].Parent;
            return reused;
        }
        if (used == nodes.Length) Array.Resize(ref nodes, nodes.Length * 2);
        return used++;
    }

    private void Release(int index)
    {
        nodes[index] = new Node { Parent = free, Left = -1, Right = -1 };
        free = index;
    }

    private void EnsureStack(int size)
    {
        if (size <= stack.Length) return;
        Array.Resize(ref stack, stack.Length * 2);
        Array.Resize(ref entries, stack.Length);
    }
}
