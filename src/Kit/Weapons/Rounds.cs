using System.Numerics;
using Longshot.Engine.Physics;
using Longshot.Kit.Damage;

namespace Longshot.Kit.Weapons;

/// <summary>
/// One round of a shot (or one pellet, or one blade swing): the ray along the aim finds the range; a rifle round
/// then follows its ballistic solution to that range (unless easy aim is on) and a second ray finds what it meets.
/// </summary>
internal static class Rounds
{
    /// <summary>A direction within <paramref name="spreadDegrees"/> of <paramref name="direction"/>, spread evenly over the cone's disc.</summary>
    public static Vector3 Scatter(Vector3 direction, float spreadDegrees, System.Random random)
    {
        if (spreadDegrees <= 0f) return direction;
        float angle = spreadDegrees * MathF.PI / 180f * MathF.Sqrt((float)random.NextDouble());
        float around = (float)random.NextDouble() * MathF.Tau;
        var right = Vector3.Normalize(Vector3.Cross(direction, MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY));
        var up = Vector3.Cross(right, direction);
        return Vector3.Normalize(direction + (right * MathF.Cos(around) + up * MathF.Sin(around)) * MathF.Tan(angle));
    }

    public static ShotOutcome Fire(Weapon weapon, FirstPersonKit kit, Vector3 origin, Vector3 direction, Vector3 muzzle)
    {
        int mask = kit.Config.ShotMask;
        bool aimed = Physics.Raycast(origin, direction, out var hit, weapon.Range, mask);
        float range = aimed ? hit.Distance : weapon.Range;
        bool landed = aimed;
        var end = aimed ? hit.Point : origin + direction * range;
        var flown = direction;
        if (weapon.IsRifle && !kit.Input.Look.EasyAim)
        {
            var flight = Ballistics.Solve(origin, direction, range, weapon.MuzzleVelocity, kit.Wind, weapon.WindFactor);
            var path = flight.Point - origin;
            flown = Vector3.Normalize(path);
            landed = Physics.Raycast(origin, path, out hit, path.Length() + 0.5f, mask);
            end = landed ? hit.Point : flight.Point;
        }
        var effects = ShotEffects.Of(kit.World);
        if (!weapon.IsMelee) effects.Tracer(muzzle, end);
        if (!landed) return default;
        if (!weapon.IsMelee) effects.Impact(hit.Point, hit.Normal, hit.Collider);
        var body = CharacterHealth.Of(hit.Collider);
        if (body == null) return default;
        var shot = new ShotHit(weapon, muzzle, origin, flown, hit.Distance, hit.Point, hit.Collider.GetComponent<HitZone>());
        var kind = body.TakeShot(shot);
        return new ShotOutcome(kind, kind != HitKind.None && body.LastHitWasHead, body.IsCivilian);
    }
}
