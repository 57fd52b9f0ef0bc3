namespace Longshot.Game.Campaign;

/// <summary>Receives the newly active mission group.</summary>
public delegate void MissionGroupDelegate(MissionGroups? missionGroup);
