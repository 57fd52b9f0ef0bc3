namespace Longshot.Game.Campaign;

/// <summary>One region of the campaign.</summary>
public sealed class Maps
{
    /// <summary>The map's title on the map selection screen.</summary>
    public string name = "";

    /// <summary>Position in the campaign's maps, from 0.</summary>
    public int Id;

    /// <summary>The map's missions may be started.</summary>
    public bool unlock;

    public bool selected;

    /// <summary>True once every group of the map is completed.</summary>
    public bool Completed;

    public List<MissionGroups> missionGroups = new();

    public override string ToString() => $"map {Id} '{name}'";
}
