using System.Numerics;
using Longshot.Engine.Physics;

namespace Longshot.Kit.Player;

/// <summary>
/// Keeps an upright body of a given radius out of solid level colliders: spheres at knee and chest height are
/// pushed out sideways from every collider they overlap (the ground itself is left to the ground probe). A centre
/// that ended inside a shape goes back to where it came from.
/// </summary>
internal sealed class CapsuleMover
{
    private readonly List<Collider> touching = new();

    public Vector3 Resolve(Vector3 from, Vector3 to, float radius, float height, float stepHeight, int mask)
    {
        var position = to;
        for (int pass = 0; pass < 2; pass++)
        {
            bool moved = PushOut(ref position, from, position.Y + stepHeight + radius, radius, mask);
            moved |= PushOut(ref position, from, position.Y + MathF.Max(stepHeight + radius, height - radius), radius, mask);
            if (!moved) break;
        }
        return position;
    }

    private bool PushOut(ref Vector3 position, Vector3 from, float y, float radius, int mask)
    {
        var center = new Vector3(position.X, y, position.Z);
        int count = Physics.OverlapSphere(center, radius, touching, mask);
        bool moved = false;
        for (int i = 0; i < count; i++)
        {
            var c = touching[i];
            if (c is HeightFieldCollider) continue;
            var closest = c.ClosestPoint(center);
            var away = center - closest;
            away.Y = 0f;
            float d = away.Length();
            if (d >= radius) continue;
            if (d < 1e-4f)
            {
                position = new Vector3(from.X, position.Y, from.Z);
                return true;
            }
            var push = away / d * (radius - d + 1e-3f);
            position += push;
            center += push;
            moved = true;
        }
        return moved;
    }
}
