using System.Numerics;

namespace Longshot.Kit.Hud;

/// <summary>Finds the <see cref="ViewSide"/> of a point from a position and a forward direction, on the ground plane.</summary>
public static class ViewSides
{
    public static ViewSide Of(Vector3 position, Vector3 forward, Vector3 point)
    {
        var from = point - position;
        float ahead = from.X * forward.X + from.Z * forward.Z;
        float right = from.X * -forward.Z + from.Z * forward.X;
        return MathF.Abs(ahead) >= MathF.Abs(right) ? (ahead >= 0f ? ViewSide.Ahead : ViewSide.Behind) : (right >= 0f ? ViewSide.Right : ViewSide.Left);
    }
}
