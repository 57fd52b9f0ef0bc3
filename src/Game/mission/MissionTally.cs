using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Time;
using Longshot.Game.Campaign;
using Longshot.Game.Content;
using Longshot.Game.Progress;
using Longshot.Kit;
using Longshot.Kit.Ai;
using Longshot.Kit.Damage;
using Longshot.Kit.Weapons;

namespace Longshot.Game.Mission;

/// <summary>
/// Counts one attempt from the kit's events while play runs (shots, hits, head shots, kills, the longest kill as
/// the round flew it, whether an enemy raised the alarm, the time to the target the manager reports), and when the
/// attempt ends adds it to the career; a win the manager rates through it (stars, personal bests, or the daily
/// challenge's best and the reward still due) and announces with the rating.
/// An attempt left through the pause menu still adds its shots and time to the career.
/// </summary>
public sealed class MissionTally : KitBehaviour
{
    public GameManager? manager;

    public AttemptTally Attempt { get; } = new();

    private bool playing, recorded;
    private float startedGame;
    private double startedReal;

    protected override void OnEnable()
    {
        var kit = Kit;
        kit.ShotFired += OnShot;
        kit.EnemyDied += OnEnemyDied;
        kit.EnemyAlerted += OnAlerted;
        if (manager == null) return;
        manager.Finished += OnFinished;
        manager.TargetReached += OnTargetReached;
    }

    protected override void OnDisable()
    {
        var kit = Kit;
        kit.ShotFired -= OnShot;
        kit.EnemyDied -= OnEnemyDied;
        kit.EnemyAlerted -= OnAlerted;
        if (manager != null)
        {
            manager.Finished -= OnFinished;
            manager.TargetReached -= OnTargetReached;
        }
        if (playing && !recorded) Record(false);
    }

    protected override void Update()
    {
        if (playing || manager == null || manager.isFinished || manager.msnPanel is { ActiveSelf: true }) return;
        playing = true;
        startedGame = GameTime.Time;
        startedReal = World.Clock.UnscaledTimeExact;
    }

    private bool Counting => playing && manager is { isFinished: false };

    private void OnShot(Weapon weapon, ShotOutcome outcome)
    {
        if (!Counting) return;
        Attempt.Shots++;
        if (outcome.Kind != HitKind.None && !outcome.Civilian)
        {
            Attempt.Hits++;
            if (outcome.Head) Attempt.HeadShots++;
        }
        if (DailyChallenge.Playing is { Plan.Modifier: DailyModifier.OneRound } daily && Attempt.Shots > daily.Mission.target)
            Invoke(nameof(OutOfRounds), 0.05f); // after the shot's own kill, if it made one, has been counted
    }

    public void OutOfRounds()
    {
        if (manager is { IsWinning: false }) manager.Fail(FailReason.OutOfRounds);
    }

    private void OnEnemyDied(CharacterHealth enemy, ShotHit? shot)
    {
        if (!Counting) return;
        Attempt.Kills++;
        if (shot is not { } kill) return;
        if (kill.IsHead) Attempt.HeadShotKills++;
        Attempt.LongestKill = MathF.Max(Attempt.LongestKill, MathF.Round(kill.Distance, 1));
    }

    private void OnTargetReached(ShotHit? shot)
    {
        if (Counting) Attempt.WinSeconds ??= GameTime.Time - startedGame;
    }

    private void OnAlerted(EnemyAi enemy)
    {
        if (Counting) Attempt.AlertRaised = true;
    }

    private void OnFinished(bool success)
    {
        if (!playing || recorded) return;
        Record(success);
    }

    /// <summary>Adds the won attempt to the career and rates it; called by the manager as the attempt is won.</summary>
    public MissionResult? RecordWin() => playing && !recorded ? Record(true) : null;

    private MissionResult? Record(bool won)
    {
        recorded = true;
        Attempt.SecondsPlayed = World.Clock.UnscaledTimeExact - startedReal;
        Attempt.FriendlyHurt = World.FindFirst<Objectives.FriendlyEscort>()?.Hurt == true;
        if (!won || manager?.ActiveMission is not { } mission)
        {
            CareerRecord.Add(Attempt, won);
            return null;
        }
        // The career's win, the rating's records and the pay are stored together (WinStorage).
        return WinStorage.Store(mission, () =>
        {
            CareerRecord.Add(Attempt, true);
            return Rate();
        });
    }

    private MissionResult? Rate()
    {
        var mission = manager?.ActiveMission;
        if (mission == null) return null;
        float seconds = MathF.Round(Attempt.WinSeconds ?? 0f, 1);
        if (DailyChallenge.Playing is { } daily)
        {
            var (reward, best) = DailyChallenge.RecordWin(daily.Plan.Day, seconds, Attempt.Shots);
            return new MissionResult(Star.Win, Star.Win, default, seconds, Attempt.Shots, Attempt.LongestKill,
                                     new NewBests(best, false, false), Daily: true, DailyReward: reward);
        }
        var maps = EventHandlerMaps.Instance;
        if (maps.ActiveMap == null || maps.ActiveMissionGroup == null) return null;
        int map = maps.ActiveMap.Id, group = maps.ActiveMissionGroup.Id;
        var rating = Objectives.ObjectiveRules.Rating(mission);
        var earned = rating.StarsFor(Attempt, mission.target);
        var stars = StarRecord.Add(map, group, mission.Id, earned);
        var beat = BestRecord.Add(map, group, mission.Id, seconds, Attempt.Shots, Attempt.LongestKill);
        return new MissionResult(earned, stars, rating, seconds, Attempt.Shots, Attempt.LongestKill, beat);
    }
}
