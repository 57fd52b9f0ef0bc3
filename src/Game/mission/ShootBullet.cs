using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Services;
using Longshot.Engine.Time;

namespace Longshot.Game.Mission;

/// <summary>
/// The bullet camera. A flight freezes the world, spawns the bullet "BulletNew2", lets it creep forward for two
/// seconds of real time while it spins, then flies it to the target at 10 units per real second with the camera
/// riding just behind, and finally restores time and the scope. Everything here runs on unscaled time. Half a
/// second in, fire, Enter or the pad's A skips the rest: the round lands at once.
/// </summary>
public sealed class ShootBullet : Behaviour
{
    public const string BulletName = "BulletNew2";
    public const float WindUpSeconds = 2f;
    public const float Speed = 10f;

    /// <summary>Real seconds into a flight after which fire, Enter or the pad's A skips to the hit.</summary>
    public const float SkipAfter = 0.5f;

    private float firedAt;

    public static ShootBullet? ins;

    /// <summary>The last enemy of the scene died; cleared when the bullet camera is created.</summary>
    public bool lastEnemy;
    public static bool isSkipLastBullet;

    /// <summary>Made where the round strikes when the flight ends; none without it.</summary>
    public ObjectTemplate? impactPuff;

    public SceneObject? Bullet;
    public Transform? Model;
    public Camera? BulletCam;
    public bool isActivateLastBullet;
    public bool IsFired;
    public float StartTime;
    public Quaternion StartRot;
    public Vector3 StartPos;
    public Vector3 TargetPos;
    /// <summary>The phase of the flight, one of <see cref="BulletCameraState"/>'s values.</summary>
    public int State;
    public Vector3 BulletInitialPos;
    public Vector3 CamMaxPos;
    public float Distance;
    public float StartToTargetTime;

    /// <summary>A flight is under way: winding up or flying, with the world frozen.</summary>
    public bool IsFlying => IsFired && State is BulletCameraState.WindUp or BulletCameraState.Flight;

    /// <summary>Raised when a flight has ended and time runs again (the kill it shows is applied then).</summary>
    public event Action? FlightEnded;

    protected override void Awake()
    {
        ins = this;
        lastEnemy = false;
    }

    protected override void OnDestroy()
    {
        if (ins == this) ins = null;
    }

    public void FireBullet(Vector3 StartPosition, Vector3 TargetPosition, Quaternion Rot)
    {
        GameTime.TimeScale = 0f;
        ScopeHandler.ins?.HideScope();
        // The held weapon is not part of the round's picture; ShowScope brings it back with an unscoped view.
        if (ScopeHandler.ins?.WeapCameraObj is { } weaponCamera) weaponCamera.Enabled = false;
        if (BulletCam != null)
        {
            BulletCam.GameObject.SetActive(true);
            BulletCam.Enabled = true;
        }
        var template = MissionResources.Load(BulletName) ?? throw new InvalidOperationException($"no object template named \"{BulletName}\"");
        if (Bullet) Objects.Destroy(Bullet);
        Bullet = Objects.Instantiate(template);
        Model = Bullet.Transform.Find("Model");
        Bullet.Transform.Rotation = Rot;
        BulletCamActivated();
        var bullet = Bullet.Transform;
        bullet.Position = StartPosition;
        BulletInitialPos = AlongBullet(bullet, 0f, -0.8f);
        StartPos = AlongBullet(bullet, 0f, 0.6f);
        bullet.Position = BulletInitialPos;
        Distance = Vector3.Distance(StartPosition, TargetPosition);
        StartToTargetTime = Distance / Speed;
        CamMaxPos = AlongBullet(bullet, 0f, -3f);
        PlaceCamera(-0.3f, -0.35f);
        IsFired = true;
        StartTime = GameTime.UnscaledTime;
        firedAt = StartTime;
        TargetPos = TargetPosition;
        State = BulletCameraState.WindUp;
        if (Frontend.AccessibilitySettings.BulletCamera == Frontend.BulletCameraLength.Short) ShortenToLastMoment();
    }

    /// <summary>Seconds of flight a shortened bullet camera shows: the round's last moment before it strikes.</summary>
    public const float ShortSeconds = 0.5f;

