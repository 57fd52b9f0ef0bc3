using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Time;

namespace Longshot.Game.Content.Scenes;

/// <summary>Turns its object about the vertical axis at a steady rate (unscaled, so it keeps turning in paused menus).</summary>
public sealed class Turntable : Behaviour
{
    public float DegreesPerSecond { get; set; } = 20f;

    protected override void Update() =>
        Transform.LocalRotation = Quaternion.Normalize(
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * MathF.PI / 180f * GameTime.UnscaledDeltaTime) * Transform.LocalRotation);
}
