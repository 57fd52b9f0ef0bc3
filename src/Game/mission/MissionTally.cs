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
/// Counts one attempt from the kit's events while play runs (shots, hits, head shots, kills, the longest kill,
/// whether an enemy raised the alarm, the time to the target), and when the attempt ends adds it to the career,
/// and on a win rates it (stars, personal bests, or the daily challenge's best and the reward still due) for the success popup.
/// An attempt left through the pause menu still adds its shots and time to the career.
/// </summary>
public sealed class MissionTally : KitBehaviour
{
    /// <summary>Where a kill is measured to: the enemy's chest.</summary>
    private const float ChestHeight = 1.3f;

    public GameManager? manager;

    /// <summary>The rating of the last won attempt, read by the success popup.</summary>
    public static MissionResult? Last { get; private set; }

    /// <summary>Drops the last attempt's rating, when a new mission starts.</summary>
    public static void Forget() => Last = null;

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
        if (manager != null) manager.Finished += OnFinished;
        Last = null;
    }

    protected override void OnDisable()
    {
        var kit = Kit;
        kit.ShotFired -= OnShot;
        kit.EnemyDied -= OnEnemyDied;
        kit.EnemyAlerted -= OnAlerted;
        if (manager != null) manager.Finished -= OnFinished;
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
        if (manager != null && Attempt.WinSeconds == null) manager.Fail(FailReason.OutOfRounds);
    }

    private void OnEnemyDied(CharacterHealth enemy, ShotHit? shot)
    {
        if (!Counting) return;
        Attempt.Kills++;
        if (enemy.LastHitWasHead) Attempt.HeadShotKills++;
        var player = Kit.Player;
        if (player != null)
        {
            float metres = Vector3.Distance(player.EyePosition, enemy.Transform.Position + new Vector3(0, ChestHeight, 0));
            Attempt.LongestKill = MathF.Max(Attempt.LongestKill, MathF.Round(metres, 1));
        }
        if (Attempt.WinSeconds == null && Attempt.Kills >= (manager?.Target ?? 1))
            Attempt.WinSeconds = GameTime.Time - startedGame;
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

    private void Record(bool won)
    {
        recorded = true;
        Attempt.SecondsPlayed = World.Clock.UnscaledTimeExact - startedReal;
        Attempt.FriendlyHurt = World.FindFirst<Objectives.FriendlyEscort>()?.Hurt == true;
        if (!won || manager?.ActiveMission is not { } mission)
        {
            CareerRecord.Add(Attempt, won);
            return;
        }
        // The career's win, the rating's records and the pay are stored together (WinStorage).
        Last = WinStorage.Store(mission, () =>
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
        var rating = Objectives.ObjectiveRules.Rating(map, group, mission);
        var earned = rating.StarsFor(Attempt, mission.target);
        var stars = StarRecord.Add(map, group, mission.Id, earned);
        var beat = BestRecord.Add(map, group, mission.Id, seconds, Attempt.Shots, Attempt.LongestKill);
        return new MissionResult(earned, stars, rating, seconds, Attempt.Shots, Attempt.LongestKill, beat);
    }
}
