using System.Numerics;

namespace Longshot.Kit.Player;

/// <summary>The part of the ground plane the player may stand on: X and Z from <see cref="Min"/> to <see cref="Max"/>.</summary>
public readonly record struct LevelBounds(Vector2 Min, Vector2 Max)
{
    public static readonly LevelBounds Unlimited = new(new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));

    public Vector3 Clamp(Vector3 p) => new(Math.Clamp(p.X, Min.X, Max.X), p.Y, Math.Clamp(p.Z, Min.Y, Max.Y));
}
