using System.Numerics;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Time;
using Longshot.Kit.Damage;
using Longshot.Kit.Player;

namespace Longshot.Kit.Ai;

/// <summary>
/// A character's mind: idle or patrolling, suspicious when it hears a shot (turns and goes to look), alerted when
/// it sees the player (a view cone and a line of sight through level colliders) or is warned by a comrade, then
/// attacking after the game's reaction time: shots whose accuracy falls with distance, rises while the player keeps
/// still and starts low over the first shots of each attack (<see cref="EnemySkill"/>). Dead when its
/// health runs out: it falls, stays, and its colliders go off. An unarmed character (a civilian) never attacks.
/// Sight is checked a few times a second, staggered between characters.
/// </summary>
public sealed class EnemyAi : KitBehaviour
{
    private const float SightInterval = 0.2f;

    private CharacterHealth? health;
    private readonly List<Collider> colliders = new();
    private Vector3 interest;
    private float stateTime;
    private float nextSight;
    private float lastSeen = float.NegativeInfinity;
    private float nextShot;
    private int patrolIndex;
    private float waitUntil;
    private float fallen;
    private bool seesPlayer;
    private float noticing;
    private int shotsThisAttack;
    private float readying;
    private bool firing;

    public EnemyState State { get; private set; }

    /// <summary>Points walked in a loop; fewer than two means the character keeps its post.</summary>
    public List<Vector3> PatrolPoints { get; } = new();

    public bool Armed { get; set; } = true;
    /// <summary>A patrol's pace, a person's walk; only an alerted character runs.</summary>
    public float WalkSpeed { get; set; } = 1.3f;
    public float RunSpeed { get; set; } = 3.2f;
    public float TurnSpeed { get; set; } = 240f;

    /// <summary>Seconds a patroller stands at each end of its path: it stops, turns, and only then walks back.</summary>
    public float PatrolPause { get; set; } = 2.5f;

    /// <summary>Seconds out of sight after which a character that was fighting the player starts searching where it last saw them.</summary>
    public float LoseSightTime { get; set; } = 5f;

    /// <summary>Seconds of searching before the character calms to suspicious.</summary>
    public float SearchTime { get; set; } = 8f;

    /// <summary>
    /// How close an alerted or searching character comes to where it believes the player is: it closes in to a
    /// rifleman's distance and no further, so it never ends under the player's position looking up past the cover.
    /// </summary>
    public float StandOff { get; set; } = 30f;
    public float EyeHeight { get; set; } = 1.6f;
    public float ViewDistance { get; set; } = 140f;
    public float ViewCone { get; set; } = 120f;

    /// <summary>Seconds of sight needed to notice the player: this much up close, one more per <see cref="NoticeDistance"/> metres, twice as long for a crouching player.</summary>
    public float NoticeTime { get; set; } = 0.3f;
    public float NoticeDistance { get; set; } = 40f;

    /// <summary>How far an alerted character's shout carries to the others.</summary>
    public float WarnRadius { get; set; } = 35f;

    public float FireInterval { get; set; } = 1.3f;
    public float ShotDamage { get; set; } = 9f;

    /// <summary>Chance to hit up close; it falls by <see cref="AccuracyFalloff"/> per metre and rises by up to <see cref="StillBonus"/> while the player keeps still.</summary>
    public float BaseAccuracy { get; set; } = 0.55f;
    public float AccuracyFalloff { get; set; } = 0.0035f;
    public float StillBonus { get; set; } = 0.3f;
    public AudioClip? FireSound { get; set; }

    /// <summary>The sign over the head that shows the player it has been heard or seen.</summary>
    public Engine.Rendering.MeshRenderer? Marker { get; set; }

    /// <summary>Where this character last heard or knew the player to be.</summary>
    public Vector3 PointOfInterest => interest;

    public bool SeesPlayer => seesPlayer;

    /// <summary>Shots fired at the player and how many hit (for tests and the range's statistics).</summary>
    public int ShotsAtPlayer { get; private set; }
    public int HitsOnPlayer { get; private set; }

    public bool IsAware => State is EnemyState.Alerted or EnemyState.Attack;

    /// <summary>Fires at the player now (holds one of the kit's firing places, see <see cref="KitConfig.MaxShooters"/>).</summary>
    public bool IsFiring => firing && State == EnemyState.Attack;

    /// <summary>
    /// How far this character is through readying a shot at the player it sees, 0 to 1: it fills over the reaction
    /// time, and is 1 while it fires. 0 when it does not see the player or is not fighting.
    /// </summary>
    public float ReadyProgress { get; private set; }

    /// <summary>What this character knows and does, as the player is shown it.</summary>
    public Threat Threat => State switch
    {
        EnemyState.Suspicious => Threat.Suspicious,
        EnemyState.Searching => Threat.Searching,
        EnemyState.Alerted or EnemyState.Attack => ReadyProgress > 0f ? Threat.Aiming : Threat.Alerted,
        EnemyState.Dead => Threat.Dead,
        _ => Threat.Unaware,
    };

    /// <summary>Set once the player has tagged this character: its marker then stays shown, also on the minimap.</summary>
    public bool Tagged { get; set; }

