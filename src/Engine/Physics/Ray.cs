using System.Numerics;

namespace Longshot.Engine.Physics;

/// <summary>A half-line from <see cref="Origin"/> along <see cref="Direction"/>.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    /// <summary>The point <paramref name="distance"/> along the direction (taken as given, not normalised).</summary>
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    /// <summary>The same ray with a unit direction; false for a zero or non-finite direction.</summary>
    internal static bool TryNormalize(Ray ray, out Ray unit)
    {
        float length = ray.Direction.Length();
        if (!(length > 1e-12f) || !float.IsFinite(length))
        {
            unit = default;
            return false;
        }
        unit = new Ray(ray.Origin, ray.Direction / length);
        return true;
    }
}
