namespace Longshot.Game.State;

/// <summary>Receives the new gold balance.</summary>
public delegate void DiamondDelegate(int diamond);
