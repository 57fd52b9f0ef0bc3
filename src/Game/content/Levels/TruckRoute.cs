using System.Numerics;

namespace Longshot.Game.Content.Levels;

/// <summary>Where the truck waits and the road it takes away from the player when it leaves.</summary>
public sealed record TruckRoute(Vector3 Parked, Vector3[] Exit);
