using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;

namespace Longshot.Kit.Ai;

/// <summary>How a character's body moves: turning on the spot, walking over the ground, toppling when it dies.</summary>
internal static class EnemyMotion
{
    /// <summary>Turns about the vertical axis toward a point by at most <paramref name="maxDegrees"/>.</summary>
    public static void TurnToward(Transform body, Vector3 point, float maxDegrees)
    {
        var to = point - body.Position;
        to.Y = 0f;
        if (to.LengthSquared() < 1e-4f) return;
        var want = Transform.LookRotation(to, Vector3.UnitY);
        float angle = MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(body.Rotation, want)), 0f, 1f)) * 2f * 180f / MathF.PI;
        body.Rotation = angle <= maxDegrees ? want : Quaternion.Slerp(body.Rotation, want, maxDegrees / angle);
    }

    /// <summary>Whether the body faces a point on the ground within <paramref name="degrees"/>.</summary>
    public static bool Faces(Transform body, Vector3 point, float degrees)
    {
        var to = point - body.Position;
        to.Y = 0f;
        if (to.LengthSquared() < 1e-4f) return true;
        var forward = body.Forward with { Y = 0f };
        if (forward.LengthSquared() < 1e-6f) return true;
        return Vector3.Dot(Vector3.Normalize(forward), Vector3.Normalize(to)) >= MathF.Cos(degrees * MathF.PI / 180f);
    }

    /// <summary>Steps toward a point and settles on the ground below; true once there (within a step or 0.3 m).</summary>
    public static bool WalkToward(Transform body, Vector3 point, float step, int groundMask)
    {
        var position = body.Position;
        var to = point - position;
        to.Y = 0f;
        float distance = to.Length();
        if (distance <= MathF.Max(step, 0.3f)) return true;
        position += to / distance * step;
        if (Physics.Raycast(position + new Vector3(0, 1f, 0), -Vector3.UnitY, out var hit, 3f, groundMask)) position.Y = hit.Point.Y;
        body.Position = position;
        return false;
    }

    /// <summary>Tips the body backwards about its feet; <paramref name="fallen"/> runs from 0 (standing) to 1 (lying). Returns the new value.</summary>
    public static float Topple(Transform body, float fallen, float step)
    {
        if (fallen >= 1f) return fallen;
        step = MathF.Min(1f - fallen, step);
        body.Rotation = Quaternion.Normalize(body.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, step * MathF.PI / 2f));
        return fallen + step;
    }
}