    public Vector3 Eye => Transform.Position + new Vector3(0f, EyeHeight, 0f);

    protected override void Awake()
    {
        health = GetComponent<CharacterHealth>();
        if (health != null) health.Died += OnDied;
        GameObject.GetComponentsInChildren<Collider>(includeInactive: true).ForEach(colliders.Add);
        State = PatrolPoints.Count >= 2 ? EnemyState.Patrol : EnemyState.Idle;
        nextSight = GameTime.Time + (GetHashCode() & 7) * (SightInterval / 8f);
    }

    protected override void OnEnable()
    {
        if (State != EnemyState.Dead) Kit.Register(this);
    }

    protected override void OnDisable() => Kit.Unregister(this);

    protected override void OnDestroy()
    {
        if (health != null) health.Died -= OnDied;
    }

    /// <summary>A noise at <paramref name="position"/> reached this character.</summary>
    public void Hear(Vector3 position)
    {
        if (State is EnemyState.Dead or EnemyState.Alerted or EnemyState.Attack) return;
        interest = position;
        if (State != EnemyState.Searching) Enter(EnemyState.Suspicious);
    }

    /// <summary>A comrade shouted that the player is at <paramref name="playerPosition"/>.</summary>
    public void Warn(Vector3 playerPosition)
    {
        if (State is EnemyState.Dead or EnemyState.Alerted or EnemyState.Attack || !Armed) return;
        interest = lastSeenAt = playerPosition;
        Enter(EnemyState.Alerted);
    }

    protected override void Update()
    {
        var kit = Kit;
        // Only armed characters show what they know: a civilian's fright is no threat to the player.
        if (Marker != null && Armed) AlertMarker.Show(Marker, Threat, Tagged, kit.Player?.EyePosition ?? Transform.Position, kit.Player?.ZoomScale ?? 1f, GameTime.Time, Visual.ThreatPalette.For(Visual.SignalPalette.For(kit.Config.ColourVision())));
        else if (Marker != null) Marker.Enabled = false;
        if (State == EnemyState.Dead)
        {
            Fall();
            return;
        }
        var player = kit.Player;
        float now = GameTime.Time;
        stateTime += GameTime.DeltaTime;
        if (player != null && !player.IsDead && now >= nextSight)
        {
            nextSight = now + SightInterval;
            float cone = IsAware ? 300f : ViewCone;
            seesPlayer = EnemySight.Sees(Eye, Transform.Forward, player.EyePosition, ViewDistance, cone, kit.Config.SightMask);
            float distance = Vector3.Distance(Eye, player.EyePosition);
            noticing = seesPlayer ? noticing + SightInterval : 0f;
            // One that is already searching for the player knows what to look for: it needs only the moment up close.
            float needed = State == EnemyState.Searching ? NoticeTime : (NoticeTime + distance / NoticeDistance) * (player.IsCrouching ? 2f : 1f);
            if (seesPlayer && (IsAware || noticing >= needed))
            {
                lastSeen = now;
                interest = lastSeenAt = player.Transform.Position;
                if (!IsAware && Armed)
                {
                    Enter(EnemyState.Alerted);
                    kit.SpreadAlert(this, interest, WarnRadius);
                }
            }
        }
        else if (player == null || player.IsDead)
        {
            seesPlayer = false;
        }
        Act(kit, player, now);
        ReadyProgress = !seesPlayer ? 0f
            : State == EnemyState.Alerted ? Math.Clamp(readying / ReactionSeconds(kit), 0.01f, 1f)
            : IsFiring ? 1f : 0f;
    }

    private static float ReactionSeconds(FirstPersonKit kit) => MathF.Max(0.05f, kit.Config.Enemies.ReactionTime * kit.Config.ReactionScale);

    private void Act(FirstPersonKit kit, FirstPersonController? player, float now)
    {
        switch (State)
        {
            case EnemyState.Patrol:
                WalkPatrol(now);
                break;
            case EnemyState.Suspicious:
                TurnToward(interest);
                if (Armed && stateTime > 1f && Vector3.DistanceSquared(Transform.Position, interest) > 16f && stateTime < 6f) MoveToward(interest, WalkSpeed);
                if (stateTime > 8f) Enter(PatrolPoints.Count >= 2 ? EnemyState.Patrol : EnemyState.Idle);
                break;
            case EnemyState.Searching:
                // Where the player was last seen: walk a little way toward it, looking, and calm down after a while.
                TurnToward(interest);
                if (stateTime > 1f && stateTime < 5f && FartherThan(interest, StandOff)) MoveToward(interest, WalkSpeed);
                if (stateTime > SearchTime) Enter(EnemyState.Suspicious);
                break;
            case EnemyState.Alerted:
                TurnToward(interest);
                // Its aim is lost while the player is out of sight: a player who ducks makes it ready again.
                readying = seesPlayer ? readying + GameTime.DeltaTime : MathF.Max(0f, readying - 2f * GameTime.DeltaTime);
                if (seesPlayer && readying >= ReactionSeconds(kit)) Enter(EnemyState.Attack);
                else if (!seesPlayer && stateTime > 1f && FartherThan(interest, StandOff)) MoveToward(interest, RunSpeed);
                if (!seesPlayer && now - MathF.Max(lastSeen, now - stateTime) > LoseSightTime) Search();
                break;
            case EnemyState.Attack:
                if (player != null) TurnToward(player.Transform.Position);
                if (!seesPlayer || kit.Ceasefire) firing = false;
                else if (!firing && kit.FiringCount() < kit.Config.MaxShooters)
                {
                    firing = true;
                    nextShot = MathF.Max(nextShot, now + FireInterval * 0.5f); // takes aim before the first round
                }
                if (firing && player != null && now >= nextShot) ShootAt(kit, player, now);
                // A player gone behind cover for a moment must be found and aimed at again, warning and all.
                if (now - lastSeen > ReacquireTime) Reacquire();
                break;
        }
    }

