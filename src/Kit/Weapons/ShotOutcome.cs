using Longshot.Kit.Damage;

namespace Longshot.Kit.Weapons;

/// <summary>What one shot did, over all its pellets: the strongest result (a kill over a hit), whether a head was hit, whether a civilian was.</summary>
public readonly record struct ShotOutcome(HitKind Kind = HitKind.None, bool Head = false, bool Civilian = false)
{
    public ShotOutcome Combine(ShotOutcome other) =>
        new((HitKind)Math.Max((int)Kind, (int)other.Kind), Head || other.Head, Civilian || other.Civilian);
}
