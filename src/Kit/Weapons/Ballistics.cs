using System.Numerics;

namespace Longshot.Kit.Weapons;

/// <summary>
/// The flight of a rifle round, solved in one step per shot. The round covers the range along the line of aim at
/// the muzzle velocity, so the flight time is t = range / velocity; in that time gravity pulls it down by g t² / 2
/// and the crosswind pushes it sideways by w t k, where w is the part of the wind across the line of aim and k the
/// weapon's wind factor (how much of the wind's speed the round picks up). Wind along the line does nothing.
/// </summary>
public static class Ballistics
{
    public const float Gravity = 9.81f;

    public static BallisticSolution Solve(Vector3 origin, Vector3 direction, float range, float muzzleVelocity, Vector3 wind, float windFactor)
    {
        var d = Vector3.Normalize(direction);
        float t = muzzleVelocity > 0f ? range / muzzleVelocity : 0f;
        float drop = 0.5f * Gravity * t * t;
        var crosswind = wind - Vector3.Dot(wind, d) * d;
        crosswind.Y = 0f;
        var drift = crosswind * (t * windFactor);
        var point = origin + d * range + drift - new Vector3(0f, drop, 0f);
        return new BallisticSolution(point, t, drop, drift);
    }

    /// <summary>Drop at a range, for the reticle's hold-over marks.</summary>
    public static float DropAt(float range, float muzzleVelocity)
    {
        float t = range / muzzleVelocity;
        return 0.5f * Gravity * t * t;
    }
}
