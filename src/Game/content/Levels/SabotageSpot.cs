using System.Numerics;

namespace Longshot.Game.Content.Levels;

/// <summary>Where a sabotage mission's target object stands, which way it faces (degrees) and what it is.</summary>
public sealed record SabotageSpot(Vector3 Position, float BearingDegrees, SabotageKind Kind);
