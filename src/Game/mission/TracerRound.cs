using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Time;

namespace Longshot.Game.Mission;

/// <summary>The final bullet's streak: flies along its forward axis in game time and is hidden while time stands still.</summary>
public sealed class TracerRound : Behaviour
{
    public float speed = 320f;
    private MeshRenderer? look;

    protected override void Awake() => look = GetComponentInChildren<MeshRenderer>();

    protected override void Update()
    {
        float dt = GameTime.DeltaTime;
        if (look != null) look.Enabled = dt > 0f;
        Transform.Position += Transform.Forward * (speed * dt);
    }
}
