namespace Longshot.Game.State;

/// <summary>Receives the new cash balance.</summary>
public delegate void CoinDelegate(int coin);
