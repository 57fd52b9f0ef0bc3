using Longshot.Engine.Core;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Levels;
using Longshot.Game.Mission;
using Longshot.Game.Mission.Objectives;

namespace Longshot.Game.Custom;

/// <summary>
/// The player's own missions in the campaign tree: one more map after the shipped regions, "Your missions", with
/// one group holding a mission per file of the missions folder. A broken file is listed under its file name with
/// its fault as its briefing and cannot be started. Levels are laid out by the level generator around the
/// file's enemies, and only the one played is built.
/// </summary>
public static class PlayerMissions
{
    public const string MapName = "Your missions";
    public const string RecordPrefix = "mine:";

    /// <summary>The missions folder of this run (the desktop sets it from the data folder); none, and no map is added.</summary>
    public static string? Folder { get; set; }

    /// <summary>Adds the map of the files in <see cref="Folder"/>, if it holds any.</summary>
    public static MapsData Append(MapsData campaign) => Folder is { } folder ? Append(campaign, PlayerMissionFolder.Read(folder)) : campaign;

    public static MapsData Append(MapsData campaign, IReadOnlyList<PlayerMissionEntry> entries)
    {
        if (entries.Count == 0) return campaign;
        var group = new MissionGroups { Id = 0, name = MapName, unlock = true };
        for (int k = 0; k < entries.Count; k++) group.missions.Add(Record(entries[k], k));
        group.prefabsMissions = new ObjectTemplate($"Missions {MapName}", () => Build(entries));
        var map = new Maps { Id = campaign.maps.Count, name = MapName, title = MapName, unlock = true, playerMade = true };
        map.missionGroups.Add(group);
        campaign.maps.Add(map);
        return campaign;
    }

    private static Missions Record(PlayerMissionEntry entry, int index)
    {
        if (entry.Mission is not { } m)
            return new Missions
            {
                Id = index, name = entry.File, missionHeader = entry.File, fault = entry.Fault!.ToString(),
                missionObjective = entry.Fault.ToString(), Description = entry.Fault.ToString(),
            };
        return new Missions
        {
            Id = index,
            name = m.Name,
            missionHeader = m.Name,
            missionObjective = ObjectiveRules.Briefing(m.Briefing, m.Kind),
            Description = m.Briefing,
            kind = m.Kind,
            target = m.Kills,
            showTime = m.Countdown > 0f,
            time = m.Countdown,
            rewardCash = m.Reward,
            recordKey = RecordPrefix + entry.File,
        };
    }

    /// <summary>The mission as the generator's plan: the file's enemies, hostages and wind in place of generated ones.</summary>
    public static MissionPlan Plan(PlayerMission m) =>
        new(m.Name, m.Briefing, m.Kills, m.Reward, m.Countdown, m.Hostages.Count > 0 ? LevelFeature.Hostage : LevelFeature.None, null, m.Kind)
        {
            Enemies = m.Enemies,
            Hostages = m.Hostages,
            Wind = new System.Numerics.Vector3(m.Wind, 0f, 0f),
        };

    public static LevelLayout Layout(PlayerMission m) =>
        LevelGenerator.Generate(m.Region, m.Light, Plan(m), 0.5f, Seed(m.File));

    /// <summary>A seed from the file's name, the same on every run and every machine.</summary>
    public static ulong Seed(string file)
    {
        ulong hash = 14695981039346656037UL;
        foreach (char c in file) hash = (hash ^ c) * 1099511628211UL;
        return hash % 1000003UL + 1UL;
    }

    private static SceneObject Build(IReadOnlyList<PlayerMissionEntry> entries)
    {
        var root = new SceneObject("Mission Content");
        int played = Math.Clamp(Objects.FindFirst<GameManager>()?.levelIndex ?? 0, 0, entries.Count - 1);
        var levels = new LevelsHandler[entries.Count];
        for (int k = 0; k < levels.Length; k++)
            levels[k] = new LevelsHandler { name = entries[k].File, showTime = entries[k].Mission?.Countdown > 0f, time = entries[k].Mission?.Countdown ?? 0f };
        LevelsHandler BuildLevel(int k) => Objects.Build(() => Level(entries[k], root) ?? levels[k]);
        if (Level(entries[played], root) is { } level) levels[played] = level;
        root.AddComponent<LevelManager>(m => { m.levels = levels; m.buildLevel = BuildLevel; });
        return root;
    }

    private static LevelsHandler? Level(PlayerMissionEntry entry, SceneObject root)
    {
        if (entry.Mission is not { } m) return null;
        var level = LevelBuilder.Build(m.Name, Layout(m), MissionGroupContent.Cast, null);
        level.Transform.SetParent(root.Transform);
        return new LevelsHandler
        {
            name = m.Name,
            levelObj = level,
            startPos = level.Transform.Find(LevelBuilder.StartName),
            showTime = m.Countdown > 0f,
            time = m.Countdown,
        };
    }
}
