using System.Numerics;
using Longshot.Engine.Physics;
using Longshot.Kit.Ai;

namespace Longshot.Kit.Hud;

/// <summary>
/// The rifle's range readout. It reads the enemy under the reticle when there is one (the ray on its body, or
/// passing within a body's width of it, as a swaying aim does on a thin target), else the first solid thing on the
/// line, else nothing ("---"). An enemy's range is shown at once; once the ray has left the shown place for a moment
/// the figure becomes what the ray meets then, so it neither jumps while the aim sways on and off a target nor keeps
/// a target's range while the reticle is well away from it.
/// </summary>
internal sealed class Rangefinder
{
    /// <summary>Seconds a different reading must last before it replaces the shown one.</summary>
    public const float HoldSeconds = 0.35f;

    /// <summary>Metres either side of an enemy's centre line that still count as on the enemy.</summary>
    public const float BodyHalfWidth = 0.45f;

    public const float BodyHeight = 1.8f;

    private float agreedAt = float.NegativeInfinity;

    /// <summary>Whole metres shown, -1 for nothing in range.</summary>
    public int Shown { get; private set; } = -1;

    public int Update(FirstPersonKit kit, Vector3 origin, Vector3 direction, float range, float now)
    {
        var (measured, onEnemy) = Read(kit, origin, direction, range);
        // On an enemy the figure is shown at once; so is a small change of the same place (walking, a target stepping).
        if (onEnemy || measured == Shown || Shown >= 0 && measured >= 0 && Math.Abs(measured - Shown) <= 1)
        {
            Shown = measured;
            agreedAt = now;
            return Shown;
        }
        // Once the ray has not met the shown place for a moment, the figure is what it meets now, whatever that is:
        // a reading that keeps changing (sky, ground, sky) must not leave an old enemy's range standing.
        if (now - agreedAt >= HoldSeconds)
        {
            Shown = measured;
            agreedAt = now;
        }
        return Shown;
    }

    /// <summary>Whole metres to what the ray reads, -1 for nothing.</summary>
    public static int Measure(FirstPersonKit kit, Vector3 origin, Vector3 direction, float range) => Read(kit, origin, direction, range).Metres;

    private static (int Metres, bool OnEnemy) Read(FirstPersonKit kit, Vector3 origin, Vector3 direction, float range)
    {
        var dir = Vector3.Normalize(direction);
        bool solid = Physics.Raycast(origin, dir, out var hit, range, kit.Config.ShotMask);
        float best = solid ? hit.Distance : float.PositiveInfinity;
        bool onEnemy = solid && hit.Collider.GameObject.Layer == kit.Config.EnemyLayer;
        if (!onEnemy)
        {
            var enemies = kit.Enemies;
            for (int i = 0; i < enemies.Count; i++)
            {
                float along = AlongRayIfUnder(enemies[i].Transform.Position, origin, dir);
                // Only an enemy in front of what the ray struck (one behind a wall is not under the reticle).
                if (along > 0f && along <= range && along < best + BodyHalfWidth)
                {
                    best = along;
                    onEnemy = true;
                }
            }
        }
        return (float.IsPositiveInfinity(best) ? -1 : (int)MathF.Round(best), onEnemy);
    }

    /// <summary>Distance along the ray to where it passes an upright body standing at <paramref name="feet"/>, or -1 if it passes wide.</summary>
    private static float AlongRayIfUnder(Vector3 feet, Vector3 origin, Vector3 dir)
    {
        var flatDir = new Vector2(dir.X, dir.Z);
        float flatLength = flatDir.Length();
        if (flatLength < 1e-4f) return -1f;
        var toFeet = new Vector2(feet.X - origin.X, feet.Z - origin.Z);
        float t = Vector2.Dot(toFeet, flatDir) / (flatLength * flatLength); // ray parameter nearest the body's axis
        if (t <= 0f) return -1f;
        var at = origin + dir * t;
        float side = Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(feet.X, feet.Z));
        float height = at.Y - feet.Y;
        return side <= BodyHalfWidth && height >= 0f && height <= BodyHeight ? t : -1f;
    }
}