    /// <summary>Seconds out of sight after which a firing character has lost its aim and readies again.</summary>
    public float ReacquireTime { get; set; } = 1.5f;

    private void Reacquire()
    {
        State = EnemyState.Alerted;
        stateTime = GameTime.Time - lastSeen; // the time out of sight still counts toward searching
        firing = false;
        readying = 0f;
    }

    /// <summary>The player got away: look for them where they were last seen (the alert cools).</summary>
    private void Search()
    {
        interest = lastSeenAt;
        Enter(EnemyState.Searching);
    }

    private Vector3 lastSeenAt;

    private void Enter(EnemyState state)
    {
        // Heard something, or lost the player it fought: either way it is now looking.
        bool searching = state is EnemyState.Suspicious or EnemyState.Searching && State is not (EnemyState.Suspicious or EnemyState.Searching);
        State = state;
        stateTime = 0f;
        firing = false;
        if (state == EnemyState.Alerted)
        {
            readying = 0f;
            Kit.RaiseEnemyAlerted(this);
        }
        if (searching && Armed) Kit.RaiseCue(Hud.CueKind.EnemySearching, Transform.Position);
        if (state != EnemyState.Attack) return;
        nextShot = GameTime.Time + FireInterval * 0.5f;
        shotsThisAttack = 0;
    }

    /// <summary>
    /// Walks to the next point, stands there a while, turns to the point after it in the second half of the wait,
    /// and sets off only once it faces it: a pace and rhythm a marksman can lead.
    /// </summary>
    private void WalkPatrol(float now)
    {
        if (PatrolPoints.Count < 2) return;
        var target = PatrolPoints[patrolIndex];
        if (now < waitUntil)
        {
            if (now > waitUntil - PatrolPause * 0.5f) TurnToward(target);
            return;
        }
        TurnToward(target);
        if (!EnemyMotion.Faces(Transform, target, 15f)) return;
        if (MoveToward(target, WalkSpeed))
        {
            patrolIndex = (patrolIndex + 1) % PatrolPoints.Count;
            waitUntil = now + PatrolPause;
        }
    }

    /// <summary>This enemy's own chance that one shot hits the player, from distance and how long the player has kept still (the game's <see cref="EnemySkill"/> scales it).</summary>
    public float HitChance(float distance, float stillSeconds) =>
        Math.Clamp(BaseAccuracy - distance * AccuracyFalloff + StillBonus * MathF.Min(1f, stillSeconds / 3f), 0.05f, 0.95f);

    /// <summary>The hit chance with the game's accuracy multiplier applied, inside the same bounds.</summary>
    public float ScaledHitChance(float distance, float stillSeconds, float scale) =>
        Math.Clamp(HitChance(distance, stillSeconds) * scale, 0.02f, 0.98f);

    private void ShootAt(FirstPersonKit kit, FirstPersonController player, float now)
    {
        nextShot = now + FireInterval * (0.8f + 0.4f * (float)kit.World.Random.NextDouble());
        ShotsAtPlayer++;
        float own = ScaledHitChance(Vector3.Distance(Eye, player.EyePosition), player.StillFor, kit.Config.AccuracyScale);
        float chance = kit.Config.Enemies.Chance(own, shotsThisAttack++);
        if (EnemyFire.Shoot(this, kit, player, chance)) HitsOnPlayer++;
    }

    private bool FartherThan(Vector3 point, float metres)
    {
        var to = point - Transform.Position;
        to.Y = 0f;
        return to.LengthSquared() > metres * metres;
    }

    private void TurnToward(Vector3 point) => EnemyMotion.TurnToward(Transform, point, TurnSpeed * GameTime.DeltaTime);

    /// <summary>Walks toward a point on the ground; true once there.</summary>
    private bool MoveToward(Vector3 point, float speed) =>
        EnemyMotion.WalkToward(Transform, point, speed * GameTime.DeltaTime, Kit.Config.SightMask);

    private void OnDied(CharacterHealth _)
    {
        ReadyProgress = 0f;
        Enter(EnemyState.Dead);
        seesPlayer = false;
        for (int i = 0; i < colliders.Count; i++) colliders[i].Enabled = false;
        Kit.Unregister(this);
    }

    private void Fall() => fallen = EnemyMotion.Topple(Transform, fallen, GameTime.DeltaTime * 2f);
}
