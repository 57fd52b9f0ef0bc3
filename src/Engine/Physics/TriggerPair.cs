/*
 * Keys the trigger pass's record of overlaps from frame to frame; order counts, so (A, B) and (B,
 * A) are different keys.
 */
using System.Runtime.CompilerServices;

namespace Longshot.Engine.Physics;

/// <summary>A trigger collider and a collider overlapping it; compared by reference.</summary>
internal readonly struct TriggerPair : IEquatable<TriggerPair>
{
    public TriggerPair(Collider trigger, Collider other)
    {
        Trigger = trigger;
        Other = other;
    }

    public Collider Trigger { get; }
    public Collider Other { get; }

    public bool Equals(TriggerPair o) => ReferenceEquals(Trigger, o.Trigger) && ReferenceEquals(Other, o.Other);

    public override bool Equals(object? obj) => obj is TriggerPair o && Equals(o);

    /// <summary>
    /// Identity hashes agree with the reference comparison in Equals, whatever a collider's own
    /// GetHashCode returns.
    /// </summary>
    public override int GetHashCode() =>
        HashCode.Combine(RuntimeHelpers.GetHashCode(Trigger), RuntimeHelpers.GetHashCode(Other));
}
