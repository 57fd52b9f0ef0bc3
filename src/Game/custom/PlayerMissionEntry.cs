namespace Longshot.Game.Custom;

/// <summary>One file of the player's missions folder: the mission it holds, or the fault that keeps it from play.</summary>
public sealed record PlayerMissionEntry(string File, PlayerMission? Mission, PlayerMissionFault? Fault);
