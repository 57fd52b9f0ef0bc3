namespace Longshot.Game.Campaign;

/// <summary>Receives the newly active mission.</summary>
public delegate void MissionDelegate(Missions? mission);
