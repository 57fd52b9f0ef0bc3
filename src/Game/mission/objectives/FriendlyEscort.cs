using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Time;
using Longshot.Kit;
using Longshot.Kit.Ai;
using Longshot.Kit.Damage;

namespace Longshot.Game.Mission.Objectives;

/// <summary>
/// A friendly the player protects: once play starts it walks its route, and one enemy at a time takes aim at it
/// (a red line from his eyes to the friendly shows who), firing after <see cref="AimSeconds"/> unless he is
/// stopped first. The friendly falls at its <see cref="HitsToFall"/>th hit, which fails the attempt.
/// </summary>
public sealed class FriendlyEscort : Behaviour
{
    public const float FirstAimSeconds = 4f;
    public const float AimSeconds = 4.5f;
    public const float GapSeconds = 2.5f;
    public const int HitsToFall = 2;
    private const float ChestHeight = 1.3f;

    public Vector3[] route = Array.Empty<Vector3>();
    public float speed = 1.3f;

    /// <summary>The red line shown from the enemy taking aim to the friendly.</summary>
    public SceneObject? aimLine;

    private GameManager? manager;
    private FirstPersonKit? kit;
    private int next = 1;
    private float clock, aimStarted, nextAim = FirstAimSeconds;

    /// <summary>The enemy taking aim at the friendly now, if any.</summary>
    public EnemyAi? Aimer { get; private set; }
    public int Hits { get; private set; }
    public bool Hurt => Hits > 0;
    public bool Fallen => Hits >= HitsToFall;

    protected override void Start()
    {
        manager = World.FindFirst<GameManager>();
        if (manager != null) kit = FirstPersonKit.Of(World);
        aimLine?.SetActive(false);
    }

    protected override void Update()
    {
        if (kit == null || Fallen || !ObjectiveClock.Running(manager)) return;
        clock += GameTime.DeltaTime;
        Walk();
        if (Aimer != null && (!Aimer.IsActiveAndEnabled || Aimer.GetComponent<CharacterHealth>() is not { IsDead: false }))
        {
            Aimer = null;
            nextAim = clock + GapSeconds;
        }
        if (Aimer == null && clock >= nextAim) Aimer = Pick();
        if (Aimer != null && clock - aimStarted >= AimSeconds) Fire();
        ShowAim();
    }

    private void Walk()
    {
        if (next >= route.Length) return;
        var at = Transform.Position;
        var to = (route[next] - at) with { Y = 0f };
        float step = speed * GameTime.DeltaTime;
        if (to.Length() <= step)
        {
            Transform.Position = route[next++] with { Y = at.Y };
            return;
        }
        var direction = Vector3.Normalize(to);
        Transform.SetPositionAndRotation(at + direction * step, Transform.LookRotation(direction, Vector3.UnitY));
    }

    /// <summary>The living armed enemy nearest the friendly takes aim.</summary>
    private EnemyAi? Pick()
    {
        EnemyAi? best = null;
        float nearest = float.MaxValue;
        foreach (var enemy in kit!.Enemies)
        {
            if (!enemy.Armed || enemy.GetComponent<CharacterHealth>() is not { IsDead: false }) continue;
            float d = Vector3.DistanceSquared(enemy.Transform.Position, Transform.Position);
            if (d < nearest) (best, nearest) = (enemy, d);
        }
        if (best != null) aimStarted = clock;
        return best;
    }

    private void Fire()
    {
        Aimer = null;
        nextAim = clock + GapSeconds;
        Hits++;
        if (!Fallen) return;
        // He falls where he stood.
        Transform.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        aimLine?.SetActive(false);
        manager!.Fail(FailReason.FriendlyDown);
    }

    private void ShowAim()
    {
        if (aimLine == null) return;
        aimLine.SetActive(Aimer != null);
        if (Aimer == null) return;
        var from = Aimer.Eye;
        var to = Transform.Position + new Vector3(0, ChestHeight, 0);
        var line = to - from;
        // The line fills in as the shot comes: it reaches the friendly when the enemy fires.
        float filled = Math.Clamp((clock - aimStarted) / AimSeconds, 0.05f, 1f);
        aimLine.Transform.SetPositionAndRotation(from, Transform.LookRotation(line, Vector3.UnitY));
        aimLine.Transform.LocalScale = new Vector3(1f, 1f, line.Length() * filled);
    }

    /// <summary>The aim line's mesh: a thin red bar one metre long along the facing direction (-Z).</summary>
    public static Mesh AimLineMesh() => Content.Procedural.GeneratedCache.GetOrBuild("mesh:aim-line", () =>
    {
        var b = new Content.Procedural.Meshes.MeshBuilder();
        b.AddBox(new Vector3(0, 0, -0.5f), new Vector3(0.06f, 0.06f, 1f), new Color(1f, 0.1f, 0.05f));
        return b.Build("aim-line");
    });
}
