using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Levels;
using Longshot.Game.Mission;
using Longshot.Game.Progress;

namespace Longshot.Game.Content;

/// <summary>
/// Turns a day's plan into something the mission scene plays: a mission record outside the campaign and a content
/// template with one level, laid out by the level generator from the day's seed and then given the day's twist.
/// </summary>
public static class DailyContent
{
    public const string Title = "Daily Challenge";

    /// <summary>The level's place in the difficulty scale: the middle of the campaign.</summary>
    public const float Difficulty = 0.5f;

    public const float StrongWind = 8f;

    public static DailySession Session(DailyPlan plan)
    {
        var missionPlan = MissionPlan(plan);
        var mission = new Missions
        {
            Id = 0,
            name = Title,
            missionHeader = Title,
            missionObjective = missionPlan.Objective,
            Description = missionPlan.Objective,
            target = plan.Targets,
            showTime = missionPlan.Countdown > 0f,
            time = missionPlan.Countdown,
            rewardCash = DailyChallenge.Reward,
        };
        var group = new MissionGroups { Id = 0, name = DailyChallenge.DayText(plan.Day) + "  ·  " + DailyChallenge.ModifierText(plan.Modifier) };
        group.missions.Add(mission);
        var map = new Maps { Id = 0, name = Title, unlock = true };
        map.missionGroups.Add(group);
        return new DailySession(plan, map, group, mission, Template(plan, missionPlan));
    }

    public static MissionPlan MissionPlan(DailyPlan plan)
    {
        float countdown = plan.Modifier == DailyModifier.Countdown ? 20f + 12f * plan.Targets : 0f;
        string twist = plan.Modifier switch
        {
            DailyModifier.StrongWind => "A strong wind is blowing across the range: hold off for it.",
            DailyModifier.Night => "It is night: look for the lamps and the glow of a cigarette.",
            DailyModifier.Fog => "Fog has come down: the far targets show late.",
            DailyModifier.MovingTargets => "Every target is on the move.",
            DailyModifier.OneRound => "You have one round per target: a miss ends the challenge.",
            _ => "You are against the clock.",
        };
        // What the day pays is said by the briefing's rules line, which knows whether today's reward is paid yet.
        string objective = $"Today's challenge: take down {plan.Targets} armed men. {twist}";
        return new MissionPlan(Title, objective, plan.Targets, 0, countdown, LevelFeature.Perched);
    }

    /// <summary>The day's level as the generator lays it out, with the day's twist applied.</summary>
    public static LevelLayout Layout(DailyPlan plan)
    {
        var layout = LevelGenerator.Generate(plan.Region, plan.Light, MissionPlan(plan), Difficulty, plan.Seed);
        return plan.Modifier switch
        {
            DailyModifier.StrongWind => layout with { Wind = Strong(layout.Wind, plan.Seed) },
            DailyModifier.Fog => layout with { Look = layout.Look with { FogStart = 10f, FogEnd = 170f, Fog = new(0.7f, 0.72f, 0.74f) } },
            DailyModifier.MovingTargets => layout with { Enemies = layout.Enemies.Select(Walking).ToList() },
            _ => layout,
        };
    }

    private static Vector3 Strong(Vector3 wind, ulong seed)
    {
        var direction = wind.LengthSquared() > 0.01f ? Vector3.Normalize(wind) : (seed % 2 == 0 ? Vector3.UnitX : -Vector3.UnitX);
        return direction * StrongWind;
    }

    /// <summary>A still enemy on the ground walks a few metres to either side of its post, across the player's line of fire.</summary>
    private static EnemySpot Walking(EnemySpot enemy)
    {
        if (enemy.Patrol.Length >= 2 || enemy.Perched) return enemy;
        var across = Vector3.Normalize(new Vector3(-enemy.Position.Z, 0, enemy.Position.X) + new Vector3(0.001f, 0, 0));
        return enemy with { Patrol = new[] { enemy.Position + across * 3f, enemy.Position - across * 3f } };
    }

    private static ObjectTemplate Template(DailyPlan plan, MissionPlan missionPlan) => new($"Missions {Title}", () =>
    {
        var root = new SceneObject("Mission Content");
        var level = LevelBuilder.Build(Title, Layout(plan), MissionGroupContent.Cast, null);
        level.Transform.SetParent(root.Transform);
        var levels = new[]
        {
            new LevelsHandler
            {
                name = Title,
                levelObj = level,
                startPos = level.Transform.Find(LevelBuilder.StartName),
                showTime = missionPlan.Countdown > 0f,
                time = missionPlan.Countdown,
            },
        };
        root.AddComponent<LevelManager>(m => m.levels = levels);
        return root;
    });
}
