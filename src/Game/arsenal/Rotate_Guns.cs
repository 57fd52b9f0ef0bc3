using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Services;
using Longshot.Engine.Time;

namespace Longshot.Game.Arsenal;

/// <summary>
/// The store's turntable: turns its object about its own vertical axis by <see cref="speed"/> degrees per second of
/// game time. The time scale is logged as "time scale : " when it changes (once per change rather than every frame,
/// which would fill the log while the store is open).
/// </summary>
public sealed class Rotate_Guns : Behaviour
{
    public float speed = 25f;

    private float loggedScale = float.NaN;

    protected override void Update()
    {
        if (GameTime.TimeScale != loggedScale)
        {
            loggedScale = GameTime.TimeScale;
            Log.Info("time scale : " + loggedScale.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        float degrees = speed * GameTime.DeltaTime;
        if (degrees == 0f) return;
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f));
    }
}
