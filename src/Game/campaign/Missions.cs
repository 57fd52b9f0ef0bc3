namespace Longshot.Game.Campaign;

/// <summary>One mission of a group: authored content plus the three saved flags.</summary>
public sealed class Missions
{
    public string name = "";

    /// <summary>Position within its group's missions, from 0.</summary>
    public int Id;

    public bool unlock;
    public bool selected;

    /// <summary>Set when the mission is won; drives the choice of the active mission and the play-button rule.</summary>
    public bool Completed;

    public string missionHeader = "";

    /// <summary>Shown on the map selection screen and at mission start.</summary>
    public string missionObjective = "";

    public string Description = "";

    /// <summary>Enemy kills that win the mission.</summary>
    public int target = 1;

    /// <summary>Whether the mission's countdown runs.</summary>
    public bool showTime;

    /// <summary>Countdown length in seconds.</summary>
    public float time;

    /// <summary>What the mission asks beyond its kills: its own failure and clean-star rules.</summary>
    public MissionKind kind;

    /// <summary>Cash paid on success.</summary>
    public int rewardCash;

    public int rewardGold;
    public int rewardLevelReplay;

    public override string ToString() => $"mission {Id} '{name}'";
}
