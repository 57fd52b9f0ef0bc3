using System.Numerics;

namespace Longshot.Game.Content.Levels.Landmarks;

/// <summary>
/// One placed landmark: its kind, where its footprint's centre stands on the ground, the bearing its back faces
/// (its front, local +Z, looks towards the nest), the half extents of its footprint (across, along its bearing),
/// and a variant or size number.
/// </summary>
public sealed record LandmarkSpot(Landmark Kind, Vector3 Position, float BearingDegrees, Vector2 HalfSize, int Variant = 0)
{
    /// <summary>Distance on the ground from a point to this footprint (0 inside it).</summary>
    public float DistanceTo(Vector3 point)
    {
        var local = ToLocal(point);
        float dx = MathF.Max(0f, MathF.Abs(local.X) - HalfSize.X), dz = MathF.Max(0f, MathF.Abs(local.Y) - HalfSize.Y);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>A ground point in the footprint's frame: x across, y towards the nest.</summary>
    public Vector2 ToLocal(Vector3 point)
    {
        var d = new Vector2(point.X - Position.X, point.Z - Position.Z);
        float r = BearingDegrees * MathF.PI / 180f;
        // The frame's +x is the bearing turned right, its +y points back along the bearing, towards the nest.
        var across = new Vector2(MathF.Cos(r), MathF.Sin(r));
        var toward = new Vector2(-MathF.Sin(r), MathF.Cos(r));
        return new Vector2(Vector2.Dot(d, across), Vector2.Dot(d, toward));
    }

    /// <summary>The footprint's four corners on the ground.</summary>
    public Vector2[] Corners()
    {
        float r = BearingDegrees * MathF.PI / 180f;
        var across = new Vector2(MathF.Cos(r), MathF.Sin(r)) * HalfSize.X;
        var toward = new Vector2(-MathF.Sin(r), MathF.Cos(r)) * HalfSize.Y;
        var c = new Vector2(Position.X, Position.Z);
        return [c - across - toward, c + across - toward, c + across + toward, c - across + toward];
    }
}
