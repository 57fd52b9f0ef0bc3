namespace Longshot.Game.Campaign;

/// <summary>One region of the campaign.</summary>
public sealed class Maps
{
    /// <summary>The map's name in the campaign tree; the first-run reset rewrites it as "Region n".</summary>
    public string name = "";

    /// <summary>The region's authored name, which the reset leaves alone; empty for a map without one.</summary>
    public string title = "";

    /// <summary>What the screens call the region: its authored name, else <see cref="name"/>.</summary>
    public string DisplayName => title.Length > 0 ? title : name;

    /// <summary>Position in the campaign's maps, from 0.</summary>
    public int Id;

    /// <summary>The map's missions may be started.</summary>
    public bool unlock;

    public bool selected;

    /// <summary>True once every group of the map is completed.</summary>
    public bool Completed;

    public List<MissionGroups> missionGroups = new();

    /// <summary>The player's own missions, read from files: always open, kept out of the campaign document.</summary>
    public bool playerMade;

    public override string ToString() => $"map {Id} '{name}'";
}
