using System.Numerics;

namespace Longshot.Game.Content.Levels;

/// <summary>One prop: kind, ground position, turn about the vertical (degrees) and a size or variant number.</summary>
public sealed record PropSpot(PropKind Kind, Vector3 Position, float YawDegrees, float Size, int Variant = 0);
