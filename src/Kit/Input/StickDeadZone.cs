using System.Numerics;

namespace Longshot.Kit.Input;

/// <summary>
/// A radial dead zone: a stick within <see cref="Radius"/> of centre reads zero, and beyond it the travel is
/// rescaled so that the edge of the dead zone reads 0 and full deflection reads 1 (no jump at the edge).
/// </summary>
public static class StickDeadZone
{
    public const float Radius = 0.2f;

    public static Vector2 Apply(Vector2 stick, float radius = Radius)
    {
        float length = stick.Length();
        if (!(length > radius)) return Vector2.Zero;
        float scaled = MathF.Min(1f, (length - radius) / (1f - radius));
        return stick / length * scaled;
    }
}
