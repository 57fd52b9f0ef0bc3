using Longshot.Engine.Core;
using Longshot.Game.Mission;

namespace Longshot.Game.Content.Levels;

/// <summary>
/// A mission group's content template: the level manager with one generated level per mission, each from its
/// own fixed seed, difficulty rising through the campaign. Only the level of the mission being played is built
/// with the content; the others are built if ever asked for.
/// </summary>
public static class MissionGroupContent
{
    /// <summary>Missions in the whole shipped campaign, for the difficulty scale.</summary>
    public static int CampaignLength => Content.ShippedCampaign.Plan.Sum(r => r.Groups.Sum(g => g.Missions.Length));

    /// <summary>Who makes the people of the levels; the game puts the first-person kit's cast here.</summary>
    public static ILevelCast Cast { get; set; } = new StandInCast();

    public static ObjectTemplate Template(RegionPlan region, GroupPlan group, int mapIndex, int groupIndex) =>
        new($"Missions {region.Name} / {group.Name}", () => Build(region, group, mapIndex, groupIndex));

    public static ulong Seed(int mapIndex, int groupIndex, int missionIndex) =>
        (ulong)(mapIndex * 10000 + groupIndex * 100 + missionIndex + 1) * 7919UL;

    /// <summary>The layout of one mission's level, as the template builds it.</summary>
    public static LevelLayout Layout(RegionPlan region, GroupPlan group, int mapIndex, int groupIndex, int missionIndex)
    {
        int order = OrderOf(mapIndex, groupIndex, missionIndex);
        float difficulty = order / (float)Math.Max(1, CampaignLength - 1);
        // The missions of a group play in one area: they share its ground's noise.
        return LevelGenerator.Generate(region.Style, group.Time, group.Missions[missionIndex], difficulty, Seed(mapIndex, groupIndex, missionIndex),
                                       terrainSeed: (int)(Seed(mapIndex, groupIndex, 0) % 100000));
    }

    private static int OrderOf(int mapIndex, int groupIndex, int missionIndex)
    {
        var plan = Content.ShippedCampaign.Plan;
        int order = 0;
        for (int i = 0; i < mapIndex && i < plan.Length; i++) order += plan[i].Groups.Sum(g => g.Missions.Length);
        for (int j = 0; j < groupIndex; j++) order += plan[mapIndex].Groups[j].Missions.Length;
        return order + missionIndex;
    }

    private static SceneObject Build(RegionPlan region, GroupPlan group, int mapIndex, int groupIndex)
    {
        var root = new SceneObject("Mission Content");
        // The mission manager instantiates this content once it knows the mission it plays.
        int played = Math.Clamp(Objects.FindFirst<GameManager>()?.levelIndex ?? 0, 0, group.Missions.Length - 1);
        var levels = new LevelsHandler[group.Missions.Length];
        for (int k = 0; k < levels.Length; k++)
        {
            var plan = group.Missions[k];
            levels[k] = new LevelsHandler { name = plan.Header, showTime = plan.Countdown > 0f, time = plan.Countdown };
        }
        LevelsHandler BuildLevel(int k) => Objects.Build(() => Level(region, group, mapIndex, groupIndex, k, root));
        levels[played] = Level(region, group, mapIndex, groupIndex, played, root);
        root.AddComponent<LevelManager>(m => { m.levels = levels; m.buildLevel = BuildLevel; });
        return root;
    }

    private static LevelsHandler Level(RegionPlan region, GroupPlan group, int mapIndex, int groupIndex, int k, SceneObject root)
    {
        var plan = group.Missions[k];
        var layout = Layout(region, group, mapIndex, groupIndex, k);
        var level = LevelBuilder.Build(plan.Header, layout, Cast, null, batchKey: $"level:{mapIndex}:{groupIndex}:{k}");
        level.Transform.SetParent(root.Transform);
        return new LevelsHandler
        {
            name = plan.Header,
            levelObj = level,
            startPos = level.Transform.Find(LevelBuilder.StartName),
            showTime = plan.Countdown > 0f,
            time = plan.Countdown,
        };
    }
}