    /// <summary>No wind-up, and the flight joined where it has <see cref="ShortSeconds"/> left.</summary>
    private void ShortenToLastMoment()
    {
        State = BulletCameraState.Flight;
        StartTime = GameTime.UnscaledTime - MathF.Max(0f, StartToTargetTime - ShortSeconds);
    }

    protected override void Update()
    {
        if (!IsFired || !Bullet) return;
        float t = GameTime.UnscaledTime - StartTime;
        var bullet = Bullet!.Transform;
        if (State is BulletCameraState.WindUp or BulletCameraState.Flight && GameTime.UnscaledTime - firedAt >= SkipAfter && SkipPressed())
        {
            bullet.Position = TargetPos;
            State = BulletCameraState.Finished;
            Finished();
            return;
        }
        if (State == BulletCameraState.WindUp)
        {
            Face(bullet);
            bullet.Position = BulletInitialPos + (StartPos - BulletInitialPos) * Math.Clamp(t * 0.5f, 0f, 1f);
            Spin(10f);
            PlaceCamera(-0.15f, -0.35f);
            if (t > WindUpSeconds)
            {
                State = BulletCameraState.Flight;
                StartTime = GameTime.UnscaledTime;
            }
        }
        else if (State == BulletCameraState.Flight)
        {
            Face(bullet);
            float raw = StartToTargetTime > 0f ? t / StartToTargetTime : 1f;
            float p = Math.Clamp(raw, 0f, 1f);
            bullet.Position = StartPos + (TargetPos - StartPos) * p;
            Spin(2f);
            if (t < StartToTargetTime - 0.2f)
            {
                float k = Math.Clamp(raw * 0.9f, 0f, 1f);
                PlaceCamera(-0.15f + 0.21f * k, -0.35f + 0.2f * k);
            }
            if (t > StartToTargetTime)
            {
                State = BulletCameraState.Finished;
                Finished();
            }
        }
    }

    private static bool SkipPressed()
    {
        var input = World.Current.Input;
        return input.GetPointerDown(Engine.Input.PointerButton.Left) || input.GetKeyDown(Engine.Input.Key.Enter) ||
               input.GetGamepadDown(Engine.Input.GamepadButton.A);
    }

    public void Finished()
    {
        GameTime.TimeScale = 1f;
        ScopeHandler.ins?.ShowScope();
        Model?.GameObject.SetActive(false);
        Invoke(nameof(BulletCamDeactivated), 0.5f);
        Log.Info("finaly bullet destroyed");
        if (Bullet) Objects.Destroy(Bullet);
        if (impactPuff != null) Objects.Instantiate(impactPuff).Transform.Position = TargetPos;
        FlightEnded?.Invoke();
    }

    public void BulletCamActivated()
    {
        var cam = Bullet?.GetComponentInChildren<Camera>(includeInactive: true);
        if (cam == null) return;
        cam.GameObject.SetActive(true);
        cam.Enabled = true;
    }

    /// <summary>Half a second after the flight the follow camera hands the view back to the player.</summary>
    public void BulletCamDeactivated()
    {
        if (BulletCam != null) BulletCam.Enabled = false;
    }

    /// <summary>A point in the bullet's axes: <paramref name="right"/> to its right, <paramref name="ahead"/> along its flight.</summary>
    private static Vector3 AlongBullet(Transform bullet, float right, float ahead) =>
        bullet.TransformPoint(new Vector3(right, 0f, 0f) + Transform.ForwardAxis * ahead);

    private void PlaceCamera(float right, float ahead)
    {
        if (BulletCam == null || !Bullet) return;
        var bullet = Bullet!.Transform;
        BulletCam.Transform.SetPositionAndRotation(AlongBullet(bullet, right, ahead), bullet.Rotation);
    }

    private void Face(Transform bullet)
    {
        if (Vector3.DistanceSquared(TargetPos, bullet.Position) > 1e-8f) bullet.LookAt(TargetPos);
    }

    private void Spin(float degrees)
    {
        if (Model == null) return;
        Model.LocalRotation *= Quaternion.CreateFromAxisAngle(Transform.ForwardAxis, degrees * MathF.PI / 180f);
    }
}
