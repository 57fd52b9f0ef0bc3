using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Kit;
using Longshot.Kit.Damage;

namespace Longshot.Game.Mission;

/// <summary>
/// Wires the first-person kit to the mission: the player's death and a shot hostage fail the attempt with their
/// reason, each enemy death is a kill, and the kill that reaches the target is shown by the bullet camera first
/// (the kill counts when the flight ends). The player is held still while the briefing shows or once the attempt
/// is over, and a departing truck leaves when the time runs out.
/// </summary>
public sealed class MissionKitLink : Behaviour
{
    public GameManager? manager;
    public ShootBullet? bulletCamera;
    public LastBullet? lastBullet;

    /// <summary>Where a body shot lands, above the feet.</summary>
    public const float ChestHeight = 1.3f;

    /// <summary>Game seconds between the kill shot and the flight, so the shot's own flash and tracer are gone when time stops.</summary>
    public const float FlightDelay = 0.12f;

    private int killsInFlight;
    private (Vector3 From, Vector3 To)? pendingFlight;
    private bool hudHidden;

    protected override void OnEnable()
    {
        var kit = FirstPersonKit.Current;
        kit.PlayerDied += OnPlayerDied;
        kit.EnemyDied += OnEnemyDied;
        kit.HostageShot += OnHostageShot;
        if (bulletCamera != null) bulletCamera.FlightEnded += OnFlightEnded;
        if (manager != null) manager.Finished += OnFinished;
    }

    protected override void OnDisable()
    {
        var kit = FirstPersonKit.Current;
        kit.PlayerDied -= OnPlayerDied;
        kit.EnemyDied -= OnEnemyDied;
        kit.HostageShot -= OnHostageShot;
        kit.Suspended = false;
        if (bulletCamera != null) bulletCamera.FlightEnded -= OnFlightEnded;
        if (manager != null) manager.Finished -= OnFinished;
    }

    protected override void Update()
    {
        if (manager == null) return;
        FirstPersonKit.Current.Suspended = manager.isFinished || manager.msnPanel is { ActiveSelf: true };
        // The bullet camera is a picture of its own: the screens step aside while it flies.
        bool flying = pendingFlight != null || bulletCamera is { IsFired: true, State: 1 or 2 };
        if (flying == hudHidden) return;
        hudHidden = flying;
        manager.winMain?.SetActive(!flying);
        if (!manager.isFinished) manager.winControls?.SetActive(!flying);
    }

    private void OnPlayerDied() => manager?.Fail(FailReason.Killed);

    private void OnHostageShot(CharacterHealth hostage) => manager?.Fail(FailReason.HostageHit);

    private void OnEnemyDied(CharacterHealth enemy)
    {
        if (manager == null) return;
        manager.lastKillWasHeadShot = enemy.LastHitWasHead;
        int target = manager.ActiveMission?.target ?? 1;
        bool reachesTarget = GameManager.enemyDeadCount + killsInFlight + 1 == target;
        if (!reachesTarget || manager.isFinished || bulletCamera == null || bulletCamera.IsFired && bulletCamera.State < 3 || pendingFlight != null || !StartFlight(enemy))
        {
            manager.OnDieEnemy();
            return;
        }
        killsInFlight++;
    }

    private bool StartFlight(CharacterHealth enemy)
    {
        var kit = FirstPersonKit.Current;
        var weapon = kit.Player?.GetComponent<Kit.Weapons.PlayerWeapons>()?.Current;
        if (weapon == null) return false;
        var muzzle = weapon.Transform.TransformPoint(weapon.MuzzleOffset);
        var hit = WhereTheShotLanded(kit, weapon, enemy);
        ShootBullet.lastEnemy = true;
        lastBullet?.FinalBullet();
        pendingFlight = (muzzle, hit);
        Invoke(nameof(LaunchFlight), FlightDelay);
        return true;
    }

    /// <summary>
    /// The point the kill shot struck, flown again the way the kit flies it (the aim has not moved yet: the kill is
    /// reported while the shot is fired); the enemy's chest or head if that flight misses it.
    /// </summary>
    private static Vector3 WhereTheShotLanded(FirstPersonKit kit, Kit.Weapons.Weapon weapon, CharacterHealth enemy)
    {
        var head = enemy.Transform.Find("Head");
        var fallback = enemy.LastHitWasHead && head != null ? head.Position : enemy.Transform.Position + new Vector3(0, ChestHeight, 0);
        if (weapon.Aiming == null) return fallback;
        var (origin, direction) = weapon.Aiming.AimRay;
        int mask = kit.Config.ShotMask;
        bool aimed = Engine.Physics.Physics.Raycast(origin, direction, out var hit, weapon.Range, mask);
        if (weapon.IsRifle && !kit.Input.Look.EasyAim)
        {
            var flight = Kit.Weapons.Ballistics.Solve(origin, direction, aimed ? hit.Distance : weapon.Range, weapon.MuzzleVelocity, kit.Wind, weapon.WindFactor);
            var path = flight.Point - origin;
            aimed = Engine.Physics.Physics.Raycast(origin, path, out hit, path.Length() + 0.5f, mask);
        }
        return aimed && CharacterHealth.Of(hit.Collider) == enemy ? hit.Point : fallback;
    }

    public void LaunchFlight()
    {
        if (pendingFlight == null || bulletCamera == null) return;
        var (from, to) = pendingFlight.Value;
        pendingFlight = null;
        bulletCamera.FireBullet(from, to, Transform.LookRotation(to - from, Vector3.UnitY));
    }

    private void OnFlightEnded()
    {
        if (killsInFlight <= 0 || manager == null) return;
        killsInFlight--;
        manager.OnDieEnemy();
    }

    private void OnFinished(bool success)
    {
        if (success || manager?.failReason != FailReason.TimeUp) return;
        foreach (var truck in Objects.FindAll<TruckDeparture>()) truck.Leave();
    }
}
