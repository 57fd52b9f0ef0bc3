using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Time;

namespace Longshot.Game.Mission;

/// <summary>A puff where the bullet camera's round struck: it swells and settles over <see cref="Seconds"/> of game time, then goes.</summary>
public sealed class ImpactPuff : Behaviour
{
    public const float Seconds = 0.7f;

    /// <summary>Its widest, in metres across.</summary>
    public float size = 0.6f;

    private float age;

    protected override void Update()
    {
        age += GameTime.DeltaTime;
        float k = Math.Clamp(age / Seconds, 0f, 1f);
        // Out fast, then sinking and shrinking as the dust falls.
        float grow = 1f - (1f - k) * (1f - k);
        float scale = size * (0.25f + 0.75f * grow) * (1f - k * k * 0.8f);
        Transform.LocalScale = new Vector3(scale);
        if (age >= Seconds) Objects.Destroy(GameObject);
    }
}
