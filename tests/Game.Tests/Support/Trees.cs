using Longshot.Game.Arsenal;
using Longshot.Game.Campaign;

namespace Longshot.Game.Tests.Support;

/// <summary>Small campaigns and catalogues of a given shape, with ids equal to positions.</summary>
public static class Trees
{
    /// <summary>A campaign with <paramref name="groupsPerMap"/>[i] groups in map i, each of <paramref name="missionsPerGroup"/> missions.</summary>
    public static MapsData Campaign(int[] groupsPerMap, int missionsPerGroup) => new()
    {
        maps = groupsPerMap.Select((groups, i) => new Maps
        {
            Id = i,
            name = $"map {i}",
            missionGroups = Enumerable.Range(0, groups).Select(j => new MissionGroups
            {
                Id = j,
                name = $"group {i}.{j}",
                missions = Enumerable.Range(0, missionsPerGroup).Select(k => new Missions { Id = k, name = $"m {i}.{j}.{k}" }).ToList(),
            }).ToList(),
        }).ToList(),
    };

    public static MapsData Campaign(int maps, int groups, int missions) => Campaign(Enumerable.Repeat(groups, maps).ToArray(), missions);

    public static IEnumerable<Missions> AllMissions(MapsData data) =>
        data.maps.SelectMany(m => m.missionGroups).SelectMany(g => g.missions);

    /// <summary>A catalogue whose category i holds <paramref name="weaponsPerCategory"/>[i] weapons.</summary>
    public static WeaponsAsset Catalogue(params int[] weaponsPerCategory) => new()
    {
        weaponsData = weaponsPerCategory.Select((count, i) => new WeaponsData
        {
            Id = i,
            name = $"category {i}",
            weaponsList = Enumerable.Range(0, count).Select(j => new WeaponsList { Id = j, name = $"weapon {i}.{j}" }).ToArray(),
        }).ToArray(),
    };

    public static CharactersData Characters(int count) => new()
    {
        weapons = Enumerable.Range(0, count).Select(i => new Weapons { name = $"character {i}", price = i * 1000 }).ToArray(),
    };
}
