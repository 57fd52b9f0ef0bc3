using System.Numerics;

namespace Longshot.Game.Content.Levels.Landmarks;

/// <summary>
/// A river bed or a gorge cut across the level: its centre line through <see cref="Point"/> along
/// <see cref="Direction"/> (on the ground, x and z), meandering sideways by up to <see cref="Meander"/> metres,
/// <see cref="HalfWidth"/> wide each side of the centre and <see cref="Depth"/> deep.
/// </summary>
public sealed record Channel(Vector2 Point, Vector2 Direction, float HalfWidth, float Depth, float Meander, bool Gorge)
{
    /// <summary>Unit normal of the centre line, pointing to the nest's side.</summary>
    public Vector2 Normal
    {
        get
        {
            var n = new Vector2(-Direction.Y, Direction.X);
            return Vector2.Dot(n, -Point) >= 0f ? n : -n;
        }
    }

    /// <summary>Signed distance on the ground from the (meandering) centre line; positive on the nest's side.</summary>
    public float SignedDistance(float x, float z)
    {
        var d = new Vector2(x, z) - Point;
        float along = Vector2.Dot(d, Direction);
        return Vector2.Dot(d, Normal) - Meander * MathF.Sin(along / 37f);
    }

    /// <summary>The centre line's point at <paramref name="along"/> metres from <see cref="Point"/>.</summary>
    public Vector2 CentreAt(float along) => Point + Direction * along + Normal * (Meander * MathF.Sin(along / 37f));

    /// <summary>How far the ground is cut at this distance from the centre line (1 at the bottom, 0 on the banks).</summary>
    public float Cut(float signedDistance)
    {
        float t = MathF.Abs(signedDistance) / HalfWidth;
        float inner = Gorge ? 0.55f : 0.35f;
        if (t >= 1f) return 0f;
        if (t <= inner) return 1f;
        float s = (1f - t) / (1f - inner);
        return s * s * (3f - 2f * s);
    }

    /// <summary>The water's height in the channel: a gorge runs low between its walls, a river brims, so it shows from afar.</summary>
    public float WaterLevel => Gorge ? -Depth + 1.2f : -0.35f;
}
