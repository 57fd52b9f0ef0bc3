using System.Numerics;

namespace Longshot.Engine.Core;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, and the parent-child tree.
/// Axes are right-handed: right is +X, up is +Y and forward is -Z, the same as the window's renderer.
/// World values are computed from the parent chain on every read; nothing is cached, so they never go stale.
/// Each write is stamped, so physics can tell whether a shape moved since it last placed it.
/// </summary>
public sealed class Transform : Component
{
    public static readonly Vector3 ForwardAxis = new(0, 0, -1);

    private static long lastStamp;
    private static long staticMoves;

    private readonly List<Transform> children = new();
    private Transform? parent;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private long stamp;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; Moved(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = value; Moved(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; Moved(); }
    }

    /// <summary>
    /// Static colliders on this transform and its descendants, counted by physics, so that only the moves that
    /// can change its static index are reported through <see cref="StaticMoves"/>.
    /// </summary>
    internal int StaticColliders { get; private set; }

    /// <summary>How many times a transform holding static colliders has moved, in any world; only ever grows.</summary>
    internal static long StaticMoves => Volatile.Read(ref staticMoves);

    /// <summary>
    /// The latest change to the world placement: the newest write to this transform or any ancestor.
    /// Stamps come from one growing counter, so any later write anywhere in the chain gives a larger value.
    /// </summary>
    internal long PlacementStamp
    {
        get
        {
            long latest = stamp;
            for (var p = parent; p != null; p = p.parent) latest = Math.Max(latest, p.stamp);
            return latest;
        }
    }

    /// <summary>A stamp newer than every stamp handed out before.</summary>
    internal static long NextStamp() => Interlocked.Increment(ref lastStamp);

    internal void CountStaticColliders(int delta)
    {
        for (var t = this; t != null; t = t.parent) t.StaticColliders += delta;
    }

    private void Moved()
    {
        stamp = NextStamp();
        if (StaticColliders > 0) Interlocked.Increment(ref staticMoves);
    }

    public Transform? Parent => parent;
    public int ChildCount => children.Count;
    public IReadOnlyList<Transform> Children => children;

    // The list itself, so the engine's own walks over children enumerate without boxing.
    internal List<Transform> ChildList => children;
    public Transform Root => parent == null ? this : parent.Root;

    public Transform GetChild(int index) => children[index];

    /// <summary>Finds a direct child by name; a path "a/b" walks down the tree.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (string part in path.Split('/'))
        {
            current = current.children.FirstOrDefault(c => c.GameObject.Name == part);
            if (current == null) return null;
        }
        return current;
    }

    public Vector3 Position
    {
        get => parent == null ? LocalPosition : parent.TransformPoint(LocalPosition);
        set => LocalPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => parent == null ? LocalRotation : Quaternion.Normalize(parent.Rotation * LocalRotation);
        set => LocalRotation = parent == null ? value : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * value);
    }

    /// <summary>Scale along the object's own axes in world terms (exact when no parent is rotated against a non-uniform scale).</summary>
    public Vector3 LossyScale => parent == null ? LocalScale : parent.LossyScale * LocalScale;

    public Vector3 Forward => Vector3.Transform(ForwardAxis, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Local point to world point.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var p = Vector3.Transform(local * LocalScale, LocalRotation) + LocalPosition;
        return parent == null ? p : parent.TransformPoint(p);
    }

    /// <summary>World point to local point.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = parent == null ? world : parent.InverseTransformPoint(world);
        p = Vector3.Transform(p - LocalPosition, Quaternion.Inverse(LocalRotation));
        return p / SafeScale(LocalScale);
    }

    /// <summary>Local direction to world direction (rotation only).</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>World matrix (scale, then rotation, then translation, then the parent's).</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            var local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) *
                        Matrix4x4.CreateTranslation(LocalPosition);
            return parent == null ? local : local * parent.LocalToWorldMatrix;
        }
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void Translate(Vector3 worldOffset) => Position += worldOffset;

    /// <summary>Rotates about a world axis by degrees.</summary>
    public void Rotate(Vector3 axis, float degrees) =>
        Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f) * Rotation);

    /// <summary>Turns the object so that its forward axis points at the target.</summary>
    public void LookAt(Vector3 target) => Rotation = LookRotation(target - Position, Vector3.UnitY);

    /// <summary>Rotation whose forward axis (-Z) points along <paramref name="forward"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        if (MathF.Abs(Vector3.Dot(f, Vector3.Normalize(up))) > 0.9999f) up = MathF.Abs(f.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(f, up));
        var realUp = Vector3.Cross(right, f);
        // Columns: right (X), up (Y), back (Z = -forward).
        var m = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            realUp.X, realUp.Y, realUp.Z, 0,
            -f.X, -f.Y, -f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>Euler angles in degrees: pitch about X, yaw about Y, roll about Z, applied roll, pitch, yaw.</summary>
    public static Quaternion Euler(float pitch, float yaw, float roll) =>
        Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, pitch * MathF.PI / 180f, roll * MathF.PI / 180f);

    /// <summary>
    /// Moves this object under a new parent (or to the root with null). With <paramref name="worldPositionStays"/>
    /// the world placement is kept; otherwise the local values are kept.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException("an object cannot be parented to itself or its descendant");
        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;
        parent?.children.Remove(this);
        parent?.CountStaticColliders(-StaticColliders);
        parent = newParent;
        newParent?.children.Add(this);
        newParent?.CountStaticColliders(StaticColliders);
        Moved();
        if (worldPositionStays)
        {
            Position = pos;
            Rotation = rot;
            LocalScale = newParent == null ? scale : scale / SafeScale(newParent.LossyScale);
        }
        GameObject.OnParentChanged();
    }

    public void SetAsLastSibling()
    {
        if (parent == null) return;
        parent.children.Remove(this);
        parent.children.Add(this);
    }

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? 0;

    internal void DetachForDestroy()
    {
        parent?.children.Remove(this);
        parent?.CountStaticColliders(-StaticColliders);
        parent = null;
    }

    private static Vector3 SafeScale(Vector3 s) =>
        new(s.X == 0 ? 1 : s.X, s.Y == 0 ? 1 : s.Y, s.Z == 0 ? 1 : s.Z);
}
