using System.Numerics;
using Longshot.Engine.Physics;

namespace Longshot.Kit.Ai;

/// <summary>Whether an eye sees a point: within range, inside the view cone, and no level collider on the line between.</summary>
public static class EnemySight
{
    public static bool Sees(Vector3 eye, Vector3 facing, Vector3 target, float range, float coneDegrees, int blockingMask)
    {
        var toTarget = target - eye;
        float distance = toTarget.Length();
        if (distance > range || distance < 1e-3f) return distance < 1e-3f;
        var flatFacing = Vector3.Normalize(facing with { Y = 0f });
        var flat = toTarget with { Y = 0f };
        if (coneDegrees < 360f && flat.LengthSquared() > 1e-6f)
        {
            float cos = Vector3.Dot(flatFacing, Vector3.Normalize(flat));
            if (cos < MathF.Cos(coneDegrees * 0.5f * MathF.PI / 180f)) return false;
        }
        return !Physics.Raycast(eye, toTarget, distance - 0.2f, blockingMask);
    }
}
