namespace Longshot.Game.Campaign;

/// <summary>Receives the newly active map.</summary>
public delegate void MapDelegate(Maps? map);
