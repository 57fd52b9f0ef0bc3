using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Kit;
using Longshot.Kit.Damage;
using Longshot.Kit.Hud;
using Longshot.Kit.Weapons;

namespace Longshot.Game.Mission;

/// <summary>
/// Wires the first-person kit to the mission: the player's death, a fall out of the level and a shot hostage fail the attempt with their
/// reason, each enemy death is a kill, and the kill that reaches the target is shown by the bullet camera first
/// (the kill counts when the flight ends), flying from the muzzle to the point the kit's round struck; from that
/// kill on the kit holds a ceasefire, so the win cannot turn into a death. The player
/// is held still while the briefing shows, from the kill that reaches the target on, and once the attempt is over;
/// a departing truck leaves when the time runs out.
/// </summary>
public sealed class MissionKitLink : KitBehaviour
{
    public GameManager? manager;
    public ShootBullet? bulletCamera;
    public LastBullet? lastBullet;

    /// <summary>Game seconds between the kill shot and the flight, so the shot's own flash and tracer are gone when time stops.</summary>
    public const float FlightDelay = 0.12f;

    private int killsInFlight;
    private (Vector3 From, Vector3 To)? pendingFlight;
    private bool hudHidden;

    protected override void OnEnable()
    {
        var kit = Kit;
        kit.PlayerDied += OnPlayerDied;
        kit.PlayerFell += OnPlayerFell;
        kit.EnemyDied += OnEnemyDied;
        kit.HostageShot += OnHostageShot;
        if (bulletCamera != null) bulletCamera.FlightEnded += OnFlightEnded;
        if (manager != null) manager.Finished += OnFinished;
        if (manager != null) manager.TargetReached += OnTargetReached;
    }

    protected override void OnDisable()
    {
        var kit = Kit;
        kit.PlayerDied -= OnPlayerDied;
        kit.PlayerFell -= OnPlayerFell;
        kit.EnemyDied -= OnEnemyDied;
        kit.HostageShot -= OnHostageShot;
        kit.Suspended = false;
        if (bulletCamera != null) bulletCamera.FlightEnded -= OnFlightEnded;
        if (manager != null) manager.Finished -= OnFinished;
        if (manager != null) manager.TargetReached -= OnTargetReached;
    }

    protected override void Update()
    {
        if (manager == null) return;
        Hold();
        CountdownCue();
        // The bullet camera is a picture of its own: the screens step aside while it flies.
        bool flying = pendingFlight != null || bulletCamera is { IsFlying: true };
        if (flying == hudHidden) return;
        hudHidden = flying;
        manager.winMain?.SetActive(!flying);
        if (!manager.isFinished) manager.winControls?.SetActive(!flying);
    }

    /// <summary>
    /// The player stands still while the briefing shows, once the attempt is over, and from the kill that reaches
    /// the target until the success popup: the mission is won, so a click meant to skip the bullet camera's last
    /// moment fires no round (nor counts a shot or alarms anyone).
    /// </summary>
    private void Hold()
    {
        if (manager == null) return;
        // The kill that reached a campaign mission's target has scheduled the win: nothing the player does can
        // change it now. (A numbered level's own goals may still ask the player to act.)
        bool winning = manager.PlaysCampaignMission && manager.IsInvoking(nameof(GameManager.LevelComplete));
        Kit.Suspended = manager.isFinished || winning || manager.msnPanel is { ActiveSelf: true };
    }

    private void OnPlayerDied() => manager?.Fail(FailReason.Killed);

    private void OnPlayerFell() => manager?.Fail(FailReason.Fell);

    private void OnHostageShot(CharacterHealth hostage) => manager?.Fail(FailReason.HostageHit);

    private void OnEnemyDied(CharacterHealth enemy, ShotHit? shot)
    {
        if (manager == null) return;
        manager.lastKillWasHeadShot = enemy.LastHitWasHead;
        bool reachesTarget = GameManager.enemyDeadCount + killsInFlight + 1 == manager.Target;
        // A player who chose to skip the bullet camera sees the kill count at once.
        bool skipped = Frontend.AccessibilitySettings.BulletCamera == Frontend.BulletCameraLength.Skip;
        if (!reachesTarget || skipped || manager.isFinished || bulletCamera == null || bulletCamera.IsFlying || pendingFlight != null || shot == null)
        {
            manager.OnDieEnemy();
            Hold();
            return;
        }
        manager.ReachTarget();
        StartFlight(shot.Value);
        killsInFlight++;
    }

    /// <summary>The fight is won: the level's enemies hold their fire and nothing hurts the player any more.</summary>
    private void OnTargetReached() => Kit.CallCeasefire();

    /// <summary>The kill shot is flown again by the bullet camera, from the muzzle to the point the round struck.</summary>
    private void StartFlight(ShotHit shot)
    {
        ShootBullet.lastEnemy = true;
        lastBullet?.FinalBullet();
        pendingFlight = (shot.Muzzle, shot.Point);
        Invoke(nameof(LaunchFlight), FlightDelay);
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
        Hold();
    }

    private void OnFinished(bool success)
    {
        if (success || manager?.failReason != FailReason.TimeUp) return;
        foreach (var truck in Objects.FindAll<TruckDeparture>())
        {
            truck.Leave();
            Kit.RaiseCue(CueKind.TruckLeaving, truck.Transform.Position);
        }
    }

    private float lastLeftTime = float.MaxValue;

    /// <summary>The countdown's last ten seconds are a cue of their own, raised once as the clock passes ten.</summary>
    private void CountdownCue()
    {
        float left = manager!.CountingDown ? manager.m_leftTime : float.MaxValue;
        if (lastLeftTime > CountdownCueSeconds && left <= CountdownCueSeconds && left > 0f) Kit.RaiseCue(CueKind.CountdownEnding, null);
        lastLeftTime = left;
    }

    public const float CountdownCueSeconds = 10f;
}
