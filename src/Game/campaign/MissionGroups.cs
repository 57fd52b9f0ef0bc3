using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Campaign;

/// <summary>A group of missions within a map; it holds at least one mission.</summary>
public sealed class MissionGroups
{
    public string name = "";

    /// <summary>Position within its map's groups, from 0.</summary>
    public int Id;

    public bool unlock;
    public bool selected;

    /// <summary>True once every mission of the group is completed; the first-incomplete-map search tests it.</summary>
    public bool Completed;

    /// <summary>The group card's picture.</summary>
    public Sprite? spriteMissionGroup;

    /// <summary>The group's mission content, created when one of its missions starts.</summary>
    public ObjectTemplate? prefabsMissions;

    public List<Missions> missions = new();

    public override string ToString() => $"mission group {Id} '{name}'";
}
