using System.Numerics;
using Longshot.Kit.Damage;

namespace Longshot.Kit.Weapons;

/// <summary>
/// What one round knew when it struck a body: the weapon, the muzzle it left, the path it flew (from the eye along
/// <see cref="Direction"/>, after drop and drift), the point it struck <see cref="Distance"/> metres along that path
/// and the body's zone there. Handed over with the kill, so no one has to fly the shot again.
/// </summary>
public readonly record struct ShotHit(Weapon Weapon, Vector3 Muzzle, Vector3 Origin, Vector3 Direction, float Distance, Vector3 Point, HitZone? Zone)
{
    /// <summary>The round struck a head zone.</summary>
    public bool IsHead => Zone is { IsHead: true };
}
