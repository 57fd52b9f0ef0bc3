using Longshot.Engine.Core;

namespace Longshot.Kit.Damage;

/// <summary>
/// Marks the collider on its object as part of a body, with a damage multiplier: the head of a character carries
/// one with <see cref="IsHead"/> and a large multiplier. A collider without a zone hurts its body at 1x.
/// </summary>
public sealed class HitZone : Component
{
    public const float DefaultHeadMultiplier = 4f;

    public float DamageMultiplier { get; set; } = 1f;
    public bool IsHead { get; set; }
}
