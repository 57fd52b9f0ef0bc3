using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Time;
using Longshot.Kit.Damage;

namespace Longshot.Game.Content.Range;

/// <summary>A steel plate on a post: a hit swings it back, and the last hits are counted for the range's board.</summary>
public sealed class RangeTarget : Behaviour
{
    private float swing;

    public int Distance { get; set; }
    public Transform? Plate { get; set; }
    public int Hits { get; private set; }
    public float LastHitTime { get; private set; } = float.NegativeInfinity;

    protected override void Awake()
    {
        var health = GetComponent<CharacterHealth>();
        if (health != null) health.Damaged += (_, _) => { Hits++; swing = 1f; LastHitTime = GameTime.Time; };
    }

    protected override void Update()
    {
        if (Plate == null || swing <= 0f) return;
        swing = MathF.Max(0f, swing - GameTime.DeltaTime * 1.5f);
        float angle = MathF.Sin(swing * MathF.PI * 3f) * swing * 0.5f;
        Plate.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle);
    }
}
