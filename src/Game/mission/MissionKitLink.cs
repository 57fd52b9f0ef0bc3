using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Kit;
using Longshot.Kit.Damage;
using Longshot.Kit.Hud;
using Longshot.Kit.Weapons;

namespace Longshot.Game.Mission;

/// <summary>
/// Wires the first-person kit to the mission: the player's death, a fall out of the level and a shot hostage fail
/// the attempt with their reason, and each enemy death is a kill for the manager to count, with the shot that made
/// it. When the manager reports the target reached, the kit holds a ceasefire (the win cannot turn into a death)
/// and the bullet camera shows the kill shot, flying from the muzzle to the point the kit's round struck. The
/// player is held still while the briefing shows, from the kill that reaches the target on, and once the attempt
/// is over; a departing truck leaves when the time runs out.
/// </summary>
public sealed class MissionKitLink : KitBehaviour
{
    public GameManager? manager;
    public ShootBullet? bulletCamera;
    public LastBullet? lastBullet;

    /// <summary>Game seconds between the kill shot and the flight, so the shot's own flash and tracer are gone when time stops.</summary>
    public const float FlightDelay = 0.12f;

    private (Vector3 From, Vector3 To)? pendingFlight;
    private bool hudHidden;

    protected override void OnEnable()
    {
        var kit = Kit;
        kit.PlayerDied += OnPlayerDied;
        kit.PlayerFell += OnPlayerFell;
        kit.EnemyDied += OnEnemyDied;
        kit.HostageShot += OnHostageShot;
        if (manager == null) return;
        manager.Finished += OnFinished;
        manager.TargetReached += OnTargetReached;
    }

    protected override void OnDisable()
    {
        var kit = Kit;
        kit.PlayerDied -= OnPlayerDied;
        kit.PlayerFell -= OnPlayerFell;
        kit.EnemyDied -= OnEnemyDied;
        kit.HostageShot -= OnHostageShot;
        kit.Suspended = false;
        if (manager == null) return;
        manager.Finished -= OnFinished;
        manager.TargetReached -= OnTargetReached;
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
        // A numbered level's own goals may still ask the player to act after its last kill.
        bool winning = manager.PlaysCampaignMission && manager.IsWinning;
        Kit.Suspended = manager.isFinished || winning || manager.msnPanel is { ActiveSelf: true };
    }

    private void OnPlayerDied() => manager?.Fail(FailReason.Killed);

    private void OnPlayerFell() => manager?.Fail(FailReason.Fell);

    private void OnHostageShot(CharacterHealth hostage) => manager?.Fail(FailReason.HostageHit);

    private void OnEnemyDied(CharacterHealth enemy, ShotHit? shot)
    {
        if (manager == null) return;
        manager.OnDieEnemy(shot);
        Hold();
    }

    /// <summary>
    /// The fight is won: the level's enemies hold their fire and nothing hurts the player any more. The kill shot
    /// that reached the target is flown again by the bullet camera, from the muzzle to the point the round struck.
    /// </summary>
    private void OnTargetReached(ShotHit? shot)
    {
        Kit.CallCeasefire();
        // A player who chose to skip the bullet camera goes straight on to the win.
        if (Frontend.AccessibilitySettings.BulletCamera == Frontend.BulletCameraLength.Skip) return;
        if (shot is not { } kill || bulletCamera == null || bulletCamera.IsFlying || pendingFlight != null) return;
        bulletCamera.lastEnemy = true;
        lastBullet?.FinalBullet();
        pendingFlight = (kill.Muzzle, kill.Point);
        Invoke(nameof(LaunchFlight), FlightDelay);
    }

    public void LaunchFlight()
    {
        if (pendingFlight == null || bulletCamera == null) return;
        var (from, to) = pendingFlight.Value;
        pendingFlight = null;
        bulletCamera.FireBullet(from, to, Transform.LookRotation(to - from, Vector3.UnitY));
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
