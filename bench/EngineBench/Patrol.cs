/*
 * Recomputes the position each frame from Centre and a running angle, so errors don't add up along
 * the path, then casts its rays from a point 0.7 above that position.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Time;

namespace Longshot.Bench;

/// <summary>An enemy stand-in: walks a circle and casts its sight rays every frame, as a mission's guards would.</summary>
public sealed class Patrol : Behaviour
{
    public Vector3 Centre { get; set; }
    public float Radius { get; set; } = 10f;
    public float Phase { get; set; }
    public int RaysPerFrame { get; set; }
    public int Hits { get; private set; }

    protected override void Update()
    {
        Phase += 0.4f * GameTime.DeltaTime;
        Transform.Position = Centre + new Vector3(MathF.Cos(Phase) * Radius, 1f, MathF.Sin(Phase) * Radius);
        var eye = Transform.Position + new Vector3(0, 0.7f, 0);
        for (int i = 0; i < RaysPerFrame; i++)
        {
            // The rays stand 1.7 radians apart and the fan turns three times as fast as the walk:
            // at Phase 1, ray 2 looks along angle 6.4.
            float angle = Phase * 3f + i * 1.7f;
            var look = new Vector3(MathF.Cos(angle), -0.05f, MathF.Sin(angle));
            if (Physics.Raycast(eye, look, out _, 150f)) Hits++;
        }
    }
}
