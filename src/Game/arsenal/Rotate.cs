using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Game.Arsenal;

/// <summary>The character turntable: turns its object about its own vertical axis by <see cref="speed"/> degrees every frame.</summary>
public sealed class Rotate : Behaviour
{
    public float speed = 0.5f;

    protected override void Update() =>
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, speed * MathF.PI / 180f));
}
