using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Time;

namespace Longshot.Game.Mission;

/// <summary>The truck of a "before it leaves" mission: it waits, and once told to leave it drives its exit road and stops at its end.</summary>
public sealed class TruckDeparture : Behaviour
{
    public const float Speed = 9f;

    public Vector3[] exit = Array.Empty<Vector3>();
    private int next;

    public bool Leaving { get; private set; }
    public bool Gone => Leaving && next >= exit.Length;

    public void Leave() => Leaving = true;

    protected override void Update()
    {
        if (!Leaving || next >= exit.Length) return;
        var at = Transform.Position;
        var target = exit[next] with { Y = at.Y };
        var to = target - at;
        float step = Speed * GameTime.DeltaTime;
        if (to.Length() <= step)
        {
            Transform.Position = target;
            next++;
            return;
        }
        var dir = Vector3.Normalize(to);
        Transform.Rotation = Transform.LookRotation(dir, Vector3.UnitY);
        Transform.Position = at + dir * step;
    }
}
