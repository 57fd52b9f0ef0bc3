using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Time;

namespace Longshot.Bench;

/// <summary>A typical small per-frame component: turns its object a little every frame.</summary>
public sealed class Spinner : Behaviour
{
    public float Speed { get; set; } = 1f;

    protected override void Update()
    {
        var t = Transform;
        t.LocalRotation = Quaternion.Normalize(t.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, Speed * GameTime.DeltaTime));
    }
}
