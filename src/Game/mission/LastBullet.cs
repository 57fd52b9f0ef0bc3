using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Mission;

/// <summary>The final shot's visible round: a bullet from the centre of the view with a small random spread, and a muzzle flash.</summary>
public sealed class LastBullet : Behaviour
{
    public ObjectTemplate? Bullets;
    public float LifeTimeBullet = 5f;
    public Transform? MuzzlePoint;
    public ObjectTemplate? MuzzleFX;
    public Camera? NormalCamera;
    public int Spread;
    public Vector2 Offset;

    /// <summary>The round fired last, for whoever moves it (a tracer flies it along its forward axis).</summary>
    public SceneObject? LastFired { get; private set; }

    public void FinalBullet()
    {
        if (Bullets == null || NormalCamera == null) return;
        var screen = World.ScreenSize;
        var centre = new Vector2((int)(screen.X / 2), (int)(screen.Y / 2));
        var spawn = NormalCamera.ScreenToWorldPoint(centre, 0f);
        var cam = NormalCamera.Transform;
        var round = Objects.Instantiate(Bullets, spawn, cam.Rotation);
        var random = World.Random;
        float rx = random.Next(-Spread, Spread), ry = random.Next(-Spread, Spread), rz = random.Next(-Spread, Spread);
        var forward = cam.Forward + new Vector3((Offset.X + rx) * 0.001f, (Offset.Y + ry) * 0.001f, rz * 0.001f);
        round.Transform.Rotation = Transform.LookRotation(forward, Vector3.UnitY);
        Objects.Destroy(round, LifeTimeBullet);
        LastFired = round;
        if (MuzzleFX != null && MuzzlePoint != null)
        {
            var flash = Objects.Instantiate(MuzzleFX, MuzzlePoint.Position, MuzzlePoint.Rotation, MuzzlePoint);
            Objects.Destroy(flash, 3f);
        }
    }
}
